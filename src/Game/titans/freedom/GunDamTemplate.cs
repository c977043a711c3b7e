using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the winged gun robot: the ragdoll's body grown 2.4 times in white armour with navy and gold, a rig of two
/// wings on its back (the skeletal stand-in: "idle" sways them, "fly" spreads and beats them, "attack" sweeps them
/// forward once), two shoulder guns that swing, a visor light shown in the air, the drone skill at its chest, the wing
/// strike under its wing tips and the switch into the spaceship; three buttons (DRONES, WINGS, SHIP) and its hint. The
/// robot that drops in from the ship is the same with <see cref="CheckGunInstance"/> and no hint.
/// </summary>
internal static class GunDamTemplate
{
    public const string Name = "GunDamMonster", FromShip = "GunDamMonsterFromShip";

    public const float Scale = 2.4f, MassFactor = 3.5f;

    public const int AmountAttack = 3;

    public static readonly Vector2 WingSize = new(2.8f, 2.2f);

    /// <summary>Where the wing tips stand on a wing (right wing; the left mirrors it).</summary>
    private static readonly Vector2 WingTip = new(2.4f, 1.8f);

    /// <summary>The swinging shoulder guns' arc, degrees.</summary>
    private const float GunSwingFrom = -20, GunSwingTo = 25;

    private static readonly Vector2 ButtonOffset = new(1.8f, 1.5f);

    public static GameObject Build() => Build(Name, fromShip: false);

    public static GameObject BuildFromShip() => Build(FromShip, fromShip: true);

