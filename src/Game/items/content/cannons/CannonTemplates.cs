using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The cannons and the gun mount of the Machine category. Pushes are set against the 10 kg ragdoll at the 0.02 s
/// step, a shell's push to its cannon's kick as 1 to 2: the tank's 600 sends its 0.5 kg shell off at 24 units a
/// second and kicks the 40 kg tank back and up at its muzzle, lifting its nose a little; the howitzer lobs a 1 kg shell
/// at 16 units a second on a high arc; the launcher's rockets leave at 5 to 10 units a second and burst in sight. Each cannon fires from a painted button and shows a hint over
/// it until its kind has fired once.
/// </summary>
internal static class CannonTemplates
{
    /// <summary>Masses of the tank and its shell, kg.</summary>
    public const float TankMass = 40f, TankShellMass = 0.5f;

    /// <summary>The tank's push on its shell and its kick, newtons for one physics step.</summary>
    public const float TankShotForce = 600f, TankRecoil = 2 * TankShotForce;

    /// <summary>The howitzer's push on its shell and its kick.</summary>
    public const float HowitzerShotForce = 800f, HowitzerRecoil = 2 * HowitzerShotForce;

    /// <summary>Degrees the howitzer's barrel is raised.</summary>
    public const float HowitzerElevation = 35f;

    /// <summary>How far the howitzer's barrel slides back when it fires, units.</summary>
    public const float HowitzerRecoilTravel = 0.35f;

    /// <summary>The launcher's least push on a rocket (the most is twice that) and its kick.</summary>
    public const float LauncherShotForce = 60f, LauncherRecoil = 2 * LauncherShotForce;

