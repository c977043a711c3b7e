/*
 * Fills the panel fields of a PropertiesPanelController with hidden editor frames, so that the
 * controller can show the one a property button asks for. AddAll makes them in one pass; each
 * editor method calls Frame for the shell, adds its controller component to that object, creates
 * the input widgets, and hands them over through the component's fields. From then on the widgets'
 * events call the component, and Done leads back through the controller or, for colour, through
 * the editor. The frames share one spot under the top edge, so two shown together would overlap.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Builds the editor panels the select panel's buttons open, each at the top of the screen under the HUD's row of
/// buttons (the edited objects mostly stand on the ground below), with a title and a Done button back to the select panel: the seven slider editors, the colour picker with its swatches, the
/// body-material dropdown, the rotation stick and the move-part editor's hold-down buttons.
/// </summary>
internal static class EditorPanelBuilder
{
    /// <summary>
    /// Shared by the slider and material editors. In 150 units of height, Done ends 10 + 48 = 58
    /// below the top and Reset reaches 20 + 52 = 72 above the bottom, which leaves 20 between them.
    /// </summary>
    private static readonly Vector2 PanelSize = new(660, 150);

    /// <summary>
    /// SwatchRow makes one button per entry, in this order, and divides the row's width by their
    /// number, so adding colours can shrink the buttons.
    /// </summary>
    private static readonly Color[] Swatches =
    [
        Color.White, new(0.1f, 0.1f, 0.1f), new(0.9f, 0.25f, 0.2f), new(1f, 0.6f, 0f),
        new(1f, 0.9f, 0.25f), new(0.3f, 0.7f, 0.3f), new(0.15f, 0.55f, 0.95f), new(0.6f, 0.3f, 0.8f),
    ];

    /// <summary>
    /// Has to run after the panel controller exists, since the Done handlers are bound to it here.
    /// Each field receives the frame's object, which is the one to activate, not the editor
    /// component on it.
    /// </summary>
    public static void AddAll(Transform canvas, PropertiesPanelController panel)
    {
        panel.scalePanel = SliderEditor<ResizePropertiesController>(canvas, panel, "Size panel", "Size %");
        panel.gravityPanel = SliderEditor<GravityPropertiesController>(canvas, panel, "Gravity panel", "Gravity %");
        panel.healthPanel = SliderEditor<HealthPropertiesController>(canvas, panel, "Health panel", "Health %");
        panel.spinSpeedPanel = SliderEditor<SpinSpeedPropertiesController>(canvas, panel, "Spin speed panel", "Spin speed %");
        panel.fireRatePanel = SliderEditor<ShotSpeedPropertiesController>(canvas, panel, "Fire rate panel", "Fire rate %");
        panel.bulletSpeedPanel = SliderEditor<BulletSpeedPropertiesController>(canvas, panel, "Bullet speed panel", "Bullet speed %");
        panel.bulletSizePanel = SliderEditor<BulletSizePropertiesController>(canvas, panel, "Bullet size panel", "Bullet size %");
        panel.colorPanel = ColorEditor(canvas, panel);
        panel.materialpanel = MaterialEditor(canvas, panel);
        panel.rotationPanel = RotationEditor(canvas, panel);
        panel.moveItemBuildingPanel = MoveEditor(canvas, panel);
    }

    /// <summary>A hidden panel at the top of the screen, under the HUD, with a title; its Done button runs <paramref name="done"/>.</summary>
    private static GameObject Frame(Transform canvas, string name, string title, Vector2 size, Action done)
    {
        var frame = UiFactory.CreatePanel(canvas, name, size);
        frame.RectTransform.Place(new Vector2(0.5f, 1), size, new Vector2(0, -104));
        // Hidden before the callers add their editor component, so the widgets and fields are all
        // in place by the time the frame is first shown.
        frame.GameObject.SetActive(false);
        GameUi.Label(frame.Transform, "Title", title, new Vector2(300, 40), new Vector2(0, 1), new Vector2(20, -8), 24, TextAnchor.MiddleLeft);
        GameUi.Button<ButtonClick>(frame.Transform, "BtnDone", "Done", new Vector2(120, 48), new Vector2(1, 1), new Vector2(-14, -10), done, UiSkin.Accent);
        return frame.GameObject;
    }

    /// <summary>
    /// Made without a click handler: the slider editors get the button through their reset field
    /// instead. The colour and material editors bind their own reset method directly and don't use
    /// this helper.
    /// </summary>
    private static ButtonClick ResetButton(Transform frame, Vector2 position) =>
        GameUi.Button<ButtonClick>(frame, "BtnReset", "Reset", new Vector2(120, 52), new Vector2(1, 0), position, null, UiSkin.PanelRaised);

    /// <summary>
    /// T brings the limits and the behaviour; the widgets and layout are the same for each
    /// property. The component is added before the slider because the slider takes its range and
    /// starting value from the component's minSize, maxSize and currentValue.
    /// </summary>
    private static GameObject SliderEditor<T>(Transform canvas, PropertiesPanelController panel, string name, string title)
        where T : SliderPropertiesController, new()
    {
        var frame = Frame(canvas, name, title, PanelSize, panel.ShowSelectPanel);
        var editor = frame.AddComponent<T>();
        var slider = UiFactory.CreateSlider(frame.Transform, "Slider", new Vector2(340, 44), editor.minSize, editor.maxSize, editor.currentValue);
        slider.WholeNumbers = true;
        slider.RectTransform.Place(new Vector2(0, 0), slider.RectTransform.SizeDelta, new Vector2(24, 24));
        // Typed values go through the field and dragged ones through the slider, both ending in
        // the same editor.
        var field = UiFactory.CreateInputField(frame.Transform, "Value", new Vector2(110, 52), "%", ContentType.IntegerNumber);
        field.CharacterLimit = 5;
        field.RectTransform.Place(new Vector2(0, 0), field.RectTransform.SizeDelta, new Vector2(384, 20));
        editor.valueSlider = slider;
        editor.scaleInput = field;
        editor.reset = ResetButton(frame.Transform, new Vector2(-14, 20));
        // Listeners come after both fields are assigned, because the handlers take no argument:
        // the event's value is dropped and the editor has to look at its own widgets.
        slider.OnValueChanged.AddListener(_ => editor.OnSliderChanged());
        field.OnEndEdit.AddListener(_ => editor.ValueChanged());
        return frame;
    }

    private static GameObject ColorEditor(Transform canvas, PropertiesPanelController panel)
    {
        // Frame needs the Done action before the component can exist, so the lambda captures this
        // variable and reads it at the press, when it has been assigned. Done runs the editor's
        // Cancel here, not ShowSelectPanel as in the other editors.
        ColorPropertiesController? editor = null;
        var frame = Frame(canvas, "Colour panel", "Colour", new Vector2(660, 320), () => editor?.Cancel());
        editor = frame.AddComponent<ColorPropertiesController>();
        // The 250 high picker stands 16 above the bottom of the 320 high frame, leaving 54 for the
        // title, which ends at 8 + 40 = 48.
        var picker = UiFactory.CreateColorPicker(frame.Transform, "Picker", new Vector2(440, 250), Color.White);
        picker.RectTransform.Place(new Vector2(0, 0), picker.RectTransform.SizeDelta, new Vector2(16, 16));
        picker.OnColorChanged.AddListener(editor.ChangeColor);
        editor.picker = picker;
        SwatchRow(picker);
        GameUi.Button<ButtonClick>(frame.Transform, "BtnReset", "Reset", new Vector2(120, 52), new Vector2(1, 0), new Vector2(-14, 20), editor.ResetColor, UiSkin.PanelRaised);
        return frame;
    }

    /// <summary>Replaces the picker's own swatch row by the game's colour buttons, in the same place.</summary>
    private static void SwatchRow(ColorPicker picker)
    {
        var own = picker.Transform.Find("Swatches");
        // A picker without a child of this name keeps its look and gets no colour buttons.
        if (own == null) return;
        own.GameObject.SetActive(false);
        var ownRect = own.GameObject.GetComponent<RectTransform>()!;
        var row = UiFactory.CreateRect(picker.Transform, "Colour buttons", ownRect.SizeDelta);
        // Only AnchorMin is copied, so the new row matches the old one when that is anchored to a
        // single point.
        row.Place(ownRect.AnchorMin, ownRect.SizeDelta, ownRect.AnchoredPosition);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // The largest square that fits the height and lets all swatches fit the width. For a row
        // of 300 by 40 with 8 swatches: (300 - 8 × 7) / 8 = 30.5, less than 40, so the side is
        // 30.5. The 8 units of gap must equal the layout's Spacing.
        var side = Math.Min(ownRect.SizeDelta.Y, (ownRect.SizeDelta.X - 8 * (Swatches.Length - 1)) / Swatches.Length);
        foreach (var color in Swatches)
        {
            var swatch = UiFactory.CreatePanel(row.Transform, "Swatch", new Vector2(side, side), color, radius: 10);
            // Each swatch has its own SetColorButton, bound to the shared picker; the Button
            // beside it only passes the click on.
            var button = swatch.GameObject.AddComponent<SetColorButton>();
            button.colorPicker = picker;
            swatch.GameObject.AddComponent<Button>().OnClick.AddListener(button.Click);
        }
    }

    /// <summary>
    /// The dropdown reports a choice by its position in the list, so reordering the names changes
    /// which index each one gives.
    /// </summary>
    private static GameObject MaterialEditor(Transform canvas, PropertiesPanelController panel)
    {
        var frame = Frame(canvas, "Material panel", "Body material", PanelSize, panel.ShowSelectPanel);
        var editor = frame.AddComponent<BodyMaterialPropertiesController>();
        var dropdown = UiFactory.CreateDropdown(frame.Transform, "Materials", new Vector2(300, 56), ["Human", "Steel", "Rubble"]);
        dropdown.RectTransform.Place(new Vector2(0, 0), dropdown.RectTransform.SizeDelta, new Vector2(24, 20));
        dropdown.OnValueChanged.AddListener(_ => editor.OnValueChanged());
        editor.materialSelector = dropdown;
        GameUi.Button<ButtonClick>(frame.Transform, "BtnReset", "Reset", new Vector2(120, 52), new Vector2(1, 0), new Vector2(-14, 20), editor.ResetClicked, UiSkin.PanelRaised);
        return frame;
    }

    /// <summary>
    /// Has no Reset button; the stick is the only input handed to the editor.
    /// </summary>
    private static GameObject RotationEditor(Transform canvas, PropertiesPanelController panel)
    {
        var frame = Frame(canvas, "Rotation panel", "Rotate: push the stick", new Vector2(660, 250), panel.ShowSelectPanel);
        var editor = frame.AddComponent<RotatePropertiesController>();
        editor.rotateJoystick = Stick(frame.Transform);
        return frame;
    }

    /// <summary>The move-part editor: hold-down arrows that move the selected parts and two that turn them.</summary>
    private static GameObject MoveEditor(Transform canvas, PropertiesPanelController panel)
    {
        var frame = Frame(canvas, "Move panel", "Move: hold a button", new Vector2(660, 190), panel.ShowSelectPanel);
        var editor = frame.AddComponent<MoveItemBuilding>();
        var size = new Vector2(72, 56);
        // Passes no click action, since these buttons act while held: the editor receives them
        // through its fields. Columns are 80 apart for 72 wide buttons, a gap of 8.
        ButtonClickInBuilding Hold(string name, string label, float x, float y) =>
            GameUi.Button<ButtonClickInBuilding>(frame.Transform, name, label, size, new Vector2(0.5f, 0), new Vector2(x, y), null, UiSkin.PanelRaised);
        // The upper row ends at 76 + 56 = 132 of the frame's 190, which is 58 below the top, level
        // with the lower edge of Done.
        editor.moveUp = Hold("BtnMoveUp", "↑", -60, 76);
        editor.moveLeft = Hold("BtnMoveLeft", "←", -140, 14);
        editor.moveDown = Hold("BtnMoveDown", "↓", -60, 14);
        editor.moveRight = Hold("BtnMoveRight", "→", 20, 14);
        editor.rotationLeft = Hold("BtnTurnLeft", "Turn L", 140, 14);
        editor.rotationRight = Hold("BtnTurnRight", "Turn R", 220, 14);
        return frame;
    }

    /// <summary>
    /// Moves the stick to the bottom centre of its parent, keeping the size the builder gave it.
    /// </summary>
    private static Joystick Stick(Transform parent)
    {
        var stick = JoystickBuilder.Stick<Joystick>(parent, "Rotate stick", 180, 180, 72);
        var area = stick.GameObject.GetComponent<RectTransform>()!;
        area.Place(new Vector2(0.5f, 0), area.SizeDelta, new Vector2(0, 16));
        return stick;
    }
}
