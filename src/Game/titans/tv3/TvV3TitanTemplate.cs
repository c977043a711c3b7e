using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the TV titan V3: the ragdoll's body grown 2.3 times in dark-blue armour with a television for a head, a jet
/// pack on its back, three buttons (HANDS, LASERS, STUN) and its first-use hint. Its skills sit on its trunk: two
/// docking points beside the upper body, each with three hidden hand guns, the laser circle with its two emitters
/// beside the chest, the stun and its light.
/// </summary>
internal static class TvV3TitanTemplate
{
    /// <summary>The template's name, also the titan's object name and the key of its first-use hint.</summary>
    public const string Name = "TitanTvV3";

    /// <summary>Lengths and masses of the titan against the ragdoll.</summary>
    public const float Scale = 2.3f, MassFactor = 3.5f;

    /// <summary>The attacks the control panel cycles.</summary>
    public const int AmountAttack = 3;

    private static readonly Vector2 ButtonOffset = new(1.6f, 1.5f);

    /// <summary>The right docking point on the upper body (the left one mirrors it), the hand guns' spacing there, and the right emitter on the chest.</summary>
    private static readonly Vector2 DockPoint = new(1.9f, 0.4f), EmitterPoint = new(0.9f, 0);

    private const float GunSpacing = 0.55f;

    public static GameObject Build()
    {
        var b = new TitanTemplateBuilder<TitanTvV3>(Name, TitanTvV3.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), TvV3Look.Paint,
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("HANDS", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("LASERS", titan.ActionBtn2);
        titan.btnClickAction3 = b.Button("STUN", titan.ActionBtn3);
        b.Hint("TAP TO ATTACK!");
        titan.man = GunmanTitanTemplate.JetPack(b);
        var controll = b.Root.AddComponent<ControllAttackTvV3>();
        controll.attackByGunTvV3 = Hands(b);
        controll.laserTvV3 = Lasers(b);
        controll.ultTvV3 = b.Root.AddComponent<AttackByUltTvV3>();
        titan.controllAttackTvV3 = controll;
        (titan.attackAction2, titan.lightStuns) = TvTitanTemplate.Stun(b);
        return b.Finish(AmountAttack);
    }

    private static AttackByGunTvV3 Hands(TitanTemplateBuilder<TitanTvV3> b)
    {
        var hands = b.Child(TitanHumanoid.UpperBody, "Flying hands", Vector2.Zero).AddComponent<AttackByGunTvV3>();
        hands.GunHand = Runtime.Current.Templates.Get(TvV3Content.FlyingHand);
        hands.throwSound = LaserSounds.HandThrow;
        var order = b.Limbs[TitanHumanoid.UpperBody].GetComponent<SpriteRenderer>()!.SortingOrder + 4;
        hands.posTarget = b.Child(TitanHumanoid.UpperBody, "Dock left", new Vector2(-DockPoint.X, DockPoint.Y)).Transform;
        hands.posTarget2 = b.Child(TitanHumanoid.UpperBody, "Dock right", DockPoint).Transform;
        hands.gunLeft = Guns(hands.posTarget, mirrored: false, order);
        hands.gunRight = Guns(hands.posTarget2, mirrored: true, order);
        return hands;
    }

    /// <summary>Three hidden hand guns at a docking point, one above another, firing outwards.</summary>
    private static GameObject?[] Guns(Transform dock, bool mirrored, int order) =>
        [.. Enumerable.Range(0, 3).Select(i => TvV3Content.HandGun(dock, new Vector2(0, GunSpacing * (1 - i)), mirrored, order).GameObject)];

    private static AttackByLaserTvV3 Lasers(TitanTemplateBuilder<TitanTvV3> b)
    {
        var circle = b.Child(TitanHumanoid.Chest, "Laser circle", Vector2.Zero).AddComponent<AttackByLaserTvV3>();
        circle.lineRender = Runtime.Current.Templates.Get(LaserContent.TvV3Line);
        circle.laserSound = LaserSounds.LaserCircle;
        circle.pos1 = b.Child(TitanHumanoid.Chest, "Emitter right", EmitterPoint).Transform;
        circle.pos2 = b.Child(TitanHumanoid.Chest, "Emitter left", new Vector2(-EmitterPoint.X, EmitterPoint.Y)).Transform;
        return circle;
    }
}
