/*
 * Builds the single-row controls: toggle, slider, dropdown and input field. Each method creates
 * the visuals first, then adds the control component to the root object and connects it to them,
 * so a press on a child can climb to the control. Decorative parts mostly have RaycastTarget off,
 * leaving the root's own image to take the pointer. Starting values for the toggle and slider are
 * set without notifying.
 */
using System.Numerics;

namespace Engine.UI;

public static partial class UiFactory
{
    /// <summary>A check box with a label to its right.</summary>
    public static Toggle CreateToggle(Transform parent, string name, string label, Vector2 size, bool isOn = false)
    {
        var root = CreateRect(parent, name, size);
        // The box side is three quarters of the row height: 48 in a row of 64. The label below
        // then starts at 48 + 14 = 62.
        var box = CreatePanel(root.Transform, "Box", new Vector2(size.Y, size.Y) * 0.75f, UiSkin.Field, radius: 10);
        box.RectTransform.Place(new Vector2(0, 0.5f), box.RectTransform.SizeDelta, Vector2.Zero);
        var check = CreateImage(box.Transform, "Checkmark", UiSkin.CheckMark, UiSkin.Accent, Vector2.Zero);
        Fill(check, 4);
        check.RaycastTarget = false;
        var text = CreateText(root.Transform, "Label", label, Vector2.Zero, UiSkin.FontSize, TextAnchor.MiddleLeft);
        text.RectTransform.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(size.Y * 0.75f + 14, 0), Vector2.Zero);
        // The whole row takes the press, not only the box.
        var hit = root.GameObject.AddComponent<Image>();
        // Invisible but still hit: UiNode.Hits looks at RaycastTarget and the rectangles, not at
        // the colour.
        hit.Color = Color.Clear;
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        // With isOn false this returns early, as a new toggle is already off; assigning Checkmark
        // above has by then hidden the mark.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a rounded track, an accent fill and a round handle.</summary>
    public static Slider CreateSlider(Transform parent, string name, Vector2 size, float min = 0, float max = 1, float value = 0)
    {
        var root = CreateRect(parent, name, size);
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var handleSize = size.Y;
        // At least 8 units, so low sliders keep a visible track: height 40 gives 11.2, while
        // height 20 would give 5.6 and gets 8.
        var trackHeight = MathF.Max(8, size.Y * 0.28f);
        var track = CreatePanel(root.Transform, "Background", Vector2.Zero, UiSkin.Field, radius: 6);
        // Both anchors lie on the middle line, so the track spans the full width and the offsets
        // give it half its height above and below. The fill area repeats this rectangle so that
        // the fill lies exactly on the track.
        track.RectTransform.SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -trackHeight / 2), new Vector2(0, trackHeight / 2));
        track.RaycastTarget = false;
        var fillArea = CreateRect(root.Transform, "Fill Area", Vector2.Zero);
        fillArea.SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -trackHeight / 2), new Vector2(0, trackHeight / 2));
        var fill = CreatePanel(fillArea.Transform, "Fill", Vector2.Zero, UiSkin.Accent, radius: 6);
        fill.RaycastTarget = false;
        var slideArea = CreateRect(root.Transform, "Handle Slide Area", Vector2.Zero);
        // Inset by half a handle at each end, so the handle's centre can reach both ends without
        // the handle sticking out. A 300 × 40 slider has 260 units of travel, from 20 to 280.
        slideArea.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(handleSize / 2, 0), new Vector2(-handleSize / 2, 0));
        var handle = CreateImage(slideArea.Transform, "Handle", UiSkin.Circle, UiSkin.TextColor, new Vector2(handleSize, 0));
        handle.RaycastTarget = false;

        var slider = root.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // The range goes in before the value, so the value is taken against min and max and not
        // the slider's starting range.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A dropdown showing the picked option and an arrow.</summary>
    public static Dropdown CreateDropdown(Transform parent, string name, Vector2 size, IEnumerable<string> options)
    {
        var image = CreatePanel(parent, name, size, UiSkin.PanelRaised, radius: 12);
        var caption = CreateText(image.Transform, "Label", "", Vector2.Zero, UiSkin.FontSize, TextAnchor.MiddleLeft);
        // The right inset equals the height, which keeps long captions clear of the arrow. At
        // height 64 the arrow is 35.2 wide and ends 12.8 from the edge, so it needs 48 of those 64
        // units.
        caption.RectTransform.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(18, 0), new Vector2(-size.Y, 0));
        var arrow = CreateImage(image.Transform, "Arrow", UiSkin.ArrowDown, UiSkin.TextMuted, new Vector2(size.Y * 0.55f, size.Y * 0.55f));
        arrow.RectTransform.Place(new Vector2(1, 0.5f), arrow.RectTransform.SizeDelta, new Vector2(-size.Y * 0.2f, 0));
        arrow.RaycastTarget = false;
        var dropdown = image.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A one-line text field with a placeholder.</summary>
    public static InputField CreateInputField(Transform parent, string name, Vector2 size, string placeholder = "", ContentType contentType = ContentType.Standard)
    {
        var image = CreatePanel(parent, name, size, UiSkin.Field, radius: 12);
        var inset = new Vector2(16, 0);
        var hint = CreateText(image.Transform, "Placeholder", placeholder, Vector2.Zero, UiSkin.FontSize, TextAnchor.MiddleLeft, UiSkin.TextMuted);
        // Placeholder and text get the same rectangle, 16 units in from each side, so typed text
        // begins where the hint did.
        hint.RectTransform.SetAnchors(Vector2.Zero, Vector2.One, inset, -inset);
        hint.Wrap = false;
        var text = CreateText(image.Transform, "Text", "", Vector2.Zero, UiSkin.FontSize, TextAnchor.MiddleLeft);
        text.RectTransform.SetAnchors(Vector2.Zero, Vector2.One, inset, -inset);
        text.Wrap = false;
        var field = image.GameObject.AddComponent<InputField>();
        // The with expression copies the colour set and replaces Highlighted alone; the other
        // states keep their values.
        field.Colors = field.Colors with { Highlighted = new Color(1.15f, 1.15f, 1.2f) };
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = contentType;
        return field;
    }
}
