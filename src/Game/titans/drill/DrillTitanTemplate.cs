using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the two slamming drill titans: the ragdoll's body grown 2.4 times in mining armour with drill-bit forearms and
/// heavy boots, on the layers "Titan" and "TitanDrill"; two buttons and the first-use hint; foot sensors that set off
/// the slam charges; the legs' hip joints that the crouch pulls up. The first titan adds the jet dust of its flight and
/// the drill swarm, V3 the gun ring.
/// </summary>
internal static class DrillTitanTemplate
{
    public const string Name = "TitanDrill", NameV3 = "TitanDrillV3";

    /// <summary>Lengths and masses of the titan against the ragdoll.</summary>
    public const float Scale = 2.4f, MassFactor = 3.5f;

    /// <summary>The attacks the control panel cycles.</summary>
    public const int AmountAttack = 2;

    private static readonly Vector2 ButtonOffset = new(1.6f, 1.5f);

    public static GameObject Build()
    {
        var b = Body<TitanDrill>(Name, DrillArt.First);
        var titan = b.Titan;
        var controll = b.Root.AddComponent<ControllAttackDrill>();
        controll.drillAttackByJump = Charges(b, Name);
        var swarm = b.Child(TitanHumanoid.UpperBody, "Drill swarm", Vector2.Zero).AddComponent<AttackByDrill>();
        swarm.effect = Runtime.Current.Templates.Get(DrillSkillTemplates.GroundCrack);
        controll.attackByDrill = swarm;
        titan.controll = controll;
        titan.fly = FlyDust(b);
        return Finish(b);
    }

    public static GameObject BuildV3()
    {
        var b = Body<TitanDrillV3>(NameV3, DrillArt.Cobalt);
        var controll = b.Root.AddComponent<ControllAttackDrillV3>();
        controll.byJump = Charges(b, NameV3);
        var ring = b.Child(TitanHumanoid.UpperBody, "Gun ring", Vector2.Zero).AddComponent<AttackByGun>();
        ring.gunPrefab = Runtime.Current.Templates.Get(TitanGunContent.RingGun);
        ring.attackSound = TitanGunSounds.RingStart;
        controll.byGun = ring;
        b.Titan.controll = controll;
        return Finish(b);
    }

    private static TitanTemplateBuilder<T> Body<T>(string name, TitanPalette palette) where T : DrillSlamTitan, new()
    {
        var b = new TitanTemplateBuilder<T>(name, DrillSlamTitan.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), DrillArt.Limbs(palette),
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("SLAM", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button(typeof(T) == typeof(TitanDrill) ? "DRILLS" : "GUNS", titan.ActionBtn2);
        b.Hint("TAP TO ATTACK!");
        foreach (var foot in (string[])[TitanHumanoid.LeftLeg, TitanHumanoid.RightLeg]) b.Limbs[foot].GameObject.AddComponent<CheckJumpAttack>();
        titan.legs = [.. ((string[])[TitanHumanoid.ThighLeft, TitanHumanoid.ThighRight]).Select(t => b.Limbs[t].GetComponent<HingeJoint2D>())];
        if (titan.legs.FirstOrDefault(l => l != null) is { } hip) titan.currentHinge = hip.ConnectedAnchor.Y;
        return b;
    }

    /// <summary>The slam charges on the hips, sparing titans named <paramref name="spared"/>.</summary>
    private static DrillAttackByJump Charges<T>(TitanTemplateBuilder<T> b, string spared) where T : DrillSlamTitan, new()
    {
        var slam = b.Child(TitanHumanoid.LowerBody, "Slam", Vector2.Zero).AddComponent<DrillAttackByJump>();
        slam.nameTitan = spared;
        slam.effectAttack = Runtime.Current.Templates.Get(DrillSkillTemplates.SlamDust);
        slam.rotationEffect = new Vector3(0, 0, 90);
        slam.attackObj = Runtime.Current.Templates.Get(DrillSkillTemplates.Charge);
        return slam;
    }

    /// <summary>Dust blown down from the hips while the titan is up, hidden until the crouch.</summary>
    private static GameObject FlyDust(TitanTemplateBuilder<TitanDrill> b) =>
        TitanGust.Down("fly dust", b.Limbs[TitanHumanoid.LowerBody].Transform, new Vector3(0, -1.5f, 0), new Color(0.7f, 0.6f, 0.45f, 0.7f),
            new Color(0.5f, 0.42f, 0.3f, 0.5f), MinMaxCurve.Between(2f, 4f), MinMaxCurve.Between(0.3f, 0.6f), spread: 35);

    /// <summary>The build's end: the parts go on the "TitanDrill" layer as well as the tag.</summary>
    private static GameObject Finish<T>(TitanTemplateBuilder<T> b) where T : DrillSlamTitan, new()
    {
        var root = b.Finish(AmountAttack);
        foreach (var limb in b.Limbs.Values) limb.GameObject.Layer = TitanLayers.TitanDrill;
        return root;
    }
}
