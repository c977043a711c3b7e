using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the gunman titan: the ragdoll's body grown 2.3 times in gunmetal armour, a jet pack on its back whose flames
/// light for flight, three attack buttons beside it (the gun ring, the missiles, the fireworks) and its first-use hint.
/// Its skills sit on its trunk: the gun ring round the upper body, the missile launchers and the radar on its
/// shoulders, the firework launchers on the jet pack.
/// </summary>
internal static class GunmanTitanTemplate
{
    /// <summary>The template's name, also the titan's object name and the key of its first-use hint.</summary>
    public const string Name = "TitanGunman";

    /// <summary>Lengths and masses of the titan against the ragdoll.</summary>
    public const float Scale = 2.3f, MassFactor = 3.5f;

    /// <summary>The attacks the control panel cycles.</summary>
    public const int AmountAttack = 3;

    /// <summary>The arms' balance angles while an attack holds them (degrees; 0 hangs down): raised to the sides.</summary>
    public const float ArmPose = 70f;

    private static readonly Vector2 ButtonOffset = new(1.6f, 1.5f);

    /// <summary>Places on the upper body: the jet pack behind it, the launchers at the shoulders, the radar above the left one.</summary>
    private static readonly Vector2 JetPackPoint = new(0, -0.1f), LeftShoulder = new(-0.75f, 0.7f), RightShoulder = new(0.75f, 0.7f), RadarPoint = new(-0.75f, 1.1f);

    public static GameObject Build()
    {
        var b = new TitanTemplateBuilder<TitanGunman>(Name, TitanGunman.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), GunmanArt.Paint,
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("GUNS", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("MISSILES", titan.ActionBtn2);
        titan.btnClickAction3 = b.Button("FIREWORKS", titan.ActionBtn3);
        b.Hint("TAP TO ATTACK!");
        titan.man = JetPack(b);
        titan.gunman = Skills(b, titan.man);
        foreach (var (limb, angle) in (ReadOnlySpan<(string, float)>)[(TitanHumanoid.LeftArm, -ArmPose), (TitanHumanoid.RightArm, ArmPose)])
            if (b.Limbs[limb].GetComponent<Balance>() is { } balance) balance.targetRotation = angle;
        return b.Finish(AmountAttack);
    }

    /// <summary>The jet pack on the back and its two flames, hidden until the flight (the TV titan V3 flies on one too).</summary>
    internal static VfxShootTitanGun JetPack<T>(TitanTemplateBuilder<T> b) where T : TitanAction, new()
    {
        var pack = b.Child(TitanHumanoid.UpperBody, "Jet pack", JetPackPoint);
        var renderer = pack.AddComponent<SpriteRenderer>();
        renderer.Sprite = GunmanArt.JetPack();
        renderer.SortingOrder = b.Limbs[TitanHumanoid.UpperBody].GetComponent<SpriteRenderer>()!.SortingOrder - 5;
        var jets = pack.AddComponent<VfxShootTitanGun>();
        jets.audioFly = TitanGunSounds.Jet;
        var nozzle = -GunmanArt.JetPackSize.Y / 2;
        jets.fireShoots = [Flame(pack.Transform, new Vector3(-0.27f, nozzle, 0), renderer.SortingOrder - 1), Flame(pack.Transform, new Vector3(0.27f, nozzle, 0), renderer.SortingOrder - 1)];
        return jets;
    }

    /// <summary>A jet flame pointing down from <paramref name="at"/> behind the titan (sorting order <paramref name="order"/>), hidden.</summary>
    private static ParticleSystem Flame(Transform parent, Vector3 at, int order)
    {
        var flame = ItemEffects.Emitter("jet flame", parent, at);
        flame.Render.SortingOrder = order;
        flame.Main.Loop = true;
        flame.Main.PlayOnAwake = true;
        flame.Main.MaxParticles = 60;
        flame.Main.StartLifetime = MinMaxCurve.Between(0.15f, 0.3f);
        flame.Main.StartSpeed = MinMaxCurve.Between(5f, 8f);
        flame.Main.StartSize = MinMaxCurve.Between(0.25f, 0.45f);
        flame.Main.StartColor = MinMaxGradient.Between(new Color(1f, 0.92f, 0.5f), new Color(1f, 0.45f, 0.1f));
        flame.Emission.RateOverTime = 160;
        flame.Shape.Shape = ParticleEmitterShape.Cone;
        flame.Shape.Radius = 0.08f;
        flame.Shape.Angle = 10;
        flame.Shape.Rotation = 180;
        flame.OverLifetime.Color = ItemEffects.FadeOut;
        flame.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 1, 1, 0.2f));
        flame.GameObject.SetActive(false);
        return flame;
    }

    private static ControllAttackTitanGunman Skills(TitanTemplateBuilder<TitanGunman> b, VfxShootTitanGun jets)
    {
        var templates = Runtime.Current.Templates;
        var controll = b.Root.AddComponent<ControllAttackTitanGunman>();

        var ring = b.Child(TitanHumanoid.UpperBody, "Gun ring", Vector2.Zero).AddComponent<AttackByGun>();
        ring.gunPrefab = templates.Get(TitanGunContent.RingGun);
        ring.attackSound = TitanGunSounds.RingStart;
        controll.attackByGunman = ring;

        var missiles = b.Child(TitanHumanoid.Chest, "Missiles", Vector2.Zero).AddComponent<AttackByMissile>();
        missiles.missile = templates.Get(TitanGunContent.Missile);
        missiles.pos1 = b.Child(TitanHumanoid.UpperBody, "Launcher left", LeftShoulder).Transform;
        missiles.pos2 = b.Child(TitanHumanoid.UpperBody, "Launcher right", RightShoulder).Transform;
        missiles.audioShootMissle = TitanGunSounds.MissileLaunch;
        var radarObject = b.Child(TitanHumanoid.UpperBody, "Radar", RadarPoint);
        var dish = radarObject.AddComponent<SpriteRenderer>();
        dish.Sprite = TitanGunArt.Radar(0.9f);
        dish.SortingOrder = b.Limbs[TitanHumanoid.UpperBody].GetComponent<SpriteRenderer>()!.SortingOrder + 3;
        var radar = radarObject.AddComponent<RadaCheck>();
        radar.target = templates.Get(TitanGunContent.Marker);
        radar.audioRada = TitanGunSounds.Radar;
        radarObject.SetActive(false);
        missiles.radaCheck = radar;
        controll.attackByMissile = missiles;

        var fireworks = b.Child(TitanHumanoid.UpperBody, "Fireworks", Vector2.Zero).AddComponent<AttackByFireWork>();
        fireworks.explosionPrefab = templates.Get(TitanGunContent.Rocket);
        fireworks.posSpawn1 = b.Child(TitanHumanoid.UpperBody, "Firework left", new Vector2(-0.3f, 0.6f)).Transform;
        fireworks.posSpawn2 = b.Child(TitanHumanoid.UpperBody, "Firework right", new Vector2(0.3f, 0.6f)).Transform;
        fireworks.vfxShootTitanGun = jets;
        fireworks.attackSound = TitanGunSounds.FireworkLaunch;
        controll.attackByFireWork = fireworks;
        return controll;
    }
}
