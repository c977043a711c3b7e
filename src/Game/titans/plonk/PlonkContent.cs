using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Registers the Plonk-kind characters and their entries in the item bar's Plonk category: the trash can
/// (<see cref="TobbleTrash"/>: one attack button, sound waves and two eye lasers) and the passive target dummy; and the
/// lasers' burn mark. Each character's first child carries the body titan skills aim at.
/// </summary>
public static class PlonkContent
{
    public const string TrashCan = "TobbleTrash", Dummy = "TargetDummy", Burn = "TobbleLaserBurn";

    /// <summary>Mass of the can and of the dummy, kg.</summary>
    public const float CanMass = 8, DummyMass = 6;

    /// <summary>Damage of one wave hit.</summary>
    public const int WaveDamage = 10;

    /// <summary>Where the eyes sit on the can, and how far apart.</summary>
    private static readonly Vector2 EyePoint = new(0, 0.52f);

    private const float EyeGap = 0.32f;

    private static readonly Vector2 ButtonOffset = new(0.7f, 1.1f);

    /// <summary>Sorting order of the characters' pictures (the ragdolls' range).</summary>
    private const int BaseOrder = 5;

    private static readonly Color WaveColor = new(0.6f, 1f, 0.7f, 0.9f);

    public static void Register(Runtime runtime)
    {
        var templates = runtime.Templates;
        templates.Register(Burn, BuildBurn);
        templates.Register(TrashCan, BuildTrashCan);
        templates.Register(Dummy, BuildDummy);
        ItemCatalog.Register(new CatalogEntry("Trash can", TrashCan, itemCategories.Plonk, () => PlonkArt.CanIcon(ItemCatalog.IconSize)));
        ItemCatalog.Register(new CatalogEntry("Target dummy", Dummy, itemCategories.Plonk, () => PlonkArt.Icon(PlonkArt.Dummy().Texture, ItemCatalog.IconSize)));
    }

    private static GameObject BuildBurn()
    {
        var go = new GameObject(Burn);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = PlonkArt.Burn(0.3f);
        renderer.SortingOrder = ItemEffects.SortingOrder;
        go.AddComponent<FadeAway>().seconds = 0.6f;
        go.AddComponent<AutoDestroy>().time = 0.6f;
        return go;
    }

    private static GameObject BuildTrashCan()
    {
        var root = new GameObject(TrashCan) { Tag = TrashCan };
        var can = Body(root, "can", PlonkArt.Can(), PlonkArt.CanSize, CanMass, PlonkArt.CanSize.Y / 2);
        can.GetComponent<Rigidbody2D>()!.FreezeRotation = true;
        var trash = root.AddComponent<TobbleTrash>();
        trash.startPosition = can.GetComponent<Rigidbody2D>();

        var head = Sprite(can, "head", PlonkArt.Lid(0), new Vector2(0, PlonkArt.CanSize.Y / 2 + 0.05f), order: 1);
        trash.head = head;
        trash.spritesDef = head.Sprite;
        trash.sprites = [PlonkArt.Lid(-1), PlonkArt.Lid(1)];
        var eyes = Sprite(can, "light eyes", PlonkArt.EyeGlow(EyeGap), EyePoint, order: 2);
        eyes.GameObject.SetActive(false);
        trash.lightEyes = eyes.GameObject;

        trash.tobbleLazers = [Laser(can, -EyeGap / 2), Laser(can, EyeGap / 2)];
        trash.bulletSound = SoundWaveRow.Build(can.Transform, EyePoint, TrashCan, WaveDamage, WaveColor);
        trash.waveSound = TitanGunSounds.Wave;
        trash.laserSound = TitanGunSounds.Laser;

        var panel = WorldAnchoredUi.Panel(root.Transform, "Trash can button", TitanTemplateBuilder<TitanGunman>.ButtonCanvasOrder, can.Transform, ButtonOffset,
            TitanTemplateBuilder<TitanGunman>.ButtonSize);
        var button = GameUi.Button<ButtonClick>(panel.Transform, "BtnTrashCan", "ATTACK", TitanTemplateBuilder<TitanGunman>.ButtonSize, new Vector2(0, 1), Vector2.Zero);
        trash.btnAction = button;
        trash.btnClickAction = button.GameObject;
        return root;
    }

    /// <summary>An eye laser at <paramref name="x"/> along the eyes: a red beam that sweeps from under the can's front to one side.</summary>
    private static TobbleLazer Laser(GameObject can, float x)
    {
        var go = new GameObject("eye laser", can.Transform) { Tag = TrashCan };
        go.Transform.LocalPosition = new Vector3(EyePoint.X + x, EyePoint.Y, 0);
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = 0.09f;
        line.EndWidth = 0.05f;
        line.StartColor = Color.White;
        line.EndColor = PlonkArt.Laser;
        line.SortingOrder = ItemEffects.SortingOrder + 1;
        var laser = go.AddComponent<TobbleLazer>();
        laser.centerPoint = go.Transform;
        laser.lineRenderer = line;
        laser.laserHit = Runtime.Current.Templates.Get(Burn);
        laser.nameTitan = TrashCan;
        laser.startAngelLEft = 40;
        laser.startAngelRight = 140;
        go.SetActive(false);
        return laser;
    }

    private static GameObject BuildDummy()
    {
        var root = new GameObject(Dummy) { Tag = Dummy };
        var body = Body(root, "dummy", PlonkArt.Dummy(), PlonkArt.DummySize, DummyMass, PlonkArt.DummySize.Y / 2);
        root.AddComponent<PlonkAction>().startPosition = body.GetComponent<Rigidbody2D>();
        return root;
    }

    /// <summary>The character's first child: its picture and a box body of <paramref name="size"/> standing on the spawn point.</summary>
    private static GameObject Body(GameObject root, string name, Sprite sprite, Vector2 size, float mass, float lift)
    {
        var go = new GameObject(name, root.Transform) { Tag = root.Tag };
        go.Transform.LocalPosition = new Vector3(0, lift, 0);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = BaseOrder;
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<Rigidbody2D>().Mass = mass;
        return go;
    }

    private static SpriteRenderer Sprite(GameObject parent, string name, Sprite sprite, Vector2 at, int order)
    {
        var go = new GameObject(name, parent.Transform) { Tag = parent.Tag };
        go.Transform.LocalPosition = at.ToVector3();
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = BaseOrder + order;
        return renderer;
    }
}
