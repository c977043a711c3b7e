/*
 * Builds a complete UI scene in code. Registering only stores a definition with a callback; the
 * objects appear when the scene manager runs it. Build makes the camera, the canvas and one
 * UiLabController, then three helpers fill the left, middle and right of the canvas. The
 * controller is created first because the helpers connect control events to it and hand it the
 * label, bar and popup. Panel positions are fixed numbers that depend on the heights of the panels
 * above them.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace App;

/// <summary>
/// A test panel with every UI control, for trying the toolkit by hand and for window screenshots: buttons, toggles,
/// a slider with its value, a dropdown, a number field, a progress bar, a scrolling list, a scrolling row, a grid of
/// seven cells, a colour picker and a modal popup.
/// </summary>
public static class UiLabScene
{
    /// <summary>
    /// StartScene reads an all-digit scene argument as a build index and other text as a name, so
    /// both 90 and UiLab reach this scene.
    /// </summary>
    public const int BuildIndex = 90;
    public const string Name = "UiLab";

    /// <summary>The camera's background behind the panels.</summary>
    public static readonly Color Background = new(0.2f, 0.24f, 0.3f);

    public static void Register(SceneManager scenes) => scenes.Register(SceneDefinition.Simple(BuildIndex, Name, _ => Build()));

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        var canvas = UiFactory.CreateCanvas("UiLab Canvas");
        var lab = canvas.GameObject.AddComponent<UiLabController>();
        var root = canvas.Transform;

        var title = UiFactory.CreateText(root, "Title", "UI Lab", new Vector2(600, 60), 40, TextAnchor.MiddleLeft);
        // The anchor (0, 1) is the top left corner and y grows upwards, so a negative y offset
        // moves the title down into the canvas. Panels anchored on the right use a negative x to
        // move inwards in the same way.
        title.RectTransform.Place(new Vector2(0, 1), title.RectTransform.SizeDelta, new Vector2(40, -16));
        // Starts empty because the controller writes it on its first Update: its remembered state
        // is -1, which no real state equals.
        lab.Status = UiFactory.CreateText(root, "Status", "", new Vector2(520, 40), 22, TextAnchor.MiddleRight, UiSkin.TextMuted);
        lab.Status.RectTransform.Place(new Vector2(1, 1), lab.Status.RectTransform.SizeDelta, new Vector2(-40, -26));

        BuildControls(root, lab);
        BuildLists(root);
        BuildPickerAndPopup(root, lab);
    }

    private static void BuildControls(Transform root, UiLabController lab)
    {
        var column = UiFactory.CreatePanel(root, "Controls", new Vector2(400, 600));
        column.RectTransform.Place(new Vector2(0, 1), column.RectTransform.SizeDelta, new Vector2(40, -90));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding.All(20);
        group.Spacing = 14;
        group.FitContent = true;
        var t = column.Transform;
        // The panel's 400 less the padding of 20 on both sides.
        var width = 360f;

        UiFactory.CreateButton(t, "Primary", "Press me", new Vector2(width, UiSkin.ControlHeight)).OnClick.AddListener(lab.CountPress);
        UiFactory.CreateButton(t, "Disabled", "Disabled", new Vector2(width, UiSkin.ControlHeight), color: UiSkin.PanelRaised).Interactable = false;

        var tabs = UiFactory.CreateRect(t, "Toggles", new Vector2(width, 48)).GameObject;
        var choice = tabs.AddComponent<ToggleGroup>();
        var row = tabs.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        // Two toggles of 170 and the gap of 12 take 352 of the row's 360. Audio starts on and
        // Video off, so the group begins with a single choice.
        var audio = UiFactory.CreateToggle(tabs.Transform, "Audio", "Audio", new Vector2(170, 48), isOn: true);
        var video = UiFactory.CreateToggle(tabs.Transform, "Video", "Video", new Vector2(170, 48));
        audio.Group = video.Group = choice;

        lab.SliderLabel = UiFactory.CreateText(t, "Volume Label", "", new Vector2(width, 30), 22, TextAnchor.MiddleLeft, UiSkin.TextMuted);
        var slider = UiFactory.CreateSlider(t, "Volume", new Vector2(width, 44), 0, 100, 70);
        slider.WholeNumbers = true;
        slider.OnValueChanged.AddListener(lab.ShowVolume);
        // The slider already holds its starting value when the listener is added, so the label is
        // filled by hand here and reads "Volume 70" before anyone drags. SliderLabel must be set
        // by now, since ShowVolume does nothing while it is null.
        lab.ShowVolume(slider.Value);

        UiFactory.CreateDropdown(t, "Map", new Vector2(width, UiSkin.ControlHeight), ["City", "Desert", "Snow", "Moon", "Forest", "Lava", "Sky", "Cave"]);
        UiFactory.CreateInputField(t, "Birth Year", new Vector2(width, UiSkin.ControlHeight), "Birth year", ContentType.IntegerNumber).CharacterLimit = 4;

        var barBack = UiFactory.CreatePanel(t, "Progress", new Vector2(width, 28), UiSkin.Field, radius: 10);
        // The fill is stretched over the bar's background, and the controller then changes only
        // its FillAmount. That value is the unscaled time times 0.2, modulo 1, so the bar restarts
        // every five seconds: at 7 s it stands at 0.4.
        var bar = UiFactory.Fill(UiFactory.CreatePanel(barBack.Transform, "Fill", Vector2.Zero, UiSkin.Accent, radius: 10), 0);
        bar.Sprite = null;
        bar.Type = ImageType.Filled;
        lab.Progress = bar;
    }

    private static void BuildLists(Transform root)
    {
        var list = UiFactory.CreateScrollView(root, "List", new Vector2(360, 330));
        list.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(360, 330), new Vector2(0, -90));
        // Twenty rows of 56 need at least 1120 units of height against the view's 330, so the list
        // has plenty to scroll.
        for (var i = 1; i <= 20; i++)
            UiFactory.CreateButton(list.Content!.Transform, $"Row {i}", $"Saved build {i}", new Vector2(340, 56), color: UiSkin.PanelRaised);

        var strip = UiFactory.CreateScrollView(root, "Item Row", new Vector2(360, 110), vertical: false, horizontal: true, spacing: 8, padding: 8);
        // The list above starts at 90 and is 330 high, so it ends at 420, and 436 leaves a gap of
        // 16. This strip ends at 546, and the day grid follows at 560. Changing one height means
        // moving what lies below it.
        strip.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(360, 110), new Vector2(0, -436));
        for (var i = 0; i < 14; i++)
        {
            // Dividing by 14f keeps the fraction; integer division would give each cell hue 0. The
            // last hue is 13/14, about 0.93, so it stops short of wrapping round to the first
            // colour.
            var cell = UiFactory.CreatePanel(strip.Content!.Transform, $"Item {i}", new Vector2(92, 92), Color.FromHsv(i / 14f, 0.55f, 0.85f), radius: 12);
            cell.GameObject.AddComponent<Button>();
        }

        var days = UiFactory.CreatePanel(root, "Days", new Vector2(360, 150));
        days.RectTransform.Place(new Vector2(0.5f, 1), days.RectTransform.SizeDelta, new Vector2(0, -560));
        var grid = days.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(42, 58);
        grid.Spacing = new Vector2(6, 10);
        grid.Padding = Padding.All(12);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Seven columns of 42 with six gaps of 6 make 330, or 354 with padding, inside the panel's
        // 360. The fourteen days fill two rows: 2 x 58 + 10 + 24 is exactly the panel's height of
        // 150.
        grid.ConstraintCount = 7;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        for (var d = 1; d <= 14; d++)
        {
            // The size is zero because the grid's CellSize decides it. Days 1 to 3 get the accent
            // colour.
            var cell = UiFactory.CreatePanel(days.Transform, $"Day {d}", Vector2.Zero, d <= 3 ? UiSkin.Accent : UiSkin.PanelRaised, radius: 8);
            UiFactory.Fill(UiFactory.CreateText(cell.Transform, "Label", d.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, 20));
        }
    }

    private static void BuildPickerAndPopup(Transform root, UiLabController lab)
    {
        var picker = UiFactory.CreateColorPicker(root, "Colour", new Vector2(400, 330), new Color(0.95f, 0.55f, 0.2f));
        picker.RectTransform.Place(new Vector2(1, 1), new Vector2(400, 330), new Vector2(-40, -90));

        var modal = UiFactory.CreateModal(root, "Popup", new Vector2(560, 320), "Remove this build?");
        var message = UiFactory.CreateText(modal.Panel!.Transform, "Message", "The saved build and its picture will be deleted.",
            new Vector2(480, 90), UiSkin.FontSize, TextAnchor.MiddleCenter, UiSkin.TextMuted);
        message.RectTransform.AnchoredPosition = new Vector2(0, 20);
        // Both answers only hide the popup, so Remove deletes nothing in this lab. The buttons are
        // 220 wide and centred 120 either side of the middle, which leaves 20 between them.
        var yes = UiFactory.CreateButton(modal.Panel.Transform, "Yes", "Remove", new Vector2(220, UiSkin.ControlHeight), modal.Hide, UiSkin.Danger);
        yes.RectTransform.Place(new Vector2(0.5f, 0), yes.RectTransform.SizeDelta, new Vector2(-120, 28));
        var no = UiFactory.CreateButton(modal.Panel.Transform, "No", "Cancel", new Vector2(220, UiSkin.ControlHeight), modal.Hide, UiSkin.PanelRaised);
        no.RectTransform.Place(new Vector2(0.5f, 0), no.RectTransform.SizeDelta, new Vector2(120, 28));
        modal.CloseOnBackdropClick = true;

        // Comes after the popup because it needs modal.Show as its click handler. The picker ends
        // at 420, so 440 puts the button 20 below it.
        var open = UiFactory.CreateButton(root, "Open Popup", "Open popup", new Vector2(400, UiSkin.ControlHeight), modal.Show);
        open.RectTransform.Place(new Vector2(1, 1), open.RectTransform.SizeDelta, new Vector2(-40, -440));
        lab.Popup = modal;
    }
}
