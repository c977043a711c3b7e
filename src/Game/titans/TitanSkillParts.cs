using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Parts several titan templates put on their bodies: flight flames under the feet, a glow that shows while a skill
/// gathers, and a sweeping beam from a limb.
/// </summary>
internal static class TitanSkillParts
{
    /// <summary>Sorting order of skill effects: above the titans and the ragdolls.</summary>
    public const int EffectOrder = ItemEffects.SortingOrder + 1;

    /// <summary>Size of the flames under one foot, units.</summary>
    private static readonly Vector2 FootFlameSize = new(0.8f, 1.2f);

    /// <summary>Hidden flames under both feet, switched together.</summary>
    public static SetActiveFire FootFlames<T>(TitanTemplateBuilder<T> b) where T : TitanAction, new()
    {
        var fire = b.Root.AddComponent<SetActiveFire>();
        fire.animRockets = [Flames(b, TitanHumanoid.LeftLeg), Flames(b, TitanHumanoid.RightLeg)];
        return fire;
    }

    /// <summary>Hidden flames under the foot of <paramref name="leg"/>.</summary>
    public static GameObject Flames<T>(TitanTemplateBuilder<T> b, string leg) where T : TitanAction, new()
    {
        var limb = b.Limbs[leg];
        var below = -limb.GetComponent<BoxCollider2D>()!.Size.Y / 2 - FootFlameSize.Y / 2;
        return TitanFlames.Jet(limb.Transform, new Vector2(0, below), FootFlameSize, limb.GetComponent<SpriteRenderer>()!.SortingOrder - 1);
    }

    /// <summary>Size of the jet under a flying titan, units.</summary>
    private static readonly Vector2 JetSize = new(1.3f, 1.8f);

    /// <summary>A hidden jet flame hung from the hips, just under the hanging feet, behind the body.</summary>
    public static GameObject HipFlames<T>(TitanTemplateBuilder<T> b) where T : TitanAction, new()
    {
        var hips = b.Limbs[TitanHumanoid.LowerBody];
        var leg = b.Limbs[TitanHumanoid.LeftLeg];
        var sole = leg.Transform.Position.Y - leg.GetComponent<BoxCollider2D>()!.Size.Y / 2;
        var below = sole - hips.Transform.Position.Y - JetSize.Y / 2;
        return TitanFlames.Jet(hips.Transform, new Vector2(0, below), JetSize, hips.GetComponent<SpriteRenderer>()!.SortingOrder - 10);
    }

    /// <summary>A hidden glow of <paramref name="sprite"/> on <paramref name="limb"/>.</summary>
    public static GameObject Glow<T>(TitanTemplateBuilder<T> b, string limb, string name, Vector2 at, Sprite sprite) where T : TitanAction, new()
    {
        var glow = b.Child(limb, name, at);
        var renderer = glow.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = EffectOrder;
        glow.SetActive(false);
        return glow;
    }

    /// <summary>
    /// A switched-off sweeping beam of kind <typeparamref name="TBeam"/> from <paramref name="limb"/> at <paramref name="at"/>,
    /// sparing <paramref name="familyTag"/>, with its charge glow and the laser burn.
    /// </summary>
    public static TBeam Beam<TBeam, T>(TitanTemplateBuilder<T> b, string limb, Vector2 at, string familyTag)
        where TBeam : TitanCameraShoot, new() where T : TitanAction, new()
    {
        var go = b.Child(limb, "Beam", at);
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = 0.3f;
        line.EndWidth = 0.14f;
        line.StartColor = Color.White;
        line.EndColor = CameraArt.Lens;
        line.SortingOrder = EffectOrder;
        line.Enabled = false;
        var beam = go.AddComponent<TBeam>();
        beam.lineRenderer = line;
        beam.nameTitan = familyTag;
        beam.laserHit = Runtime.Current.Templates.Get(PlonkContent.Burn);
        beam.enengy = Glow(b, limb, "Beam charge", at, CameraArt.Glow(1.2f, "Beam charge", CameraArt.Lens));
        beam.Enabled = false;
        return beam;
    }
}
