using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the chainsaw titan: the ragdoll's body grown 2.5 times (40 kg) in steel, with chainsaw bars for forearms,
/// two attack buttons beside it (the slash storm and the ring of saws) and its first-use hint. Its skills sit on its
/// trunk: the ring at the upper body, the slash storm and the pull at the chest; the flight flames burn under its feet
/// and its feet thud when it lands.
/// </summary>
internal static class ChainSawTitanTemplate
{
    /// <summary>The template's name, also the titan's object name and the key of its first-use hint.</summary>
    public const string Name = "TitanChainSaw";

    /// <summary>Lengths and masses of the titan against the ragdoll.</summary>
    public const float Scale = 2.5f, MassFactor = 4f;

    /// <summary>The attacks the control panel cycles: 1, 2 and the held pose.</summary>
    public const int AmountAttack = 3;

    /// <summary>Length of a chainsaw bar, units (the ragdoll's forearm grown 2.5 times would be 1.15).</summary>
    public const float SawBarLength = 1.7f, SawBarWidth = 0.42f;

    /// <summary>The arms' balance angles while an attack holds them (degrees; 0 hangs down): spread out, saws raised.</summary>
    public const float UpperArmPose = 100f, SawArmPose = 120f;

    /// <summary>Contact impulse of a foot on the ground that thuds: the fall from the hover strikes with about 15.5, its bounce with 12.</summary>
    public const float LandingImpulse = 14f;

    /// <summary>Where the buttons stand: a world offset from the upper body, beside the titan's shoulder.</summary>
    public static readonly Vector2 ButtonOffset = new(1.7f, 1.6f);

    /// <summary>Where the flames hang, from the hips' centre: under the feet of the hanging legs.</summary>
    private static readonly Vector2 FlamePoint = new(0, -3.55f);

    public static GameObject Build()
    {
        var b = new TitanTemplateBuilder<TitanChainSaw>(Name, TitanChainSaw.FamilyTag, Plan(), ChainSawArt.Paint, TitanRoles.Humanoid(ButtonOffset),
            body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("SLASH", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("SAWS", titan.ActionBtn2);
        b.Hint("TAP TO ATTACK!");
        titan.controll = Skills(b);
        titan.flyAttack = Flames(b);
        PoseArms(b);
        foreach (var foot in (string[])[TitanHumanoid.LeftLeg, TitanHumanoid.RightLeg])
        {
            var thud = b.Limbs[foot].GameObject.AddComponent<SoundWhenLanding>();
            thud.collisionSound = ChainSawSounds.Landing;
            thud.implusDamage = LandingImpulse;
        }
        return b.Finish(AmountAttack);
    }

    /// <summary>The humanoid plan with longer forearms: chainsaw bars hanging from the elbows.</summary>
    private static List<LimbPlan> Plan()
    {
        var plan = TitanHumanoid.Plan(Scale, MassFactor);
        for (var i = 0; i < plan.Count; i++)
        {
            var limb = plan[i];
            if (limb.Name is not (TitanHumanoid.LeftHand or TitanHumanoid.RightHand)) continue;
            var elbow = limb.Centre.Y + limb.JointLocalY;
            var anchor = SawBarLength / 2 - SawBarWidth / 2;
            plan[i] = limb with { Centre = new Vector2(limb.Centre.X, elbow - anchor), Size = new Vector2(SawBarWidth, SawBarLength), JointLocalY = anchor };
        }
        return plan;
    }

    private static ControllAttackTitanChainSaw Skills(TitanTemplateBuilder<TitanChainSaw> b)
    {
        var templates = Runtime.Current.Templates;
        var controll = b.Root.AddComponent<ControllAttackTitanChainSaw>();

        var ring = b.Child(TitanHumanoid.UpperBody, "Saw ring", Vector2.Zero);
        var sound = ring.AddComponent<AudioSource>();
        sound.Clip = ChainSawSounds.SawLoop;
        sound.Loop = true;
        var saws = ring.AddComponent<AttackByChainSaw>();
        saws.ballPrefab = templates.Get(ChainSawEffects.RingSaw);
        controll.attackByChainSaw = saws;

        var storm = b.Child(TitanHumanoid.Chest, "Slash storm", Vector2.Zero).AddComponent<AttackByMasterYi>();
        storm.ballPrefab = templates.Get(ChainSawEffects.Blade);
        storm.slashAnim = templates.Get(ChainSawEffects.SlashClone);
        controll.attackByMasterYi = storm;

        var pullObject = b.Child(TitanHumanoid.Chest, "Pull", Vector2.Zero);
        var line = pullObject.AddComponent<LineRenderer>();
        line.StartWidth = 0.12f;
        line.EndWidth = 0.05f;
        line.StartColor = ChainSawArt.Glow;
        line.EndColor = ChainSawArt.Hazard;
        var pull = pullObject.AddComponent<AttackPull>();
        pull.bulletPrefab = templates.Get(ChainSawEffects.Hook);
        pull.explosion = templates.Get(ChainSawEffects.Blast);
        controll.attackPull = pull;
        return controll;
    }

    /// <summary>The flight object: jet flames under the feet, drawn towards their point while the animation runs, nothing shown on the ground.</summary>
    private static FlyAttack Flames(TitanTemplateBuilder<TitanChainSaw> b)
    {
        var hips = b.Limbs[TitanHumanoid.LowerBody];
        var point = b.Child(TitanHumanoid.LowerBody, "Flame point", FlamePoint);
        var go = new GameObject("Flight flames", b.Root.Transform);
        go.Transform.Position = point.Transform.Position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = hips.GetComponent<SpriteRenderer>()!.SortingOrder - 10;
        var clip = TitanFlames.Clip(FlyAttack.FlyState, 1.3f, 1.8f);
        var controller = new AnimatorController();
        controller.AddState(FlyAttack.FlyState, clip);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        var flight = go.AddComponent<FlyAttack>();
        flight.animator = animator;
        flight.pos = point.Transform;
        return flight;
    }

    /// <summary>The arms' attack pose: spread out from the shoulders, the saws raised (reached while an attack sets their balance).</summary>
    private static void PoseArms(TitanTemplateBuilder<TitanChainSaw> b)
    {
        (string Limb, float Angle)[] poses =
        [
            (TitanHumanoid.LeftArm, -UpperArmPose), (TitanHumanoid.LeftHand, -SawArmPose),
            (TitanHumanoid.RightArm, UpperArmPose), (TitanHumanoid.RightHand, SawArmPose),
        ];
        foreach (var (limb, angle) in poses)
            if (b.Limbs[limb].GetComponent<Balance>() is { } balance) balance.targetRotation = angle;
    }
}