    private static GameObject Build(string name, bool fromShip)
    {
        var p = ArmourArt.GunDam;
        var b = new TitanTemplateBuilder<GunDamMonster>(name, GunDamMonster.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), ArmourArt.PaintGunDam,
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("DRONES", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("WINGS", titan.ActionBtn2);
        titan.btnClickAction3 = b.Button("SHIP", titan.ActionBtn3);
        if (!fromShip) b.Hint("TAP TO ATTACK!");
        var order = b.Limbs[TitanHumanoid.UpperBody].GetComponent<SpriteRenderer>()!.SortingOrder;
        var controll = b.Root.AddComponent<ControllAttackFreedom>();
        titan.controllAttack = controll;

        var rig = b.Child(TitanHumanoid.UpperBody, "Rig", new Vector2(0, 0.3f));
        var tips = new Transform[2];
        foreach (var (side, i) in (ReadOnlySpan<(float, int)>)[(-1, 0), (1, 1)])
        {
            var wing = new GameObject(i == 0 ? "wingL" : "wingR", rig.Transform);
            wing.Transform.LocalScale = new Vector3(side, 1, 1);
            var picture = new GameObject("picture", wing.Transform);
            picture.Transform.LocalPosition = new Vector3(WingSize.X / 2, WingSize.Y / 2 - 0.3f, 0);
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Sprite = ArmourArt.Wing(WingSize.X, WingSize.Y, p);
            renderer.FlipX = true;
            renderer.SortingOrder = order - 10;
            tips[i] = new GameObject("tip", wing.Transform).Transform;
            tips[i].LocalPosition = WingTip.ToVector3();
        }
        var fly = b.Root.AddComponent<ControllFly>();
        fly.skeletonAnimation = Rig(rig);
        titan.activeFly = fly;
        foreach (var side in (ReadOnlySpan<float>)[-1, 1]) ShoulderGun(b, side, order + 2);
        titan.head = Visor(b, order + 20);

        var drones = b.Child(TitanHumanoid.Chest, "Drones", Vector2.Zero).AddComponent<AttackByFreedomSkill1>();
        drones.xayhaPrefab = Runtime.Current.Templates.Get(GunDamContent.Drone);
        drones.vfx = [Sparkles(drones.GameObject)];
        controll.attackByFreedom = drones;

        var strike = b.Root.AddComponent<AttackByWing>();
        strike.pos1 = tips[0];
        strike.pos2 = tips[1];
        strike.effectAttack = Runtime.Current.Templates.Get(GunDamContent.Slash);
        strike.attackObj = Runtime.Current.Templates.Get(ExplosivesContent.Grenade);
        controll.attackByWing = strike;

        var switchTo = b.Root.AddComponent<SwitchGunDam>();
        switchTo.spaceShip = GunDamContent.Ship;
        switchTo.parent = b.Root;
        switchTo.rb = b.Body(TitanHumanoid.UpperBody);
        switchTo.fly = fly;
        controll.switchGunDam = switchTo;

        if (fromShip)
        {
            var check = b.Root.AddComponent<CheckGunInstance>();
            check.rb = b.Body(TitanHumanoid.UpperBody);
            check.fly = fly;
        }
        return b.Finish(AmountAttack);
    }

    /// <summary>The wings' three animations on the rig.</summary>
    private static SkeletonAnimation Rig(GameObject rig)
    {
        AnimationClip Clip(string name, float length, AnimationCurve angle)
        {
            var clip = new AnimationClip(name).SetCurve("wingL", AnimatedProperty.RotationZ, angle).SetCurve("wingR", AnimatedProperty.RotationZ, angle);
            clip.Length = length;
            return clip;
        }
        AnimationCurve Beat(float from, float to, float length)
        {
            var curve = AnimationCurve.EaseInOut(0, from, length / 2, to);
            curve.AddKey(length, from);
            return curve;
        }
        var skeleton = rig.AddComponent<SkeletonAnimation>();
        skeleton.AddAnimation(Clip(ControllFly.Idle, 3, Beat(0, 6, 3)))
            .AddAnimation(Clip(ControllFly.Fly, 0.6f, Beat(-10, 20, 0.6f)))
            .AddAnimation(Clip(ControllFly.Attack, 1, Beat(0, -40, 1)));
        skeleton.AnimationName = ControllFly.Idle;
        return skeleton;
    }

    /// <summary>A gun on the shoulder of <paramref name="side"/> that swings up and down while the robot lives.</summary>
    private static void ShoulderGun(TitanTemplateBuilder<GunDamMonster> b, float side, int order)
    {
        var mount = b.Child(TitanHumanoid.UpperBody, side < 0 ? "Gun left" : "Gun right", new Vector2(side * 0.85f, 0.7f));
        mount.Transform.LocalScale = new Vector3(side, 1, 1);
        var barrel = new GameObject("barrel", mount.Transform);
        barrel.Transform.LocalPosition = new Vector3(0.45f, 0, 0);
        var renderer = barrel.AddComponent<SpriteRenderer>();
        renderer.Sprite = TitanGunArt.Gatling(1f);
        renderer.FlipX = true;
        renderer.SortingOrder = order;
        var swing = mount.AddComponent<ControllGunTItan>();
        swing.valueStart = GunSwingFrom;
        swing.valueEnd = GunSwingTo;
    }

    private static GameObject Visor(TitanTemplateBuilder<GunDamMonster> b, int order)
    {
        var go = b.Child(TitanHumanoid.Head, "Visor light", Vector2.Zero);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArmourArt.Halo(1f);
        renderer.Color = ArmourArt.GunDam.Light;
        renderer.SortingOrder = order;
        go.SetActive(false);
        return go;
    }

    /// <summary>Green sparkles round the chest while the drones fly, hidden.</summary>
    private static ParticleSystem Sparkles(GameObject parent)
    {
        var sparks = ItemEffects.Emitter("drone sparkles", parent.Transform, Vector3.Zero);
        sparks.Main.Loop = true;
        sparks.Main.PlayOnAwake = true;
        sparks.Main.MaxParticles = 60;
        sparks.Main.StartLifetime = MinMaxCurve.Between(0.4f, 0.8f);
        sparks.Main.StartSpeed = MinMaxCurve.Between(1f, 3f);
        sparks.Main.StartSize = MinMaxCurve.Between(0.08f, 0.18f);
        sparks.Main.StartColor = MinMaxGradient.Between(ArmourArt.GunDam.Light, Color.White);
        sparks.Emission.RateOverTime = 40;
        sparks.Shape.Shape = ParticleEmitterShape.Circle;
        sparks.Shape.Radius = 1.5f;
        sparks.OverLifetime.Color = ItemEffects.FadeOut;
        sparks.GameObject.SetActive(false);
        return sparks;
    }
}
