using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>Builders shared by the menu's panels: a titled popup with a close cross, icon buttons, and pictures placed by anchor.</summary>
internal static class PopupUi
{
    /// <summary>Side of a popup's close cross, canvas units.</summary>
    public const float CrossSize = 60;

    /// <summary>A hidden popup over the whole canvas: a dimmed backdrop and a centred panel of <paramref name="size"/> titled <paramref name="title"/>.</summary>
    public static ModalPopup Create(Transform parent, string name, Vector2 size, string title) => UiFactory.CreateModal(parent, name, size, title);

    /// <summary>A close cross at the top right corner of the popup's panel, running <paramref name="onClick"/> (the panel's own close plays any sound).</summary>
    public static Button CloseCross(ModalPopup popup, string name, Action? onClick = null) => CloseCross(popup.Panel!.Transform, name, onClick);

    /// <summary>A close cross at the top right corner of <paramref name="panel"/>.</summary>
    public static Button CloseCross(Transform panel, string name, Action? onClick = null)
    {
        var size = new Vector2(CrossSize, CrossSize);
        var cross = UiFactory.CreateButton(panel, name, "X", size, onClick, UiSkin.PanelRaised);
        cross.RectTransform.Place(Vector2.One, size, new Vector2(-18, -18));
        return cross;
    }

    /// <summary>A game button showing <paramref name="icon"/>, with <paramref name="label"/> to the icon's right when there is one.</summary>
    public static T IconButton<T>(Transform parent, string name, Sprite icon, string label, Vector2 size, Vector2 anchor, Vector2 position,
        Action? reaction = null, Color? color = null) where T : ButtonClick, new()
    {
        var button = GameUi.Button<T>(parent, name, "", size, anchor, position, reaction, color);
        var side = MathF.Min(size.X, size.Y) * 0.62f;
        var iconX = label.Length == 0 ? 0 : -size.X / 2 + size.Y / 2;
        Picture(button.Transform, "Icon", icon, new Vector2(side, side), new Vector2(0.5f, 0.5f), new Vector2(iconX, 0));
        if (label.Length > 0)
            GameUi.Label(button.Transform, "Text", label, new Vector2(size.X - size.Y, size.Y), new Vector2(0.5f, 0.5f), new Vector2(size.Y / 2, 0));
        return button;
    }

    /// <summary>An image that lets the pointer through, placed by anchor.</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, Vector2 size, Vector2 anchor, Vector2 position, Color? color = null)
    {
        var image = UiFactory.CreateImage(parent, name, sprite, color ?? Color.White, size);
        image.RectTransform.Place(anchor, size, position);
        image.RaycastTarget = false;
        return image;
    }
}
