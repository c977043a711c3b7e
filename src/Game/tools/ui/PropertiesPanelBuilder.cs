using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Builds the properties panel of the sandbox scene: the stop button on the HUD, a canvas of its own with the edit-mode
/// hint, the select panel (its property buttons, shown by kind of selection) and the editor panels, the world line
/// that draws a selection box, and the <see cref="PropertiesPanelController"/> wired to all of them.
/// </summary>
public static class PropertiesPanelBuilder
{
    /// <summary>Sort order of the panel's canvas: over the item bar, under the HUD and its dialogs.</summary>
    public const int CanvasOrder = 8;

    /// <summary>Width of the select panel: its centre may go 500 units either side of the screen's middle and it still fits.</summary>
    public const float SelectPanelWidth = 280;

    private static readonly Vector2 PropertyButtonSize = new(84, 60);
    private static readonly Color BoxColor = new(1, 0.92f, 0.2f, 0.9f);

    /// <summary>
    /// Makes the panel under <paramref name="sceneRoot"/>; the stop button goes on <paramref name="hud"/> at
    /// <paramref name="stopButtonPosition"/> (top-left anchored), and <paramref name="hiddenInEditMode"/> are the HUD
    /// parts edit mode hides.
    /// </summary>
    public static PropertiesPanelController Build(Transform sceneRoot, Transform hud, Vector2 stopButtonPosition, GameObject[] hiddenInEditMode)
    {
        var go = new GameObject("Properties panel", sceneRoot);
        go.SetActive(false);
        var panel = go.AddComponent<PropertiesPanelController>();
        panel.stopButton = StopButton(hud, stopButtonPosition);
        panel.hideUiByControl = [panel.stopButton.GameObject];
        panel.NormalUIComponents = hiddenInEditMode;
        panel.lineRend = BoxLine(go.Transform);

        var canvas = GameUi.Canvas("Properties UI", CanvasOrder, sceneRoot);
        var area = UiFactory.CreateRect(canvas.Transform, "Select area", Vector2.Zero);
        area.Stretch();
        panel.rect = area;
        var hint = EditHint(canvas.Transform);
        panel.GridObjects = [hint];
        panel.totalDisableObjects = [hint];
        SelectPanel(area.Transform, panel);
        EditorPanelBuilder.AddAll(canvas.Transform, panel);
        go.SetActive(true);
        return panel;
    }

    private static UISelectedButtton StopButton(Transform hud, Vector2 position) => HudToggle(hud, "BtnStop", position, ToolsArt.Pause, ToolsArt.Play);

    /// <summary>A 64 × 64 HUD button at <paramref name="position"/> (top-left anchored) whose icon shows <paramref name="selected"/> while its mode is on.</summary>
    internal static UISelectedButtton HudToggle(Transform hud, string name, Vector2 position, Sprite normal, Sprite selected)
    {
        var button = GameUi.Button<UISelectedButtton>(hud, name, "", new Vector2(64, 64), new Vector2(0, 1), position);
        var icon = UiFactory.CreateImage(button.Transform, "Icon", normal, Color.White, new Vector2(40, 40));
        icon.RaycastTarget = false;
        button.targetImage = icon;
        button.normal = normal;
        button.selected = selected;
        return button;
    }

    private static LineRenderer BoxLine(Transform parent)
    {
        var line = new GameObject("Select box", parent).AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.05f;
        line.StartColor = line.EndColor = BoxColor;
        line.SortingOrder = 1000;
        line.Enabled = false;
        return line;
    }

