using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the two speaker titans: the ragdoll's body grown 2.2 times as speaker cabinets, rocket flames under both feet,
/// a row of sound waves from each woofer (chest and hips), one attack button and the first-use hint. The speaker carries
/// two charged ray guns (horns on its shoulders, firing outwards); the V2 carries the laser circle with its two emitters
/// beside the chest.
/// </summary>
internal static class SpeakerTitanTemplate
{
    /// <summary>Lengths and masses of the titans against the ragdoll.</summary>
    public const float Scale = 2.2f, MassFactor = 3f;

    /// <summary>The attacks the control panel cycles.</summary>
    public const int AmountAttack = 1;

    /// <summary>Damage of a sound wave on a limb.</summary>
    public const int WaveDamage = 8;

    private static readonly Vector2 ButtonOffset = new(1.5f, 1.4f);

    /// <summary>Size of a rocket flame under a foot, units.</summary>
    private static readonly Vector2 FlameSize = new(0.9f, 1.4f);

    /// <summary>The woofers' centres on the chest and on the hips, and the horns' places on the upper body.</summary>
    private static readonly Vector2 Woofer = Vector2.Zero, HornPoint = new(0.95f, 0.55f), EmitterPoint = new(0.9f, 0);

    public static GameObject BuildSpeaker()
    {
        var b = Body<TitanSpeaker>(SpeakerContent.TitanName, SpeakerContent.Tag, SpeakerArt.Black);
        var ray = Runtime.Current.Templates.Get(TitanGunContent.RayBall);
        b.Titan.gunTitans = [Horn(b, -1, ray, SpeakerArt.Black), Horn(b, 1, ray, SpeakerArt.Black)];
        return b.Finish(AmountAttack);
    }

    public static GameObject BuildSpeakerV2()
    {
        var b = Body<TitanSpeakerV2>(SpeakerContent.V2Name, SpeakerContent.V2Tag, SpeakerArt.White);
        var controll = b.Root.AddComponent<ControllAttackSpeakerV2>();
        var circle = b.Child(TitanHumanoid.Chest, "Laser circle", Vector2.Zero).AddComponent<AttackBylazerSpeakerV2>();
        circle.lineRender = Runtime.Current.Templates.Get(LaserContent.SpeakerV2Line);
        circle.pos1 = b.Child(TitanHumanoid.Chest, "Emitter right", EmitterPoint).Transform;
        circle.pos2 = b.Child(TitanHumanoid.Chest, "Emitter left", new Vector2(-EmitterPoint.X, EmitterPoint.Y)).Transform;
        controll.laserTvV3 = circle;
        b.Titan.controllAttackSpeakerV2 = controll;
        return b.Finish(AmountAttack);
    }

    /// <summary>The shared body: cabinets, the button and hint, the flames and the two wave rows.</summary>
    private static TitanTemplateBuilder<T> Body<T>(string name, string tag, TitanPalette colors) where T : SpeakerTitan, new()
    {
        var plan = TitanHumanoid.Plan(Scale, MassFactor);
        var b = new TitanTemplateBuilder<T>(name, tag, plan, limb => SpeakerArt.Paint(limb, name, colors), TitanRoles.Humanoid(ButtonOffset),
            body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("WAVES", titan.ActiveAllAction);
        b.Hint("TAP TO ATTACK!");
        var fire = b.Root.AddComponent<SetActiveRocket>();
        fire.rock1 = Rocket(b, plan, TitanHumanoid.LeftLeg);
        fire.rock2 = Rocket(b, plan, TitanHumanoid.RightLeg);
        fire.soundWave1 = SoundWaveRow.Build(b.Limbs[TitanHumanoid.Chest].Transform, Woofer, tag, WaveDamage, colors.Light).GameObject;
        fire.soundWave2 = SoundWaveRow.Build(b.Limbs[TitanHumanoid.LowerBody].Transform, Woofer, tag, WaveDamage, colors.Light).GameObject;
        titan.activeFire = fire;
        titan.waveSound = TitanGunSounds.Wave;
        return b;
    }

    /// <summary>A rocket flame under the foot of <paramref name="leg"/>, hidden until the rise.</summary>
    private static GameObject Rocket<T>(TitanTemplateBuilder<T> b, List<LimbPlan> plan, string leg) where T : TitanAction, new()
    {
        var size = plan.First(l => l.Name == leg).Size;
        var order = b.Limbs[leg].GetComponent<SpriteRenderer>()!.SortingOrder - 1;
        return TitanFlames.Jet(b.Limbs[leg].Transform, new Vector2(0, -size.Y / 2 - FlameSize.Y / 2), FlameSize, order);
    }

    /// <summary>A horn on the <paramref name="side"/> shoulder (-1 left, 1 right) that fires outwards.</summary>
    private static GunTitan Horn(TitanTemplateBuilder<TitanSpeaker> b, int side, GameObject? bullet, TitanPalette colors)
    {
        var horn = b.Child(TitanHumanoid.UpperBody, side < 0 ? "Horn left" : "Horn right", new Vector2(HornPoint.X * side, HornPoint.Y));
        var renderer = horn.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpeakerArt.Horn(colors);
        renderer.SortingOrder = b.Limbs[TitanHumanoid.UpperBody].GetComponent<SpriteRenderer>()!.SortingOrder + 2;
        horn.Transform.LocalScale = new Vector3(-side, 1, 1);
        var muzzle = new GameObject("muzzle", horn.Transform);
        muzzle.Transform.LocalPosition = new Vector3(-SpeakerArt.HornLength / 2, 0, 0);
        var gun = horn.AddComponent<GunTitan>();
        gun.shootPoint = muzzle.Transform;
        gun.bullet = bullet;
        return gun;
    }
}
