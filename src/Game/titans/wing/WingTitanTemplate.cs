using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the winged titan: the ragdoll's body grown 2.4 times in white armour with blue and red trim, two wings on its
/// back whose glows run through the colours while lit, two wing guns on each wing whose rays point out and down,
/// two sword spawn points above the wings, a halo shown in the air, the swap's black hole at its chest, three buttons
/// (SWORDS, LASERS, SPACE) and its hint.
/// </summary>
internal static class WingTitanTemplate
{
    public const string Name = "WingZeroV2", Sword = "WingFlyingSword", Shot = "WingZeroShot";

    public const float Scale = 2.4f, MassFactor = 3.5f;

    public const int AmountAttack = 3;

    public static readonly Vector2 WingSize = new(2.6f, 2.4f);

    /// <summary>Each wing's guns: place on the wing (right wing; the left mirrors it) and the ray's angle from the right, degrees.</summary>
    private static readonly (Vector2 At, float RayAngle)[] WingGuns = [(new(1.9f, 1.6f), -15), (new(1.2f, 0.6f), -50)];

    /// <summary>How far the laser stands beyond its gun (only its direction matters).</summary>
    private const float LaserReach = 0.6f;

    private static readonly Vector2 ButtonOffset = new(1.8f, 1.5f);

    public static GameObject BuildSword() => FlyingSwordTemplate.Build(Sword, WingZeroV2.FamilyTag, new Color(0.7f, 0.95f, 1f), ArmourArt.WingZero.PlateDark);

    public static GameObject Build()
    {
        var p = ArmourArt.WingZero;
        var b = new TitanTemplateBuilder<WingZeroV2>(Name, WingZeroV2.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), ArmourArt.PaintWingZero,
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("SWORDS", titan.ActionBtn1);
        titan.btnClickAction2 = b.Button("LASERS", titan.ActionBtn2);
        titan.btnClickAction3 = b.Button("SPACE", titan.ActionBtn3);
        b.Hint("TAP TO ATTACK!");
        var order = b.Limbs[TitanHumanoid.UpperBody].GetComponent<SpriteRenderer>()!.SortingOrder;
        var controll = b.Root.AddComponent<ControllAttackWingZeroV2>();
        titan.controllAttack = controll;

        var wings = b.Child(TitanHumanoid.UpperBody, "Wings", new Vector2(0, 0.3f));
        var glows = new List<SpriteRenderer>();
        var guns = new List<WingAttack>();
        var shot = Runtime.Current.Templates.Get(Shot);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var wing = new GameObject(side < 0 ? "wingL" : "wingR", wings.Transform);
            wing.Transform.LocalScale = new Vector3(side, 1, 1);
            var picture = new GameObject("picture", wing.Transform);
            picture.Transform.LocalPosition = new Vector3(WingSize.X / 2, WingSize.Y / 2 - 0.3f, 0);
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Sprite = ArmourArt.Wing(WingSize.X, WingSize.Y, p);
            renderer.FlipX = true;
            renderer.SortingOrder = order - 10;
            glows.Add(WingGlow(picture, order - 11));
            foreach (var (at, angle) in WingGuns) guns.Add(WingGun(wing, at, angle, shot, order - 9));
        }
        titan.wingAttack = Flap(wings);
        var wingLight = wings.AddComponent<WingLight>();
        wingLight.effects = [.. glows];
        titan.wingLight = wingLight;
        titan.head = Halo(b.Child(TitanHumanoid.Head, "Halo", new Vector2(0, 0.7f)), order + 20);

        var lasers = wings.AddComponent<AttackByLazerWZV2>();
        lasers.wingAttack = [.. guns];
        controll.attackByLazerWZV = lasers;