    private static GameObject EditHint(Transform canvas)
    {
        var hint = UiFactory.CreatePanel(canvas, "Edit hint", new Vector2(620, 52), UiSkin.Overlay);
        hint.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(620, 52), new Vector2(0, -110));
        hint.RaycastTarget = false;
        UiFactory.CreateText(hint.Transform, "Text", "Tap to select, hold 1 s and drag to select many", new Vector2(600, 48), 22);
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }

    /// <summary>The select panel: a close button and the property buttons in a grid, those of each kind shown by its event (build mode: the part edits, move and save; ungroup when every part is grouped).</summary>
    private static void SelectPanel(Transform area, PropertiesPanelController panel)
    {
        var root = UiFactory.CreatePanel(area, "Select panel", new Vector2(SelectPanelWidth, 244));
        root.RectTransform.Pivot = new Vector2(0.5f, 0);
        panel.selectPanel = root.GameObject;
        var heading = GameUi.Label(root.Transform, "Title", "Edit", new Vector2(160, 36), new Vector2(0, 1), new Vector2(14, -4), 24, TextAnchor.MiddleLeft);
        GameUi.Button<ButtonClick>(root.Transform, "BtnCloseSelect", "X", new Vector2(40, 36), new Vector2(1, 1), new Vector2(-6, -4), panel.CloseProperties, UiSkin.PanelRaised);

        var grid = UiFactory.CreateRect(root.Transform, "Property buttons", Vector2.Zero);
        grid.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -44));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = PropertyButtonSize;
        layout.Spacing = new Vector2(6, 6);
        layout.ChildAlignment = TextAnchor.UpperCenter;

        ButtonClick Add(string name, string label) => PropertyButton(grid.Transform, name, label);
        panel.scaleButton = Add("BtnSize", "Size");
        panel.flipButton = Add("BtnFlip", "Flip");
        panel.colorButton = Add("BtnColor", "Colour");
        panel.gravityButton = Add("BtnGravity", "Gravity");
        panel.rotationButton = Add("BtnRotate", "Rotate");
        panel.materialButton = Add("BtnMaterial", "Material");
        panel.healthButton = Add("BtnHealth", "Health");
        panel.fireRateButton = Add("BtnFireRate", "Fire rate");
        panel.bulletSpeedButton = Add("BtnBulletSpeed", "Bullet speed");
        panel.bulletSizeButton = Add("BtnBulletSize", "Bullet size");
        panel.spinSpeedButton = Add("BtnSpinSpeed", "Spin");
        panel.moveBtn = Add("BtnMove", "Move");
        panel.saveBtn = Add("BtnSave", "Save");
        panel.unGroupBtn = Add("BtnUngroup", "Ungroup");
        panel.unGroupPanel = panel.unGroupBtn.GameObject;

        var limbOnly = new[] { panel.materialButton, panel.healthButton };
        var gunOnly = new[] { panel.fireRateButton, panel.bulletSpeedButton, panel.bulletSizeButton, panel.spinSpeedButton };
        var buildOnly = new[] { panel.moveBtn, panel.saveBtn, panel.unGroupBtn };
        // Build mode hides what edits bodies, limbs and guns whenever the panel opens; the kind events then pick.
        root.GameObject.AddComponent<HideButtonBuilding>().gameObjects = [.. limbOnly.Concat(gunOnly).Append(panel.gravityButton).Select(b => b.GameObject)];
        void Show(string title, params ButtonClick[] shown)
        {
            heading.Content = title;
            foreach (var b in limbOnly.Concat(gunOnly).Concat(buildOnly)) b.GameObject.SetActive(shown.Contains(b));
        }
        panel.OnBodyInteractive.AddListener(() => Show("Edit", limbOnly));
        panel.OnRangedInteractive.AddListener(() => Show("Edit", gunOnly));
        panel.OnMeleeInteractive.AddListener(() => Show("Edit"));
        panel.OnCommonInteractive.AddListener(() => Show("Edit"));
        panel.OnBuildInteractive.AddListener(() => Show("Build", panel.moveBtn, panel.saveBtn));
        root.GameObject.SetActive(false);
    }

    private static ButtonClick PropertyButton(Transform grid, string name, string label)
    {
        var button = UiFactory.CreateButton(grid, name, label, PropertyButtonSize, null, UiSkin.PanelRaised);
        if (UiFactory.LabelOf(button) is { } text)
        {
            text.FontSize = 19;
            text.BestFit = true;
            text.MinFontSize = 14;
            text.MaxFontSize = 19;
        }
        return button.GameObject.AddComponent<ButtonClick>();
    }
}
