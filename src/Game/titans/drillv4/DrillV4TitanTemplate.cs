using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds drill titan V4: the ragdoll's body grown 2.3 times in hazard-yellow armour with gun barrels for forearms and
/// a missile launcher on each shoulder, three buttons (HANDS, MISSILES, RING) and its first-use hint. Its gun hands
/// close in on its own upper body from four sides, firing through it at whatever stands beyond; the ring of its gatling
/// guns turns round its upper body.
/// </summary>
internal static class DrillV4TitanTemplate
{
    /// <summary>The template's name, also the titan's object name and the key of its first-use hint.</summary>
    public const string Name = "TitanDrillV4";

    /// <summary>Lengths and masses of the titan against the ragdoll.</summary>
    public const float Scale = 2.3f, MassFactor = 3.5f;

    /// <summary>The attacks the control panel cycles.</summary>
    public const int AmountAttack = 3;

    private static readonly Vector2 ButtonOffset = new(1.6f, 1.5f);

    private static readonly Vector2 LeftShoulder = new(-0.8f, 0.75f), RightShoulder = new(0.8f, 0.75f);

    public static GameObject Build()
    {
        var b = new TitanTemplateBuilder<TitanDrillV4>(Name, TitanDrillV4.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), DrillV4Look.Paint,
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("HANDS", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("MISSILES", titan.ActionBtn2);
        titan.btnClickAction3 = b.Button("RING", titan.ActionBtn3);
        b.Hint("TAP TO ATTACK!");
        var templates = Runtime.Current.Templates;
        var controll = b.Root.AddComponent<ControllAttackDrillV4>();

        var hands = b.Child(TitanHumanoid.UpperBody, "Gun hands", Vector2.Zero).AddComponent<DrillV4Skill1>();
        hands.GunHand = templates.Get(DrillV4Content.GunHand);
        hands.posTarget = b.Body(TitanHumanoid.UpperBody);
        controll.attackBySkill1 = hands;

        var missiles = b.Child(TitanHumanoid.Chest, "Missiles", Vector2.Zero).AddComponent<DrillV4Skill2>();
        missiles.missile = templates.Get(DrillV4Content.Missile);
        missiles.audioShootMissle = TitanGunSounds.MissileLaunch;
        missiles.posSpawns = [Launcher(b, "Launcher left", LeftShoulder), Launcher(b, "Launcher right", RightShoulder)];
        controll.attackBySkill2 = missiles;

        var ring = b.Child(TitanHumanoid.UpperBody, "Gun ring", Vector2.Zero).AddComponent<DrillV4Skill3>();
        ring.gunPrefab = templates.Get(DrillV4Content.RingGun);
        ring.attackSound = TitanGunSounds.RingStart;
        controll.attackBySkill3 = ring;

        titan.controllAttack = controll;
        return b.Finish(AmountAttack);
    }

    /// <summary>A launcher on the upper body; missiles leave from its top, nose up.</summary>
    private static Transform Launcher(TitanTemplateBuilder<TitanDrillV4> b, string name, Vector2 at)
    {
        var launcher = b.Child(TitanHumanoid.UpperBody, name, at);
        var renderer = launcher.AddComponent<SpriteRenderer>();
        renderer.Sprite = DrillV4Look.Launcher();
        renderer.SortingOrder = b.Limbs[TitanHumanoid.UpperBody].GetComponent<SpriteRenderer>()!.SortingOrder + 3;
        return launcher.Transform;
    }
}
