/*
 * Builds the composite widgets: scroll views, modal popups and colour pickers. Each method first
 * creates the object hierarchy from the simpler factory calls, then adds the controlling component
 * to the outermost object and hands it references to the parts it drives. Sizes are worked out
 * from the requested size and fixed margins, so a very small size can leave parts with no room.
 */
using System.Numerics;

namespace Engine.UI;

public static partial class UiFactory
{
    /// <summary>
    /// A scroll view: a panel that clips a content object laid out as a column (vertical) or a row (horizontal)
    /// that grows with its children. Add items under <see cref="ScrollRect.Content"/>.
    /// </summary>
    public static ScrollRect CreateScrollView(Transform parent, string name, Vector2 size, bool vertical = true, bool horizontal = false,
        float spacing = 6, float padding = 6)
    {
        var panel = CreatePanel(parent, name, size, UiSkin.Panel, radius: 14);
        var viewport = CreateRect(panel.Transform, "Viewport", Vector2.Zero);
        viewport.Stretch();
        viewport.GameObject.AddComponent<RectMask>();
        var content = CreateRect(viewport.Transform, "Content", Vector2.Zero);
        // Anchors and pivot share the parent's top left corner, so the content keeps that corner
        // and grows right and down as items are added. With equal anchors, SizeDelta is the actual
        // size.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = size;
        // A row is used only for purely horizontal scrolling. With both directions on, the items
        // still form a column, and ScrollRect may move it both ways.
        LinearLayoutGroup group = horizontal && !vertical
            ? content.GameObject.AddComponent<HorizontalLayoutGroup>()
            : content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = spacing;
        group.Padding = Padding.All(padding);
        group.FitContent = true;
        group.ChildAlignment = horizontal && !vertical ? TextAnchor.MiddleLeft : TextAnchor.UpperCenter;

        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        return scroll;
    }

    /// <summary>
    /// A hidden modal popup over the whole canvas: a dimmed backdrop that blocks the pointer and a centred panel of
    /// <paramref name="panelSize"/> with a title. Put the content under <see cref="ModalPopup.Panel"/>; call Show.
    /// </summary>
    public static ModalPopup CreateModal(Transform parent, string name, Vector2 panelSize, string title = "")
    {
        // Made without a size because Stretch fits it to the parent; it covers the whole canvas
        // only when the parent does.
        var backdrop = CreateImage(parent, name, null, UiSkin.Overlay, Vector2.Zero);
        backdrop.RectTransform.Stretch();
        var panel = CreatePanel(backdrop.Transform, "Panel", panelSize, UiSkin.Panel, radius: 22);
        // An empty title adds no heading object. Otherwise the heading is 48 units narrower than
        // the panel, 24 on each side.
        if (title.Length > 0)
        {
            var heading = CreateText(panel.Transform, "Title", title, new Vector2(panelSize.X - 48, 56), 32, TextAnchor.MiddleCenter);
            heading.RectTransform.Place(new Vector2(0.5f, 1), heading.RectTransform.SizeDelta, new Vector2(0, -20));
        }
        var modal = backdrop.GameObject.AddComponent<ModalPopup>();
        modal.Panel = panel.RectTransform;
        // Hidden last, after the panel is built and assigned, so the caller receives a wired but
        // inactive popup.
        backdrop.GameObject.SetActive(false);
        return modal;
    }

    /// <summary>The colours offered as swatches by <see cref="CreateColorPicker"/>.</summary>
    public static readonly Color[] DefaultSwatches =
    [
        new(0.95f, 0.26f, 0.21f), new(1f, 0.6f, 0f), new(1f, 0.92f, 0.23f), new(0.3f, 0.69f, 0.31f),
        new(0.13f, 0.59f, 0.95f), new(0.4f, 0.23f, 0.72f), new(1f, 1f, 1f), new(0.1f, 0.1f, 0.1f),
    ];

