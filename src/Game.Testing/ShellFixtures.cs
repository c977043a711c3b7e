using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Testing;

/// <summary>Small spawnable templates standing in for content: a box, a ball, a tappable block and a counted robot.</summary>
public static class ShellFixtures
{
    public const string Box = "Box", Ball = "Ball", Tappable = "Tappable", Robot = "Walking robot";

    /// <summary>Registers the four templates with the running engine and their entries in the catalogue.</summary>
    public static void Register()
    {
        var templates = Runtime.Current.Templates;
        templates.Register(Box, () => Body(Box, go => go.AddComponent<BoxCollider2D>().Size = Vector2.One));
        templates.Register(Ball, () => Body(Ball, go => go.AddComponent<CircleCollider2D>().Radius = 0.5f));
        templates.Register(Tappable, () => Body(Tappable, go =>
        {
            go.AddComponent<BoxCollider2D>().Size = Vector2.One;
            go.AddComponent<TapCounter>();
        }));
        templates.Register(Robot, () => Body(Robot, go =>
        {
            go.AddComponent<BoxCollider2D>().Size = new Vector2(1, 2);
            go.AddComponent<CountedItem>().id = SpawnLimits.RobotId;
        }));
        ItemCatalog.Register(new CatalogEntry(Box, Box, itemCategories.Material));
        ItemCatalog.Register(new CatalogEntry(Ball, Ball, itemCategories.Tools));
        ItemCatalog.Register(new CatalogEntry(Tappable, Tappable, itemCategories.Tools));
        ItemCatalog.Register(new CatalogEntry(Robot, Robot, itemCategories.Machine));
    }

    /// <summary>The bar record of a registered template.</summary>
    public static Item Entry(string name, itemCategories category = itemCategories.Tools) =>
        new() { name = name, itemPrefap = Runtime.Current.Templates.Get(name), itemCategories = category };

    /// <summary>A copy of a registered template at a world point.</summary>
    public static GameObject Place(string name, Vector2 at) =>
        Runtime.Current.Templates.Instantiate(name, new Vector3(at, 0), Quaternion.Identity)!;

    /// <summary>A static collider without a body on the scenery layer, like a map's ground.</summary>
    public static GameObject Scenery(Vector2 at, Vector2 size)
    {
        var scenery = PhysicsScene.StaticBox(at, size, "Scenery").GameObject;
        scenery.Layer = ItemBarController.ProtectedLayerA;
        return scenery;
    }

    private static GameObject Body(string name, Action<GameObject> shape)
    {
        var go = new GameObject(name);
        go.AddComponent<Rigidbody2D>();
        shape(go);
        return go;
    }
}

/// <summary>Counts the taps that reach it.</summary>
public sealed class TapCounter : Component, ISingleClickAction
{
    public int Taps;

    public void OnClick(Vector2 pos) => Taps++;
}

/// <summary>Counts itself in the live-item table under <see cref="id"/> while it exists.</summary>
public sealed class CountedItem : Component
{
    public string id = "";

    protected override void Start() => ItemBarController.AddItem(id, 1);

    protected override void OnDestroy() => ItemBarController.AddItem(id, -1);
}
