using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Registers the templates of the nature tool: the fire and ice bursts and loops (which heat or freeze the limbs they
/// reach), the lightning strike, the shock wave, the entry and exit portals and the pooled teleport flash. The tool
/// itself and its held effects are built into the sandbox by <see cref="NatureToolBuilder"/>.
/// </summary>
public static class NatureContent
{
    public const string FireBurst = "NatureFire", FireLoop = "NatureFireLoop", IceBurst = "NatureIce", IceLoop = "NatureIceLoop";
    public const string Lightning = "NatureLightning", ShockWave = "NatureShockWave";
    public const string PortalEntry = "PortalEntry", PortalExit = "PortalExit", PortalFlash = "PortalFlash";

    /// <summary>Reach of a fire burst and of the fire loop, world units.</summary>
    public const float FireReach = 1.2f, FireLoopReach = 1f;

    /// <summary>Reach of an ice burst and of the ice loop, world units.</summary>
    public const float IceReach = 1f, IceLoopReach = 0.9f;

    /// <summary>Height above the strike point from which the lightning bolt comes down, world units.</summary>
    public const float BoltHeight = 12;

    /// <summary>Diameter of a portal at full size, world units.</summary>
    public const float PortalSize = 2.4f;

    /// <summary>Radius the shock wave's ring reaches; the tool's default reach.</summary>
    public const float ShockRingRadius = 10;

    /// <summary>Sorting order of the portals: over the map, behind bodies, so a body shows as it comes through.</summary>
    public const int PortalOrder = -10;

    public static void Register(Runtime runtime)
    {
        var templates = runtime.Templates;
        templates.Register(FireBurst, () => Blast(FireBurst, hot: true, loop: false, FireReach, NatureSounds.FireBurst));
        templates.Register(FireLoop, () => Blast(FireLoop, hot: true, loop: true, FireLoopReach, NatureSounds.FireLoop));
        templates.Register(IceBurst, () => Blast(IceBurst, hot: false, loop: false, IceReach, NatureSounds.IceBurst));
        templates.Register(IceLoop, () => Blast(IceLoop, hot: false, loop: true, IceLoopReach, NatureSounds.IceLoop));
        templates.Register(Lightning, BuildLightning);
        templates.Register(ShockWave, () =>
        {
            var go = new GameObject(ShockWave);
            NatureEffects.ShockRing(go, ShockRingRadius);
            return go;
        });
        templates.Register(PortalEntry, () => Portal(PortalEntry, NatureLooks.EntryPortal, NatureLooks.EntryColour, entry: true));
        templates.Register(PortalExit, () => Portal(PortalExit, NatureLooks.ExitPortal, NatureLooks.ExitColour, entry: false));
        templates.Register(PortalFlash, BuildFlash);
    }

    /// <summary>Fire or ice that heats or freezes the limbs within <paramref name="reach"/> while it emits, with its sound.</summary>
    private static GameObject Blast(string name, bool hot, bool loop, float reach, AudioClip sound)
    {
        var go = new GameObject(name);
        if (hot) NatureEffects.Flames(go, loop);
        else NatureEffects.Frost(go, loop);
        var blast = go.AddComponent<NatureBlast>();
        blast.hot = hot;
        blast.reach = reach;
        Sound(go, sound, loop);
        return go;
    }

    /// <summary>A bolt from <see cref="BoltHeight"/> above down to the object, with sparks and the thunder clap.</summary>
    private static GameObject BuildLightning()
    {
        var go = new GameObject(Lightning);
        NatureEffects.StrikeSparks(go);
        var from = new GameObject("bolt", go.Transform);
        from.Transform.LocalPosition = new Vector3(0, BoltHeight, 0);
        var bolt = from.AddComponent<LightningEffect>();
        bolt.Direction = -Vector3.UnitY;
        bolt.MaxDistance = BoltHeight;
        bolt.HitMask = 0;
        bolt.SegmentLength = 0.6f;
        bolt.Jitter = 0.35f;
        bolt.Width = 0.08f;
        bolt.GlowWidth = 0.35f;
        bolt.SortingOrder = ItemEffects.SortingOrder + 2;
        go.AddComponent<StrikeBolt>().bolt = bolt;
        Sound(go, SoundClips.Lightning, loop: false);
        return go;
    }

    /// <summary>A portal tagged "Teleport" with a trigger the eraser's tap finds, its swirl and its sound; the entry also moves bodies.</summary>
    private static GameObject Portal(string name, Sprite look, Color colour, bool entry)
    {
        var go = new GameObject(name) { Tag = DestroyPort.PortalTag };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = look;
        sprite.DrawSize = new Vector2(PortalSize, PortalSize);
        sprite.SortingOrder = PortalOrder;
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.Radius = PortalSize / 2;
        trigger.IsTrigger = true;
        NatureEffects.PortalSwirl(new GameObject("swirl", go.Transform), colour).Render.SortingOrder = PortalOrder + 1;
        go.AddComponent<DestroyPort>();
        if (entry) go.AddComponent<PortGreenCheck>();
        Sound(go, NatureSounds.Portal, loop: false);
        return go;
    }

    /// <summary>The pooled flash: still until a portal enables its <see cref="HideEffectStart"/>.</summary>
    private static GameObject BuildFlash()
    {
        var go = new GameObject(PortalFlash);
        NatureEffects.PortalFlash(go);
        go.AddComponent<AudioSource>().Clip = NatureSounds.Portal;
        go.AddComponent<HideEffectStart>().Enabled = false;
        return go;
    }

    /// <summary>An audio source that plays <paramref name="clip"/> when its object wakes, looping when <paramref name="loop"/>.</summary>
    private static void Sound(GameObject go, AudioClip clip, bool loop)
    {
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = true;
    }
}
