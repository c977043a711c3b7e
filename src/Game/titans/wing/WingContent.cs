using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Registers the winged titan (entry "Winged titan", locked under its lock-table row), its flying sword, its wing shot,
/// its space form with the charged shot, and the swap's black hole.
/// </summary>
public static class WingContent
{
    public const string TitanName = WingTitanTemplate.Name, Sword = WingTitanTemplate.Sword, Shot = WingTitanTemplate.Shot;

    public const string SpaceForm = "SpaceWZ2", SpaceShot = "SpaceWZ2Shot", SwapHole = "WingSwapHole";

    public const string EntryName = "Winged titan";

    /// <summary>Size of the space form and of a black hole at scale 1, units.</summary>
    public static readonly Vector2 FormSize = new(3.6f, 1.8f);

    public const float HoleSize = 1.2f;

    public const int EffectOrder = 26;

    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        t.Register(Sword, WingTitanTemplate.BuildSword);
        t.Register(Shot, () => BuildShot(Shot, wing: true));
        t.Register(SpaceShot, () => BuildShot(SpaceShot, wing: false));
        t.Register(SwapHole, () => BlackHole(SwapHole).GameObject.AddComponent<SwtichCharacter>().GameObject);
        t.Register(SpaceForm, BuildSpaceForm);
        t.Register(TitanName, WingTitanTemplate.Build);
        ItemCatalog.Register(new CatalogEntry(EntryName, TitanName, itemCategories.Titan, () => ArmourArt.WingedIcon(ItemCatalog.IconSize, "Winged titan", ArmourArt.WingZero))
        {
            LockItem = true,
        });
    }

    /// <summary>A spinning black hole picture on a root of its own (the swap's and the spaceship's).</summary>
    internal static SpriteRenderer BlackHole(string name)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = CarRobotArt.BlackHole(HoleSize);
        renderer.SortingOrder = EffectOrder;
        go.AddComponent<SpinSprite>().degreesPerSecond = -240;
        return renderer;
    }

    /// <summary>The wing shot or the space form's ray ball: a light trigger that blows on anything but the winged titan (no fuse), gone after 10 s or off the map.</summary>
    private static GameObject BuildShot(string name, bool wing)
    {
        var go = new GameObject(name) { Tag = WingZeroV2.FamilyTag };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = TitanGunArt.RayBall(0.5f);
        renderer.SortingOrder = EffectOrder - 1;
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.MaxSpeed = TitanForces.MaxSpeed;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.2f;
        circle.IsTrigger = true;
        Explosives shot = wing ? go.AddComponent<BulletWingZero2>() : go.AddComponent<BulletSpace>();
        shot.id = name;
        shot.autoExplosives = false;
        shot.maxRange = 2f;
        shot.force = TitanForces.Scaled(400);
        shot.hitLayer = Physics2D.AllLayers;
        shot.ExplosivesVisual = Runtime.Current.Templates.Get(ItemsContent.ExplosionName);
        shot.exploisionSound = ItemSounds.Explosion;
        go.AddComponent<ProjectileLife>();
        return go;
    }

    /// <summary>The space form: a white craft with FIRE and SWAP buttons and a charged gun at its nose, aimed down ahead of it.</summary>
    private static GameObject BuildSpaceForm()
    {
        var root = new GameObject(SpaceForm) { Tag = WingZeroV2.FamilyTag };
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArmourArt.Craft(FormSize.X, FormSize.Y, ArmourArt.WingZero, "space form");
        renderer.SortingOrder = EffectOrder - 2;
        var form = root.AddComponent<SpaceWZ2>();
        var gunObject = new GameObject("gun", root.Transform);
        gunObject.Transform.LocalPosition = new Vector3(FormSize.X / 2, 0, 0);
        var muzzle = new GameObject("muzzle", gunObject.Transform);
        muzzle.Transform.LocalRotation = Euler.FromAngle(150);
        var gun = gunObject.AddComponent<AttackBySpaceWZ2>();
        gun.shootPoint = muzzle.Transform;
        gun.bullet = Runtime.Current.Templates.Get(SpaceShot);
        gun.damage = 40;
        form.controllerAttack = root.AddComponent<ControllAttackSpaceWZ2>();
        form.controllerAttack.attack = gun;
        form.blackHold = Runtime.Current.Templates.Get(SwapHole);
        form.target = TitanName;
        var buttons = FormButtons.Build(root.Transform, root.Transform, new Vector2(FormSize.X / 2, FormSize.Y), ("FIRE", form.BtnAction1), ("SWAP", form.BtnAction2));
        form.btn1 = buttons[0];
        form.btn2 = buttons[1];
        return root;
    }
}
