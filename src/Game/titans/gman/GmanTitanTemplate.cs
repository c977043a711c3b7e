using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the G-man titan: the ragdoll's body grown 2.4 times in a dark suit with a red tie, glowing green eyes that
/// light in the air with jet fire under its feet, two buttons (SWORDS, STRIKE) and its hint. Three sword spawn points
/// stand above its shoulders; its gestures are a hand sign that grows ("Attack", 1 s) and flares ("Attack_skill2", 1.5 s).
/// </summary>
internal static class GmanTitanTemplate
{
    public const string Name = "TitanGman", Sword = "GmanFlyingSword";

    public const float Scale = 2.4f, MassFactor = 3.5f;

    public const int AmountAttack = 2;

    /// <summary>Lengths of the two gestures, seconds.</summary>
    public const float AttackGesture = 1f, StrikeGesture = 1.5f;

    private static readonly Vector2 ButtonOffset = new(1.6f, 1.5f);

    /// <summary>Where the fire hangs, from the hips' centre: under the feet of the hanging legs.</summary>
    private static readonly Vector2 FirePoint = new(0, -3.4f);

    /// <summary>The spawn points above the upper body and the angle their swords start at.</summary>
    private static readonly (Vector2 At, float Angle)[] SpawnPoints = [(new(-1.6f, 1.8f), 30), (new(0, 2.4f), 0), (new(1.6f, 1.8f), -30)];

    public static GameObject BuildSword() => FlyingSwordTemplate.Build(Sword, TitanGman.FamilyTag, new Color(0.55f, 1f, 0.65f), ArmourArt.Gman.PlateDark);

    public static GameObject Build()
    {
        var plan = TitanHumanoid.Plan(Scale, MassFactor);
        var b = new TitanTemplateBuilder<TitanGman>(Name, TitanGman.FamilyTag, plan, ArmourArt.PaintGman,
            TitanRoles.Humanoid(ButtonOffset), body_material.human, RagdollSounds.BodyHit());
        var titan = b.Titan;
        titan.btnClickAction = b.Button("SWORDS", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("STRIKE", titan.ActionBtn2);
        b.Hint("TAP TO ATTACK!");
        var order = b.Limbs[TitanHumanoid.UpperBody].GetComponent<SpriteRenderer>()!.SortingOrder;
        titan.lightEye = EyeLight(b, plan.First(l => l.Name == TitanHumanoid.Head).Size.X, order + 20);
        titan.fire = Fire(b);

        var controll = b.Root.AddComponent<ControllAttackGman>();
        var swords = b.Child(TitanHumanoid.UpperBody, "Swords", Vector2.Zero);
        var skill1 = swords.AddComponent<GmanSkill_1>();
        var switchOn = swords.AddComponent<AttackByIreWZV2>();
        var sword = Runtime.Current.Templates.Get(Sword);
        switchOn.positionsSpawnSword = [.. SpawnPoints.Select(p =>
        {
            var point = FlyingSwordTemplate.SpawnPoint(swords, sword, TitanGman.FamilyTag, p.Angle);
            point.LocalPosition = p.At.ToVector3();
            return point;
        })];
        skill1.attackByWingWZV = switchOn;
        skill1.animator = Gesture(b, order);

        var strikes = b.Child(TitanHumanoid.LowerBody, "Strikes", FirePoint);
        var skill2 = strikes.AddComponent<GmanSkill_2>();
        skill2.animator = skill1.animator;
        var attack = strikes.AddComponent<Skill2Attack>();
        attack.attackSword = strikes.AddComponent<AttackSword>();
        attack.attackSword.swordAttackEffect = Runtime.Current.Templates.Get(CarRobotEffects.Strike);
        attack.attackObj = Runtime.Current.Templates.Get(ExplosivesContent.Grenade);
        skill2.skill2Attack = attack;
        controll.skill_1 = skill1;
        controll.skill_2 = skill2;
        titan.controll = controll;
        return b.Finish(AmountAttack);
    }

    /// <summary>A small glow on each eye (a fifth of the head's width either side of its middle), hidden.</summary>
    private static GameObject EyeLight(TitanTemplateBuilder<TitanGman> b, float headWidth, int order)
    {
        var eyes = b.Child(TitanHumanoid.Head, "Eye light", Vector2.Zero);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var eye = new GameObject("eye", eyes.Transform);
            eye.Transform.LocalPosition = new Vector3(side * 0.2f * headWidth, 0, 0);
            Glow(eye, 0.45f, ArmourArt.Gman.Light, order).SetActive(true);
        }
        eyes.SetActive(false);
        return eyes;
    }

    /// <summary>The hand sign before the chest, hidden, with its two gesture states.</summary>
    private static Animator Gesture(TitanTemplateBuilder<TitanGman> b, int order)
    {
        var sign = Glow(b.Child(TitanHumanoid.UpperBody, "Gesture", new Vector2(0.9f, 0.6f)), 1.2f, ArmourArt.Gman.Light, order + 20);
        var controller = new AnimatorController();
        var grow = new AnimationClip("Attack", loop: false)
            .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.EaseInOut(0, 0.3f, AttackGesture, 1.4f))
            .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.EaseInOut(0, 0.3f, AttackGesture, 1.4f));
        var flare = new AnimationClip("Attack_skill2", loop: false)
            .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Linear(0, 1.4f, StrikeGesture, 2.6f))
            .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Linear(0, 1.4f, StrikeGesture, 2.6f))
            .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, StrikeGesture, 180));
        controller.AddState(GmanSkill_1.AttackState, grow);
        controller.AddState(GmanSkill_2.StrikeState, flare);
        var animator = sign.AddComponent<Animator>();
        animator.Controller = controller;
        sign.SetActive(false);
        return animator;
    }

    /// <summary>A hidden glow of <paramref name="size"/> in <paramref name="color"/> on <paramref name="go"/>.</summary>
    private static GameObject Glow(GameObject go, float size, Color color, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArmourArt.Halo(size);
        renderer.Color = color;
        renderer.SortingOrder = order;
        go.SetActive(false);
        return go;
    }

    /// <summary>The jet fire under the hanging feet, hidden until the rise.</summary>
    private static GameObject Fire(TitanTemplateBuilder<TitanGman> b) =>
        TitanFlames.Jet(b.Limbs[TitanHumanoid.LowerBody].Transform, FirePoint, new Vector2(1.4f, 1.6f), b.Limbs[TitanHumanoid.LowerBody].GetComponent<SpriteRenderer>()!.SortingOrder - 2);
}
