using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the car robot: the ragdoll's body grown 2.4 times in red and blue armour, a sword in its right hand (with its
/// glow and the four sword states), a charged gun hidden in each hand, launchers on its shoulders and chest, blue
/// thruster flames under its feet and a battle mask for flight, three attack buttons (the sword, the guns, the car)
/// and its first-use hint.
/// </summary>
internal static class CarRobotTemplate
{
    /// <summary>Lengths and masses of the robot against the ragdoll.</summary>
    public const float Scale = 2.4f, MassFactor = 3.5f;

    public const int AmountAttack = 3;

    /// <summary>The arms' balance angles while an attack holds them (degrees; 0 hangs down).</summary>
    public const float ArmPose = 60f;

    /// <summary>Length and width of the sword, units.</summary>
    public const float SwordLength = 2.8f, SwordWidth = 0.32f;

    /// <summary>How much of the sword's picture is hilt, below the hand, units.</summary>
    private const float HiltLength = 0.35f;

    /// <summary>How far below a foot's centre its thruster flame burns, units.</summary>
    private const float FootHalfLength = 0.8f;

    private static readonly Vector2 ButtonOffset = new(1.6f, 1.5f);

    /// <summary>Places on the upper body: the shoulder launchers, the chest launcher.</summary>
    private static readonly Vector2 LeftShoulder = new(-0.8f, 0.75f), RightShoulder = new(0.8f, 0.75f), ChestLauncher = new(0, 0.3f);