    /// <summary>A colour picker: saturation/value square, hue slider, preview and a row of swatches.</summary>
    public static ColorPicker CreateColorPicker(Transform parent, string name, Vector2 size, Color initial)
    {
        var panel = CreatePanel(parent, name, size, UiSkin.Panel, radius: 16);
        const float pad = 14;
        const float swatchRow = 44;
        // The height holds three margins (top, middle, bottom) and the swatch row: a height of 286
        // gives 286 - 42 - 44 = 200. The height must exceed 86 for the square to have any size.
        var squareSide = size.Y - pad * 3 - swatchRow;

        var square = CreateImage(panel.Transform, "Saturation Value", null, Color.White, new Vector2(squareSide, squareSide));
        square.RectTransform.Place(new Vector2(0, 1), square.RectTransform.SizeDelta, new Vector2(pad, -pad));
        var area = square.GameObject.AddComponent<ColorPickArea>();
        var handle = CreateImage(square.Transform, "Handle", UiSkin.Ring, Color.White, new Vector2(26, 26));
        // The pointer passes through the handle, so a press on it lands on the square beneath.
        handle.RaycastTarget = false;

        var hueWidth = 36f;
        var hueImage = CreateImage(panel.Transform, "Hue", UiSkin.HueStrip, Color.White, new Vector2(hueWidth, squareSide));
        hueImage.RectTransform.Place(new Vector2(0, 1), hueImage.RectTransform.SizeDelta, new Vector2(pad * 2 + squareSide, -pad));
        var hueSlider = hueImage.GameObject.AddComponent<Slider>();
        hueSlider.Direction = SliderDirection.BottomToTop;
        hueSlider.Transition = Transition.None;
        // Vertical slider handles stretch across the track: 8 units wider than it, 10 high.
        var hueHandle = CreateImage(hueImage.Transform, "Handle", null, Color.White, new Vector2(8, 10));
        hueHandle.SetSliced(UiSkin.RoundedRect(4), 4);
        hueHandle.RaycastTarget = false;
        hueSlider.HandleRect = hueHandle.RectTransform;

        // Left to right come margin, square, margin, hue strip, margin, preview, margin. For a 360
        // × 286 picker the preview starts at 42 + 200 + 36 = 278 and is 360 - 278 - 14 = 68 wide.
        // The width must exceed squareSide + 92, or nothing is left for the preview.
        var previewLeft = pad * 3 + squareSide + hueWidth;
        var preview = CreatePanel(panel.Transform, "Preview", new Vector2(size.X - previewLeft - pad, squareSide), initial, radius: 12);
        preview.RectTransform.Place(new Vector2(0, 1), preview.RectTransform.SizeDelta, new Vector2(previewLeft, -pad));
        preview.RaycastTarget = false;

        var swatches = CreateRect(panel.Transform, "Swatches", new Vector2(size.X - pad * 2, swatchRow));
        swatches.Place(new Vector2(0.5f, 0), swatches.SizeDelta, new Vector2(0, pad));
        var row = swatches.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.ChildAlignment = TextAnchor.MiddleLeft;

        var picker = panel.GameObject.AddComponent<ColorPicker>();
        // Set only now because the picker is added to the panel after the square's pick area
        // exists.
        area.Picker = picker;
        var n = DefaultSwatches.Length;
        // Swatches are square, limited by the row's height or by an equal share of its width. At
        // width 360, eight swatches with seven gaps of 8 get (332 - 56) / 8 = 34.5 each, which
        // fills the row exactly; wide pickers stop at 44.
        var side = MathF.Min(swatchRow, (size.X - pad * 2 - row.Spacing * (n - 1)) / n);
        foreach (var c in DefaultSwatches)
        {
            var swatch = CreatePanel(swatches.Transform, "Swatch", new Vector2(side, side), c, radius: 10);
            var s = swatch.GameObject.AddComponent<ColorSwatch>();
            s.Picker = picker;
            s.Swatch = c;
        }
        hueSlider.OnValueChanged.AddListener(picker.OnHueSliderChanged);
        picker.SquareImage = square;
        picker.SquareHandle = handle.RectTransform;
        picker.HueSlider = hueSlider;
        picker.Preview = preview;
        // Comes after the parts are assigned, so the picker has its square, handle, slider and
        // preview when it takes the initial colour.
        picker.SetColorWithoutNotify(initial);
        return picker;
    }
}
