using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Builds UI objects in the built-in look (<see cref="UiSkin"/>): canvases, panels, images, labels and buttons here,
/// the other controls in the other parts of this class. Every method returns the main component; place it through
/// its <see cref="RectTransform"/>.
/// </summary>
public static partial class UiFactory
{
    /// <summary>A screen canvas for a 1280 × 720 layout.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty UI object (a container) of the given size, centred in its parent.</summary>
    public static RectTransform CreateRect(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>An image of the given sprite (or a plain colour without one).</summary>
    public static Image CreateImage(Transform parent, string name, Sprite? sprite, Color color, Vector2 size)
    {
        var image = CreateRect(parent, name, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>A rounded panel (sliced), in the panel colour unless told.</summary>
    public static Image CreatePanel(Transform parent, string name, Vector2 size, Color? color = null, int radius = 18)
    {
        var image = CreateImage(parent, name, null, color ?? UiSkin.Panel, size);
        image.SetSliced(UiSkin.RoundedRect(radius), radius);
        return image;
    }

    /// <summary>A label; it does not take pointer hits.</summary>
    public static Text CreateText(Transform parent, string name, string content, Vector2 size, float fontSize = UiSkin.FontSize,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var text = CreateRect(parent, name, size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? UiSkin.TextColor;
        return text;
    }

    /// <summary>A rounded button with a centred label; <paramref name="onClick"/> becomes its first listener.</summary>
    public static Button CreateButton(Transform parent, string name, string label, Vector2 size, Action? onClick = null, Color? color = null)
    {
        var image = CreatePanel(parent, name, size, color ?? UiSkin.Accent, radius: 14);
        var button = image.GameObject.AddComponent<Button>();
        var text = CreateText(image.Transform, "Label", label, size, UiSkin.FontSize);
        text.RectTransform.Stretch();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Stretches a child over its parent, inset by <paramref name="inset"/> canvas units on each side.</summary>
    public static T Fill<T>(T component, float inset = 0) where T : Component
    {
        component.GameObject.GetOrAddComponent<RectTransform>().SetAnchors(Vector2.Zero, Vector2.One, new Vector2(inset), new Vector2(-inset));
        return component;
    }

    /// <summary>The label of a button made here, or null.</summary>
    public static Text? LabelOf(Button button) => button.Transform.Find("Label")?.GameObject.GetComponent<Text>();
}