    public static GameObject Build()
    {
        var b = new TitanTemplateBuilder<TitanOptimus>(CarRobotContent.TitanName, TitanOptimus.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), CarRobotArt.Paint,
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("SWORD", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("GUNS", titan.ActionBtn2);
        titan.btnClickAction3 = b.Button("CAR", titan.ActionBtn3);
        b.Hint("TAP TO ATTACK!");
        titan.activeFly = Thrusters(b);
        titan.head = Mask(b);
        var controll = b.Root.AddComponent<ControllOptimus>();
        controll.body = b.Body(TitanHumanoid.UpperBody);
        var attacks = b.Root.AddComponent<ControllAttackOptimus>();
        attacks.attackBySword = Sword(b, controll);
        attacks.attackByGunOptimus = Guns(b);
        attacks.tranformOptimus = Transformation(b);
        titan.controlling = attacks;
        foreach (var (limb, angle) in (ReadOnlySpan<(string, float)>)[(TitanHumanoid.LeftArm, -ArmPose), (TitanHumanoid.RightArm, ArmPose)])
            if (b.Limbs[limb].GetComponent<Balance>() is { } balance) balance.targetRotation = angle;
        return b.Finish(AmountAttack);
    }

    private static int OrderOf(TitanTemplateBuilder<TitanOptimus> b, string limb) => b.Limbs[limb].GetComponent<SpriteRenderer>()!.SortingOrder;

    /// <summary>Blue thruster flames under both feet, hidden until a rise.</summary>
    private static GameObject Thrusters(TitanTemplateBuilder<TitanOptimus> b)
    {
        var flight = b.Child(TitanHumanoid.UpperBody, "Flight", Vector2.Zero);
        foreach (var foot in (ReadOnlySpan<string>)[TitanHumanoid.LeftLeg, TitanHumanoid.RightLeg])
        {
            var flame = b.Child(foot, "Thruster", new Vector2(0, -FootHalfLength));
            var renderer = flame.AddComponent<SpriteRenderer>();
            renderer.Sprite = CarRobotArt.Halo(new Vector2(0.5f, 0.9f), CarRobotArt.Visor);
            renderer.SortingOrder = OrderOf(b, foot) - 1;
            flame.Transform.SetParent(flight.Transform, worldPositionStays: true);
        }
        flight.SetActive(false);
        return flight;
    }

    /// <summary>The battle mask over the face, shown while the robot flies.</summary>
    private static GameObject Mask(TitanTemplateBuilder<TitanOptimus> b)
    {
        var mask = b.Child(TitanHumanoid.Head, "Battle mask", new Vector2(0, -0.2f));
        var renderer = mask.AddComponent<SpriteRenderer>();
        renderer.Sprite = CarRobotArt.Halo(new Vector2(0.7f, 0.35f), CarRobotArt.Visor);
        renderer.SortingOrder = OrderOf(b, TitanHumanoid.Head) + 1;
        mask.SetActive(false);
        return mask;
    }

    /// <summary>The sword in the right hand (the hand's first child): pivot with its animator, blade, glow and strike point at the tip.</summary>
    private static AttackBySword Sword(TitanTemplateBuilder<TitanOptimus> b, ControllOptimus controll)
    {
        var templates = Runtime.Current.Templates;
        var pivot = b.Child(TitanHumanoid.RightHand, "Sword", new Vector2(0, -0.2f));
        var blade = new GameObject("blade", pivot.Transform);
        blade.Transform.LocalRotation = Euler.FromAngle(180);
        var picture = new GameObject("blade picture", blade.Transform);
        picture.Transform.LocalPosition = new Vector3(0, SwordLength / 2 - HiltLength, 0);
        var bladeRenderer = picture.AddComponent<SpriteRenderer>();
        bladeRenderer.Sprite = CarRobotArt.Sword(SwordLength, SwordWidth);
        bladeRenderer.SortingOrder = OrderOf(b, TitanHumanoid.RightHand) + 1;
        var halo = new GameObject("glow", picture.Transform);
        var haloRenderer = halo.AddComponent<SpriteRenderer>();
        haloRenderer.Sprite = CarRobotArt.Halo(new Vector2(SwordWidth * 3, SwordLength * 1.1f), CarRobotArt.Visor);
        haloRenderer.Color = Color.White with { A = 0 };
        haloRenderer.SortingOrder = bladeRenderer.SortingOrder + 1;
        var glow = blade.AddComponent<SwordGlow>();
        glow.halo = haloRenderer;
        var strike = b.Child(TitanHumanoid.RightLeg, "Strike point", new Vector2(0, -FootHalfLength)).AddComponent<AttackSword>();
        strike.swordAttackEffect = templates.Get(CarRobotEffects.Strike);

        var hold = pivot.AddComponent<SwordHoldAttack>();
        hold.glow = glow;
        hold.attackSword = strike;
        hold.attackObj = templates.Get(CarRobotEffects.Charge);
        hold.chargeSound = CarRobotSounds.Charge;
        pivot.AddComponent<Animator>().Controller = SwordStates();

        var sword = b.Root.AddComponent<AttackBySword>();
        sword.sword = pivot.Transform;
        controll.Sword = pivot.Transform;
        return sword;
    }

    /// <summary>The sword's states: raised, spinning while it charges, striking, at rest.</summary>
    private static AnimatorController SwordStates()
    {
        var controller = new AnimatorController();
        controller.AddState(AttackBySword.RaiseState, new AnimationClip(AttackBySword.RaiseState, loop: false)
            .SetCurve("blade", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 180, 0.5f, 330)));
        controller.AddState(AttackBySword.ChargeState, new AnimationClip(AttackBySword.ChargeState)
            .SetCurve("blade", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, 0.6f, 360)));
        controller.AddState(AttackBySword.StrikeState, new AnimationClip(AttackBySword.StrikeState)
            .SetCurve("blade", AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0, 330), new Keyframe(0.1f, 200), new Keyframe(0.2f, 330))));
        controller.AddState(AttackBySword.IdleState, new AnimationClip(AttackBySword.IdleState, loop: false)
            .SetCurve("blade", AnimatedProperty.RotationZ, AnimationCurve.Constant(0, 0.1f, 180)));
        return controller;
    }

    /// <summary>The guns: a charged gun hidden in each hand (the hand's second child), the flying guns, the launchers and the volley.</summary>
    private static AttackByGunOptimus Guns(TitanTemplateBuilder<TitanOptimus> b)
    {
        var templates = Runtime.Current.Templates;
        b.Child(TitanHumanoid.LeftHand, "Grip", Vector2.Zero);
        HandGun(b, TitanHumanoid.LeftHand, firesRight: false);
        HandGun(b, TitanHumanoid.RightHand, firesRight: true);
        var guns = b.Child(TitanHumanoid.Chest, "Guns", Vector2.Zero).AddComponent<AttackByGunOptimus>();
        guns.GunHand = templates.Get(CarRobotEffects.FlyingGun);
        guns.posTarget = b.Body(TitanHumanoid.LeftHand);
        guns.posTarget2 = b.Body(TitanHumanoid.RightHand);
        guns.missile = templates.Get(CarRobotEffects.Missile);
        guns.audioShootMissle = TitanGunSounds.MissileLaunch;
        guns.posSpawns = [Launcher(b, "Launcher left", LeftShoulder), Launcher(b, "Launcher right", RightShoulder)];
        guns.pos = b.Child(TitanHumanoid.UpperBody, "Launcher chest", ChestLauncher).Transform;
        return guns;
    }

    private static Transform Launcher(TitanTemplateBuilder<TitanOptimus> b, string name, Vector2 at)
    {
        var pod = b.Child(TitanHumanoid.UpperBody, name, at);
        var renderer = pod.AddComponent<SpriteRenderer>();
        renderer.Sprite = CarRobotArt.Launcher(0.6f);
        renderer.SortingOrder = OrderOf(b, TitanHumanoid.UpperBody) + 2;
        return pod.Transform;
    }

    /// <summary>
    /// A charged gun in <paramref name="hand"/>, hidden until its flying gun docks. The charged gun fires away from its
    /// muzzle's right axis unless mirrored, so the right hand's gun is mirrored to fire outwards to the right.
    /// </summary>
    private static void HandGun(TitanTemplateBuilder<TitanOptimus> b, string hand, bool firesRight)
    {
        const float length = 0.9f;
        var go = b.Child(hand, "Hand gun", new Vector2(0, -0.25f));
        go.Transform.LocalScale = new Vector3(firesRight ? -1 : 1, 1, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = CarRobotArt.HandGun(length);
        renderer.FlipX = true;
        renderer.SortingOrder = OrderOf(b, hand) + 1;
        var muzzle = new GameObject("muzzle", go.Transform);
        muzzle.Transform.LocalPosition = new Vector3(-length / 2, 0.05f, 0);
        var gun = go.AddComponent<GunShoot>();
        gun.bullet = Runtime.Current.Templates.Get(TitanGunContent.RayBall);
        gun.shootPoint = muzzle.Transform;
        go.SetActive(false);
    }

    private static SwitchTranformOptimus Transformation(TitanTemplateBuilder<TitanOptimus> b)
    {
        var templates = Runtime.Current.Templates;
        var transformation = b.Root.AddComponent<SwitchTranformOptimus>();
        transformation.posSpawnVfx = b.Body(TitanHumanoid.UpperBody);
        transformation.controllOptimus = b.Root.Transform;
        transformation.blackHold = templates.Get(CarRobotEffects.BlackHole);
        transformation.blackHoldIntanTitan = templates.Get(CarRobotEffects.SkyHoleCar);
        transformation.transformSound = CarRobotSounds.Transform;
        return transformation;
    }
}
