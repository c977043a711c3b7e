using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the two TV titans: the ragdoll's body grown 2.4 times with a TV for a head, two buttons and the first-use
/// hint, wind under the feet and a flickering screen while it flies, the stun light and the stun. The TV titan adds its
/// sword arm, two rows of sound waves, the meteor rain with its target strip and two mirror-laser emitters on its
/// antennae; V2 the fast gun ring.
/// </summary>
internal static class TvTitanTemplate
{
    public const string Name = "TitanTV", NameV2 = "TitanTvV2";

    public const float Scale = 2.4f, MassFactor = 3.5f;

    public const int AmountAttack = 2;

    /// <summary>Damage of a sound wave's hit.</summary>
    public const int WaveDamage = 15;

    /// <summary>The meteors' spawn points and target line, from where the titan was spawned (its feet).</summary>
    public static readonly Vector2 SpawnLeft = new(-9, 16), SpawnRight = new(9, 16), TargetLeft = new(-8, 0.4f), TargetRight = new(8, 0.4f);

    private static readonly Vector2 ButtonOffset = new(1.6f, 1.5f);

    public static GameObject Build()
    {
        var b = Body<TitanTV>(Name, TvArt.Wood, "SWORD");
        var titan = b.Titan;
        titan.rightArm = b.Limbs[TitanHumanoid.RightArm].GetComponent<Balance>();
        titan.rightHand = b.Limbs[TitanHumanoid.RightHand].GetComponent<Balance>();
        titan.swordTitanTV = Sword(b);
        titan.soundWaveTvs = [Waves(b, new Vector2(-0.5f, 0.2f)), Waves(b, new Vector2(0.5f, 0.2f))];
        titan.colors = [.. b.Limbs.Values.Select(l => l.GetComponent<SpriteRenderer>())];
        titan.tvAnim = Overlay(b, "screen static", TvArt.ScreenStatic(0.9f));
        titan.lineLazerTVs = [Emitter(b, new Vector2(-0.45f, 0.75f)), Emitter(b, new Vector2(0.45f, 0.75f))];
        var rain = Rain<TestTv>(b.Root);
        titan.testTv = rain;
        var root = b.Finish(AmountAttack);
        MarkStrip(rain);
        return root;
    }

    public static GameObject BuildV2()
    {
        var b = Body<TitanTvV2>(NameV2, TvArt.Silver, "GUNS");
        var controll = b.Root.AddComponent<ControllAttckTvV2>();
        var ring = b.Child(TitanHumanoid.UpperBody, "Gun ring", Vector2.Zero).AddComponent<AttackByTv>();
        ring.gunPrefab = Runtime.Current.Templates.Get(TvSkillTemplates.RingGun);
        ring.attackSound = TitanGunSounds.RingStart;
        controll.attackByTv = ring;
        b.Titan.controllAttack = controll;
        return b.Finish(AmountAttack);
    }

    private static TitanTemplateBuilder<T> Body<T>(string name, TitanPalette palette, string firstButton) where T : TvFlightTitan, new()
    {
        var b = new TitanTemplateBuilder<T>(name, TvFlightTitan.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), TvArt.Limbs(palette),
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button(firstButton, titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("STUN", titan.ActionBtn2);
        b.Hint("TAP TO ATTACK!");
        titan.windFly = [Wind(b, TitanHumanoid.LeftLeg), Wind(b, TitanHumanoid.RightLeg)];
        titan.flyAnim = Flicker(b);
        (titan.attackAction2, titan.lightStuns) = Stun(b);
        return b;
    }

    /// <summary>The stun on the titan's root and its light cone under the head, hidden (the TV titan V3 stuns the same way).</summary>
    internal static (AttackAction2 Stun, GameObject?[] Lights) Stun<T>(TitanTemplateBuilder<T> b) where T : TitanAction, new()
    {
        var stun = b.Root.AddComponent<AttackAction2>();
        stun.explosion = Runtime.Current.Templates.Get(TvSkillTemplates.PopBurst);
        var light = b.Child(TitanHumanoid.Head, "stun light", new Vector2(0, -3.2f));
        var cone = light.AddComponent<SpriteRenderer>();
        cone.Sprite = TvArt.StunLight(4, 6);
        cone.SortingOrder = ItemEffects.SortingOrder + 3;
        light.SetActive(false);
        return (stun, [light]);
    }

    /// <summary>Wind blown down from a foot while the titan flies, hidden until then (the zombie flies the same way).</summary>
    internal static GameObject Wind<T>(TitanTemplateBuilder<T> b, string foot) where T : TitanAction, new() =>
        TitanGust.Down("wind", b.Limbs[foot].Transform, new Vector3(0, -0.4f, 0), new Color(0.85f, 0.95f, 1f, 0.6f), new Color(0.6f, 0.8f, 1f, 0.3f),
            MinMaxCurve.Between(4f, 7f), MinMaxCurve.Between(0.1f, 0.25f), spread: 20);

    /// <summary>The flight animation: the screen's glow flickers while it plays.</summary>
    private static Animator Flicker<T>(TitanTemplateBuilder<T> b) where T : TvFlightTitan, new()
    {
        var glow = Overlay(b, "screen glow", TvArt.ScreenGlow(0.9f));
        glow.SetActive(true);
        var clip = new AnimationClip("fly", loop: true);
        clip.SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Linear(0, 0.2f, 0.25f, 0.9f));
        var controller = new AnimatorController();
        controller.AddState("fly", clip);
        controller.DefaultState = "fly";
        var animator = glow.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        return animator;
    }

