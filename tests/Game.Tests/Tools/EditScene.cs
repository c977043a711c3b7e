using System.Numerics;
using Engine;
using Engine.UI;
using Game.Items;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>
/// A headless sandbox with the shell's parts and the properties panel built as the game builds it (stop button on a
/// HUD canvas, select panel, editors, box line), and builders for small selectable objects.
/// </summary>
internal sealed class EditScene : IDisposable
{
    public readonly ShellScene Shell = new();
    public readonly PropertiesPanelController Panel;

    public EditScene()
    {
        var hud = UiFactory.CreateCanvas("HUD", 10);
        Panel = PropertiesPanelBuilder.Build(new GameObject("Tools").Transform, hud.Transform, new Vector2(436, -24), []);
        Host.RunFrame();
    }

    public Engine.Testing.HeadlessHost Host => Shell.Host;

    public void Dispose()
    {
        foreach (var root in Runtime.Current.Scenes.Active.Roots.ToArray()) EngineObject.Destroy(root);
        Host.RunFrame();
        Shell.Dispose();
    }

    /// <summary>Switches edit mode on or off through the stop button's click.</summary>
    public void Stop()
    {
        Panel.stopButton!.ButtonClicked();
        Host.RunFrame();
    }

    /// <summary>Selects exactly <paramref name="objects"/> and opens the select panel for them.</summary>
    public void Select(params SelectableObject[] objects)
    {
        Panel.UpdateSelected(false);
        Panel.currentSelectedObjects.AddRange(objects);
        Panel.UpdateSelected(true);
        Panel.ShowSelectPanel();
    }

    /// <summary>The editor component on an editor panel.</summary>
    public static T Editor<T>(GameObject? panel) where T : Component => panel!.GetComponent<T>()!;

    /// <summary>A sprite of a blank texture of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static Sprite BlankSprite(int width, int height, Vector2? pivot = null, float pixelsPerUnit = 100) =>
        new(new Texture2D(width, height, "blank"), new RectF(0, 0, width, height), pivot ?? new Vector2(0.5f), pixelsPerUnit);

    /// <summary>A weightless dynamic box with a sprite and the selectable kind <typeparamref name="T"/>.</summary>
    public static T Selectable<T>(Vector2 at, string name = "Thing", int spriteWidth = 64, int spriteHeight = 32) where T : SelectableObject, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = at.ToVector3();
        go.AddComponent<SpriteRenderer>().Sprite = BlankSprite(spriteWidth, spriteHeight);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.64f, 0.32f);
        go.AddComponent<Rigidbody2D>().GravityScale = 0;
        return go.AddComponent<T>();
    }

    /// <summary>An item of two bodies: its root and a child part, each with a sprite.</summary>
    public static ItemObject TwoBodyItem(Vector2 at)
    {
        var item = Selectable<ItemObject>(at, "Item");
        var part = new GameObject("Part", item.Transform);
        part.Transform.LocalPosition = new Vector3(1, 0, 0);
        part.AddComponent<SpriteRenderer>().Sprite = BlankSprite(16, 16);
        part.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f);
        part.AddComponent<Rigidbody2D>().GravityScale = 0;
        return item;
    }

    /// <summary>A pistol that is selectable as a gun.</summary>
    public static RangedWeaponeObject Gun(Vector2 at)
    {
        var gun = ItemsScene.Gun<Pistol>(at);
        gun.GameObject.AddComponent<SpriteRenderer>().Sprite = BlankSprite(60, 20);
        return gun.GameObject.AddComponent<RangedWeaponeObject>();
    }

    /// <summary>A blade stand-in: a handle and a blade child whose sprite's pivot is at its bottom edge.</summary>
    public static MeleeWeaponeObject Blade(Vector2 at)
    {
        var weapon = Selectable<MeleeWeaponeObject>(at, "Blade", 20, 40);
        var blade = new GameObject("Edge", weapon.Transform);
        blade.AddComponent<SpriteRenderer>().Sprite = BlankSprite(10, 80, new Vector2(0.5f, 0));
        return weapon;
    }
}