    /// <summary>The mount's round: one target, damage 10, the push of a rifle round, 20 units a second.</summary>
    public const int MountTargets = 1, MountDamage = 10, MountBulletForce = 300, MountBulletSpeed = 20;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(CannonContent.Tank, Tank);
        templates.Register(CannonContent.Howitzer, Howitzer);
        templates.Register(CannonContent.FirecrackerLauncher, Launcher);
        templates.Register(CannonContent.GunMount, GunMount);
    }

    private static GameObject Tank()
    {
        var look = CannonLooks.Tank;
        var go = Machine(CannonContent.Tank, look, TankMass);
        BladeTemplates.Box(go, look, new RectF(0.05f, 0f, 1.85f, 0.62f));
        BladeTemplates.Box(go, look, new RectF(0.45f, 0.6f, 0.95f, 0.45f));
        var tank = go.AddComponent<TankController>();
        Arm(tank, CannonContent.TankShell, Marker(go, "shotPoint", look.Local(new Vector2(look.Size.X + 0.25f, 0.85f))), TankShotForce, TankRecoil, CannonSounds.TankShot);
        tank.fxs = [ItemEffects.MuzzleFlash(go.Transform, look.Local(new Vector2(look.Size.X + 0.1f, 0.85f)), Flash)];
        tank.cartouchFx = ItemEffects.Cartridge(go.Transform, look.Local(new Vector2(0.9f, 1.05f)));
        FireControls(tank, look.Local(new Vector2(1.15f, 0.45f)));
        return go;
    }

    /// <summary>The howitzer: a stand that turns only while held, and a raised barrel on a kinematic body that recoils along its length.</summary>
    private static GameObject Howitzer()
    {
        var look = CannonLooks.HowitzerStand;
        var go = Machine(CannonContent.Howitzer, look, 30f);
        BladeTemplates.Box(go, look, new RectF(0.7f, 0f, 0.85f, 0.9f));
        Stand(go);
        var pivot = look.Local(new Vector2(1.3f, 0.8f));
        var axis = Mathf.Rotate(Vector2.UnitX, HowitzerElevation);
        var rest = Marker(go, "startPos", pivot);
        var back = Marker(go, "endPos", pivot - new Vector3(axis * HowitzerRecoilTravel, 0));
        var barrelLook = CannonLooks.HowitzerBarrel;
        var barrel = new GameObject("barrel", go.Transform);
        barrel.Transform.LocalPosition = pivot;
        barrel.Transform.LocalRotation = Euler.FromAngle(HowitzerElevation);
        var sprite = barrel.AddComponent<SpriteRenderer>();
        sprite.Sprite = barrelLook.Sprite("howitzer barrel");
        sprite.SortingOrder = ItemEffects.SortingOrder - 2;
        var barrelBody = barrel.AddComponent<Rigidbody2D>();
        barrelBody.BodyType = RigidbodyType2D.Kinematic;
        var howitzer = go.AddComponent<howitzerController>();
        var muzzle = new Vector3(barrelLook.Size.X / 2 + 0.3f, 0, 0);
        Arm(howitzer, CannonContent.HowitzerShell, Marker(barrel, "shotPoint", muzzle), HowitzerShotForce, HowitzerRecoil, CannonSounds.HowitzerShot);
        howitzer.fxs = [ItemEffects.MuzzleFlash(barrel.Transform, muzzle - new Vector3(0.15f, 0, 0), Flash)];
        howitzer.cannonRb = barrelBody;
        howitzer.startPos = rest;
        howitzer.endPos = back;
        howitzer.ShotCurve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.08f, 1), new Keyframe(1, 1));
        howitzer.ReloadCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        FireControls(howitzer, look.Local(new Vector2(1.05f, 0.5f)));
        return go;
    }

    private static GameObject Launcher()
    {
        var look = CannonLooks.Launcher;
        var go = Machine(CannonContent.FirecrackerLauncher, look, 15f);
        BladeTemplates.Box(go, look, new RectF(0f, 0f, 1.2f, 1.05f));
        Stand(go);
        var launcher = go.AddComponent<firecrackerchina>();
        var middle = Marker(go, "shotPoint", look.Local(new Vector2(0.6f, 1.15f)));
        middle.LocalRotation = Euler.FromAngle(90);
        Arm(launcher, CannonContent.FirecrackerRocket, middle, LauncherShotForce, LauncherRecoil, CannonSounds.FirecrackerWhistle);
        var tubes = new Transform?[CannonLooks.LauncherTubes];
        for (var i = 0; i < tubes.Length; i++)
        {
            var tube = Marker(go, "tube" + i, look.Local(new Vector2(CannonLooks.TubeX(i), 1.15f)));
            tube.LocalRotation = Euler.FromAngle(90 + (2 - i) * 6);
            tubes[i] = tube;
        }
        launcher.shotPoints = tubes;
        launcher.fxs = [ItemEffects.MuzzleFlash(go.Transform, look.Local(new Vector2(0.6f, 1.1f)), Flash)];
        FireControls(launcher, look.Local(new Vector2(0.6f, 0.3f)));
        return go;
    }

    /// <summary>The gun mount: a round turret whose body turns to its target, two barrels firing rifle rounds.</summary>
    private static GameObject GunMount()
    {
        var look = CannonLooks.Mount with { Origin = CannonLooks.MountHub };
        var go = Machine(CannonContent.GunMount, look, 6f);
        go.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var mount = go.AddComponent<m45>();
        mount.rb = go.GetComponent<Rigidbody2D>();
        var round = Runtime.Current.Templates.Get(ItemsContent.RifleBullet);
        var barrels = new m454Controller?[CannonLooks.MountMuzzles.Length];
        for (var i = 0; i < barrels.Length; i++)
        {
            var barrel = new GameObject("barrel" + i, go.Transform).AddComponent<m454Controller>();
            barrel.shootPoint = Marker(barrel.GameObject, "shootPoint", look.Local(CannonLooks.MountMuzzles[i]));
            barrel.bullet = round;
            barrel.bulletPrefab = round?.GetComponent<Bullet>();
            barrel.maxTarget = MountTargets;
            barrel.damage = MountDamage;
            barrel.bulletForce = MountBulletForce;
            barrel.bulletSpeed = MountBulletSpeed;
            barrel.shootSound = CannonSounds.MountShot;
            barrel.cartouchFX = ItemEffects.Cartridge(barrel.Transform, look.Local(new Vector2(0.7f, 0.4f)));
            barrels[i] = barrel;
        }
        mount.controllers = barrels;
        return go;
    }

    private static readonly Color Flash = new(1f, 0.8f, 0.35f, 0.95f);

    /// <summary>The root of a machine, vehicle or toy: sprite, body of <paramref name="mass"/> kg, edited as an item.</summary>
    internal static GameObject Machine(string name, ItemLook look, float mass)
    {
        var go = new GameObject(name);
        ProjectileTemplates.Sprite(go, look);
        go.AddComponent<Rigidbody2D>().Mass = mass;
        go.AddComponent<ItemObject>();
        return go;
    }


    /// <summary>A stand that keeps upright and turns only while held.</summary>
    private static void Stand(GameObject go)
    {
        go.GetComponent<Rigidbody2D>()!.Constraints = RigidbodyConstraints2D.FreezeRotation;
        go.AddComponent<GrabableFixPhysic>();
    }

    /// <summary>An empty child marking a place on the item.</summary>
    private static Transform Marker(GameObject parent, string name, Vector3 at)
    {
        var marker = new GameObject(name, parent.Transform);
        marker.Transform.LocalPosition = at;
        return marker.Transform;
    }

    /// <summary>The fields every cannon's template fills: muzzle, shell, pushes and sound.</summary>
    private static void Arm(ActiveCannon cannon, string shell, Transform muzzle, float shotForce, float recoil, AudioClip sound)
    {
        cannon.shotPoint = muzzle;
        cannon.bulletPrefap = Runtime.Current.Templates.Get(shell);
        cannon.shotForce = shotForce;
        cannon.vibration = recoil;
        cannon.fx = sound;
    }

    /// <summary>The fire button at <paramref name="at"/> and the hint over it.</summary>
    private static void FireControls(ActiveCannon cannon, Vector3 at)
    {
        ControlParts.FireButton(cannon.GameObject, at, cannon.ShotClick);
        cannon.tutorials = ControlParts.Hint(cannon.GameObject, at + new Vector3(0, ControlParts.ButtonRadius, 0), "TAP");
    }
}
