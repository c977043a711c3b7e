using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the siren titan: the ragdoll's body grown 2.3 times in red and chrome with a siren horn for a head, two
/// buttons and its hint, a jet flame under its feet, the energy glow at its chest, a row of sound waves from its horn,
/// a charged ray gun in each hand and the camera beam from its horn.
/// </summary>
internal static class SirenTitanTemplate
{
    public const string Name = "TitanSiren";

    public const float Scale = 2.3f, MassFactor = 3.5f;

    /// <summary>Damage of one wave hit and of a ray ball.</summary>
    public const int WaveDamage = 12, RayDamage = 40;

    private static readonly Vector2 ButtonOffset = new(1.6f, 1.5f);

    public static GameObject Build()
    {
        var b = new TitanTemplateBuilder<TitanSiren>(Name, TitanSiren.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), SirenArt.Paint,
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("SIREN", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("BEAM", titan.ActionBtn2);
        b.Hint("TAP A BUTTON TO ATTACK!");
        titan.fire = TitanSkillParts.HipFlames(b);

        var controll = b.Root.AddComponent<ControllAttackSiren>();
        var one = b.Child(TitanHumanoid.Chest, "Siren song", Vector2.Zero).AddComponent<SirenSkill_1>();
        one.effectAbsorption = TitanSkillParts.Glow(b, TitanHumanoid.Chest, "Absorption", Vector2.Zero, CameraArt.Glow(3f, "Siren absorption", SirenArt.Energy with { A = 0.6f }));
        one.effect = TitanSkillParts.Glow(b, TitanHumanoid.Chest, "Energy", Vector2.Zero, CameraArt.Glow(0.9f, "Siren energy", SirenArt.Energy));
        one.bulletSound = SoundWaveRow.Build(b.Limbs[TitanHumanoid.Head].Transform, new Vector2(0, 0.3f), TitanSiren.FamilyTag, WaveDamage, SirenArt.Energy);
        one.gunTitans = [Gun(b, TitanHumanoid.LeftHand, facingRight: false), Gun(b, TitanHumanoid.RightHand, facingRight: true)];
        controll._1 = one;
        var two = b.Child(TitanHumanoid.Head, "Siren beam", Vector2.Zero).AddComponent<SirenSkill_2>();
        two.titanCameraShoot = TitanSkillParts.Beam<TitanCameraShoot, TitanSiren>(b, TitanHumanoid.Head, new Vector2(0, 0.1f), TitanSiren.FamilyTag);
        controll._2 = two;
        titan.controll = controll;
        return b.Finish(amountAttack: 2);
    }

    /// <summary>A ray gun in a hand, its muzzle at the fist, firing outwards to its side.</summary>
    private static GunTitan Gun(TitanTemplateBuilder<TitanSiren> b, string hand, bool facingRight)
    {
        var go = b.Child(hand, "Ray gun", new Vector2(0, -0.3f));
        var muzzle = new GameObject("muzzle", go.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, -0.2f, 0);
        muzzle.Transform.Rotation = Euler.FromAngle(facingRight ? 180 : 0);
        var gun = go.AddComponent<GunTitan>();
        gun.shootPoint = muzzle.Transform;
        gun.bullet = Runtime.Current.Templates.Get(TitanGunContent.RayBall);
        gun.damage = RayDamage;
        return gun;
    }
}
