using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds drill titan V2: the ragdoll's body grown 2.3 times in cobalt armour with a miner's lamp on its helmet, three
/// buttons (LASER, METEORS, DRILLS) and its first-use hint. The head laser starts at the lamp, which glows while beams
/// are tied; the meteor rain falls round where it was spawned, as the TV titan's does; the drill swarm bores up with the
/// new-style drills.
/// </summary>
internal static class DrillV2TitanTemplate
{
    /// <summary>The template's name, also the titan's object name and the key of its first-use hint.</summary>
    public const string Name = "TitanDrillV2";

    /// <summary>Lengths and masses of the titan against the ragdoll.</summary>
    public const float Scale = 2.3f, MassFactor = 3.5f;

    /// <summary>The attacks the control panel cycles.</summary>
    public const int AmountAttack = 3;

    private static readonly Vector2 ButtonOffset = new(1.6f, 1.5f), LampPoint = new(0, 0.35f);

    /// <summary>Diameter of the lamp's glow, units.</summary>
    private const float GlowSize = 1.4f;

    public static GameObject Build()
    {
        var b = new TitanTemplateBuilder<TitanDrillV2>(Name, TitanDrillV2.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), DrillV2Look.Paint,
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("LASER", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("METEORS", titan.ActionBtn2);
        titan.btnClickAction3 = b.Button("DRILLS", titan.ActionBtn3);
        b.Hint("TAP TO ATTACK!");
        var controll = b.Root.AddComponent<ControllAttackDrillV2>();
        controll.attackByHead = HeadLaser(b);
        var rain = TvTitanTemplate.Rain<DrillV2AttackSkill2>(b.Root);
        controll.attackBySkill2 = rain;
        var swarm = b.Child(TitanHumanoid.UpperBody, "Drill swarm", Vector2.Zero).AddComponent<AttackByDrill>();
        swarm.isDrillVesionNew = true;
        swarm.effect = Runtime.Current.Templates.Get(DrillSkillTemplates.GroundCrack);
        controll.attackBySkill3 = swarm;
        titan.controllAttack = controll;
        var root = b.Finish(AmountAttack);
        TvTitanTemplate.MarkStrip(rain);
        return root;
    }

    private static DrillV2AttackByHead HeadLaser(TitanTemplateBuilder<TitanDrillV2> b)
    {
        var templates = Runtime.Current.Templates;
        var lamp = b.Child(TitanHumanoid.Head, "Head laser", LampPoint);
        var laser = lamp.AddComponent<DrillV2AttackByHead>();
        laser.lineAttack = templates.Get(DrillV2Content.HeadBeam);
        laser.explosionByClock = templates.Get(DrillV2Content.HeadBlast);
        laser.pointInsLazer = new GameObject("Beams", lamp.Transform).Transform;
        laser.beamSound = LaserSounds.LaserCircle;
        var glow = new GameObject("Glow", lamp.Transform);
        var renderer = glow.AddComponent<SpriteRenderer>();
        renderer.Sprite = TitanGunArt.RayBall(GlowSize);
        renderer.Color = DrillV2Look.Palette.Light;
        renderer.SortingOrder = b.Limbs[TitanHumanoid.Head].GetComponent<SpriteRenderer>()!.SortingOrder + 2;
        glow.SetActive(false);
        laser.effect = glow;
        return laser;
    }
}