    /// <summary>A picture over the TV's screen, hidden.</summary>
    private static GameObject Overlay<T>(TitanTemplateBuilder<T> b, string name, Sprite sprite) where T : TvFlightTitan, new()
    {
        var go = b.Child(TitanHumanoid.Head, name, new Vector2(-0.1f, -0.05f));
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = b.Limbs[TitanHumanoid.Head].GetComponent<SpriteRenderer>()!.SortingOrder + 1;
        go.SetActive(false);
        return go;
    }

    /// <summary>The sword on the right forearm, its charge glow at the blade's tip.</summary>
    private static SwordTitanTV Sword(TitanTemplateBuilder<TitanTV> b)
    {
        var hand = b.Limbs[TitanHumanoid.RightHand];
        var sword = hand.GameObject.AddComponent<SwordTitanTV>();
        var tip = b.Child(TitanHumanoid.RightHand, "sword charge", new Vector2(0, -hand.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize.Y / 2));
        var glow = tip.AddComponent<SpriteRenderer>();
        glow.Sprite = TitanGunArt.RayBall(0.3f);
        glow.SortingOrder = ItemEffects.SortingOrder + 2;
        tip.Transform.LocalScale = Vector3.Zero;
        sword.vfx = tip.Transform;
        sword.bullet = Runtime.Current.Templates.Get(TvSkillTemplates.SwordShot);
        return sword;
    }

    private static SoundWaveTv Waves(TitanTemplateBuilder<TitanTV> b, Vector2 at)
    {
        var row = SoundWaveRow.Build<SoundWaveTv>(b.Limbs[TitanHumanoid.Chest].Transform, at, TvFlightTitan.FamilyTag, WaveDamage, TvArt.Screen);
        row.GameObject.SetActive(true);
        return row;
    }

    /// <summary>A mirror-laser emitter on an antenna tip, hidden until the titan flies.</summary>
    private static LineLazerTV Emitter(TitanTemplateBuilder<TitanTV> b, Vector2 at)
    {
        var go = b.Child(TitanHumanoid.Head, "laser emitter", at);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = TvArt.Emitter(0.25f);
        renderer.SortingOrder = b.Limbs[TitanHumanoid.Head].GetComponent<SpriteRenderer>()!.SortingOrder + 1;
        var emitter = go.AddComponent<LineLazerTV>();
        emitter.posStartLine = go.Transform;
        emitter.lineRender = Runtime.Current.Templates.Get(TvSkillTemplates.BeamSegment);
        emitter.isDraw = true;
        return emitter;
    }

    /// <summary>
    /// A meteor rain on the titan's root (which stays where it was spawned), with a strip along its target line that the
    /// meteors burst on once <see cref="MarkStrip"/> has tagged it (after the template is finished). Drill titan V2 rains the same way.
    /// </summary>
    internal static T Rain<T>(GameObject root) where T : MeteorRain, new()
    {
        var go = new GameObject("Meteor rain", root.Transform);
        var rain = go.AddComponent<T>();
        Transform Point(string name, Vector2 at)
        {
            var point = new GameObject(name, go.Transform);
            point.Transform.LocalPosition = at.ToVector3();
            return point.Transform;
        }
        rain.posSpawnLeft = Point("spawn left", SpawnLeft);
        rain.posSpawnRight = Point("spawn right", SpawnRight);
        rain.posTargetLeft = Point("target left", TargetLeft);
        rain.posTargetRight = Point("target right", TargetRight);
        var strip = Point("target strip", (TargetLeft + TargetRight) / 2).GameObject;
        var box = strip.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(TargetRight.X - TargetLeft.X + 4, 0.6f);
        box.IsTrigger = true;
        return rain;
    }

    /// <summary>Tags the rain's strip "TV", what the meteors burst on.</summary>
    internal static void MarkStrip(MeteorRain rain) => rain.GetComponentInChildren<BoxCollider2D>()!.GameObject.Tag = TvBullet.TvTag;
}
