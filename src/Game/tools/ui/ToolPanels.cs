using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The HUD pieces the tools share: the toggle button that opens a tool's panel, and the panel itself, a grid of square
/// tiles that each show an icon over a name and carry the tool's choice button; <see cref="Choices"/> makes all three.
/// </summary>
internal static class ToolPanels
{
    /// <summary>Size of a toggle button, UI units.</summary>
    public static readonly Vector2 ToggleSize = new(150, 64);

    /// <summary>Side of a tile and the gap around tiles, UI units.</summary>
    public const int TileSize = 84, Gap = 6;

    /// <summary>A toggle button named <paramref name="name"/> showing <paramref name="label"/>, placed by <paramref name="anchor"/> and <paramref name="position"/>.</summary>
    public static UISelectedButtton Toggle(Transform canvas, string name, string label, Color colour, Vector2 anchor, Vector2 position)
    {
        var toggle = ItemBarBuilder.Selector(canvas, name, label, colour);
        toggle.GetComponent<RectTransform>()!.Place(anchor, ToggleSize, position);
        if (toggle.Transform.Find("Label")?.GameObject.GetComponent<Text>() is { } text) text.FontSize = UiSkin.FontSize;
        return toggle;
    }

    /// <summary>A hidden panel sized for <paramref name="count"/> tiles in rows of <paramref name="columns"/>, placed by <paramref name="anchor"/> and <paramref name="position"/>.</summary>
    public static GameObject Panel(Transform canvas, string name, int count, int columns, Vector2 anchor, Vector2 position)
    {
        var rows = (count + columns - 1) / columns;
        var size = new Vector2(Math.Min(count, columns) * (TileSize + Gap) + Gap, rows * (TileSize + Gap) + Gap);
        var panel = UiFactory.CreatePanel(canvas, name, size);
        panel.RectTransform.Place(anchor, size, position);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// A tool's toggle and its hidden panel of one tile per value of <paramref name="offered"/>, in its order, on
    /// <paramref name="canvas"/> as <paramref name="layout"/> places them; <paramref name="tile"/> names a value's tile and
    /// <paramref name="setUp"/> gives the tile's button its value.
    /// </summary>
    public static (UISelectedButtton Toggle, GameObject Panel, TButton?[] Buttons) Choices<TButton, TValue>(Transform canvas, in ChoicePanelLayout layout,
        IReadOnlyList<TValue> offered, Func<TValue, (string Name, Sprite Icon, string Title)> tile, Action<TButton, TValue> setUp) where TButton : UISelectedButtton, new()
    {
        var toggle = Toggle(canvas, layout.Toggle, layout.Label, layout.Colour, layout.Corner, layout.TogglePosition);
        var panel = Panel(canvas, layout.Panel, offered.Count, layout.Columns, layout.Corner, layout.PanelPosition);
        var buttons = new TButton?[offered.Count];
        for (var i = 0; i < offered.Count; i++)
        {
            var (name, icon, title) = tile(offered[i]);
            var button = Tile<TButton>(panel.Transform, name, icon, title, i, layout.Columns);
            setUp(button, offered[i]);
            buttons[i] = button;
        }
        return (toggle, panel, buttons);
    }

    /// <summary>Tile <paramref name="index"/> of a panel of <paramref name="columns"/> columns: <paramref name="icon"/> over <paramref name="title"/>, with its choice button.</summary>
    public static T Tile<T>(Transform panel, string name, Sprite icon, string title, int index, int columns) where T : UISelectedButtton, new()
    {
        var (normal, selected) = ShellSkin.SelectorSprites(UiSkin.PanelRaised);
        var image = UiFactory.CreateImage(panel, name, normal, Color.White, new Vector2(TileSize));
        image.SetSliced(normal, ShellSkin.Corner);
        image.RectTransform.Place(new Vector2(0, 1), new Vector2(TileSize), Vector2.Zero);
        image.RectTransform.Pivot = new Vector2(0, 1);
        image.RectTransform.AnchoredPosition = new Vector2(Gap + index % columns * (TileSize + Gap), -Gap - index / columns * (TileSize + Gap));
        image.GameObject.AddComponent<Button>();
        var picture = UiFactory.CreateImage(image.Transform, "Icon", icon, Color.White, new Vector2(48, 48));
        picture.RaycastTarget = false;
        picture.RectTransform.AnchoredPosition = new Vector2(0, 10);
        var label = UiFactory.CreateText(image.Transform, "Label", title, new Vector2(TileSize, 20), 14);
        label.RectTransform.AnchoredPosition = new Vector2(0, -TileSize / 2f + 13);
        var button = image.GameObject.AddComponent<T>();
        button.targetImage = image;
        button.normal = normal;
        button.selected = selected;
        return button;
    }
}
