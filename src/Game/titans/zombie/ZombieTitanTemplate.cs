using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the zombie titan: the ragdoll's body grown 2.3 times, rotten green in torn rags, the TV titans' wind under its feet while it
/// flies, two buttons (RING, BEAM) and its first-use hint. Its gun ring turns round its upper body; the camera beam
/// sweeps from its head.
/// </summary>
internal static class ZombieTitanTemplate
{
    /// <summary>The template's name, also the titan's object name and the key of its first-use hint.</summary>
    public const string Name = "TitanZombie";

    /// <summary>Lengths and masses of the titan against the ragdoll.</summary>
    public const float Scale = 2.3f, MassFactor = 3.5f;

    /// <summary>The attacks the control panel cycles.</summary>
    public const int AmountAttack = 2;

    /// <summary>Length of the camera beam, units.</summary>
    public const float BeamLength = 16;

    private static readonly Vector2 ButtonOffset = new(1.6f, 1.5f);

    public static GameObject Build()
    {
        var b = new TitanTemplateBuilder<Zombie>(Name, ZombieContent.Tag, TitanHumanoid.Plan(Scale, MassFactor), ZombieLook.Paint, TitanRoles.Humanoid(ButtonOffset),
            body_material.human, null);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("RING", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("BEAM", titan.ActionBtn2);
        b.Hint("TAP TO ATTACK!");
        titan.windFly = [TvTitanTemplate.Wind(b, TitanHumanoid.LeftLeg), TvTitanTemplate.Wind(b, TitanHumanoid.RightLeg)];
        var controll = b.Root.AddComponent<ControllAttackZombie2>();
        var ring = b.Child(TitanHumanoid.UpperBody, "Gun ring", Vector2.Zero).AddComponent<AttackByTvZombie>();
        ring.gunPrefab = Runtime.Current.Templates.Get(ZombieContent.RingGun);
        ring.attackSound = TitanGunSounds.RingStart;
        controll.attackByTv = ring;
        var skill = b.Root.AddComponent<SirenSkill_2>();
        skill.titanCameraShoot = Beam(b);
        controll._2 = skill;
        titan.controllAttack = controll;
        return b.Finish(AmountAttack);
    }

    /// <summary>The camera beam from the head, sparing the zombie, off until the skill switches it on.</summary>
    private static TitanCameraShoot Beam(TitanTemplateBuilder<Zombie> b)
    {
        var go = b.Child(TitanHumanoid.Head, "Camera beam", Vector2.Zero);
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = 0.2f;
        line.EndWidth = 0.12f;
        line.StartColor = Color.White;
        line.EndColor = ZombieLook.Palette.Light;
        line.SortingOrder = ItemEffects.SortingOrder + 2;
        line.Enabled = false;
        var beam = go.AddComponent<TitanCameraShoot>();
        beam.centerPoint = go.Transform;
        beam.radius = BeamLength;
        beam.lineRenderer = line;
        beam.laserHit = Runtime.Current.Templates.Get(PlonkContent.Burn);
        beam.nameTitan = ZombieContent.Tag;
        beam.Enabled = false;
        return beam;
    }
}