        var swords = b.Child(TitanHumanoid.UpperBody, "Swords", Vector2.Zero);
        var switchOn = swords.AddComponent<AttackByIreWZV2>();
        var sword = Runtime.Current.Templates.Get(Sword);
        switchOn.positionsSpawnSword = [.. ((ReadOnlySpan<Vector2>)[new(-2.2f, 2.6f), new(2.2f, 2.6f)]).ToArray().Select(at =>
        {
            var point = FlyingSwordTemplate.SpawnPoint(swords, sword, WingZeroV2.FamilyTag, 0);
            point.LocalPosition = at.ToVector3();
            return point;
        })];
        controll.attackByWingWZV = switchOn;

        var swap = b.Child(TitanHumanoid.UpperBody, "Swap", Vector2.Zero).AddComponent<SwitchWZV2>();
        swap.blackHold = Runtime.Current.Templates.Get(WingContent.SwapHole);
        swap.target = WingContent.SpaceForm;
        swap.current = b.Root;
        controll.switchWZV2 = swap;
        return b.Finish(AmountAttack);
    }

    /// <summary>The wing's glow behind it, off until the rise, cycling the colours at half a turn a second.</summary>
    private static SpriteRenderer WingGlow(GameObject picture, int order)
    {
        var go = new GameObject("glow", picture.Transform);
        go.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        var glow = go.AddComponent<SpriteRenderer>();
        glow.Sprite = ArmourArt.Halo(WingSize.X);
        glow.SortingOrder = order;
        glow.Enabled = false;
        var colours = go.AddComponent<ColorWing>();
        colours.spriteGlow = glow;
        colours.speed = 0.5f;
        return glow;
    }

    /// <summary>A wing gun at <paramref name="at"/> on the wing, its muzzle and its ray pointing out at <paramref name="rayAngle"/> (mirrored on the left wing).</summary>
    private static WingAttack WingGun(GameObject wing, Vector2 at, float rayAngle, GameObject? shot, int order)
    {
        var go = new GameObject("wing gun", wing.Transform);
        go.Transform.LocalPosition = at.ToVector3();
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = TitanGunArt.RayBall(0.35f);
        renderer.SortingOrder = order;
        var muzzle = new GameObject("muzzle", go.Transform);
        var radians = rayAngle * Mathf.Deg2Rad;
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        muzzle.Transform.LocalRotation = Euler.FromAngle(rayAngle + 180);
        var gun = go.AddComponent<WingAttack>();
        gun.shootPoint = muzzle.Transform;
        gun.bullet = shot;
        var laser = new GameObject("laser", go.Transform);
        laser.Transform.LocalPosition = (along * LaserReach).ToVector3();
        var line = laser.AddComponent<LineRenderer>();
        line.StartWidth = 0.22f;
        line.EndWidth = 0.12f;
        line.StartColor = Color.White;
        line.EndColor = ArmourArt.WingZero.Light;
        line.SortingOrder = FlyingSwordTemplate.SortingOrder;
        line.Enabled = false;
        var ray = laser.AddComponent<LazerCheck>();
        ray.lineRenderer = line;
        ray.damage = 15;
        ray.id = "WingLaser";
        gun.lazerCheck = ray;
        return gun;
    }

    /// <summary>The wings' flap: both wings beat 25° for 1 s, over and over; off until attack 2 turns it on.</summary>
    private static Animator Flap(GameObject wings)
    {
        var beat = AnimationCurve.EaseInOut(0, 0, 0.5f, 25);
        beat.AddKey(1, 0);
        var clip = new AnimationClip(WingZeroV2.FlapState).SetCurve("wingL", AnimatedProperty.RotationZ, beat).SetCurve("wingR", AnimatedProperty.RotationZ, beat);
        clip.Length = 1;
        var controller = new AnimatorController();
        controller.AddState(WingZeroV2.FlapState, clip);
        var animator = wings.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        return animator;
    }

    private static GameObject Halo(GameObject go, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArmourArt.Halo(1.6f);
        renderer.Color = ArmourArt.WingZero.Light;
        renderer.SortingOrder = order;
        go.SetActive(false);
        return go;
    }
}
