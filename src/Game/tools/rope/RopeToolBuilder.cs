using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Builds the rope tool into the sandbox: the <see cref="RopeController"/> with the rope and pin templates and its
/// preview line, and on a canvas of its own the HUD's ROPE button with the panel of the four kinds under it. The scene
/// builder calls <see cref="Build"/> after the shell's parts.
/// </summary>
public static class RopeToolBuilder
{
    /// <summary>Sort order of the tool's canvas: over the item bar, under the HUD and its dialogs.</summary>
    public const int CanvasOrder = 8;

    /// <summary>The kinds the panel offers, in its order.</summary>
    public static readonly RopeType[] Offered = [RopeType.Wire, RopeType.Steel, RopeType.Spring, RopeType.Bandage];

    /// <summary>
    /// The ROPE button and its panel of the four kinds in one row, from the top left: the button under the HOME button,
    /// the tools' row on that side, and the panel under it, left edges lined up.
    /// </summary>
    private static readonly ChoicePanelLayout Hud =
        new("BtnRope", "ROPE", new Color(0.62f, 0.42f, 0.22f), new Vector2(0, 1), new Vector2(24, -110), "Rope panel", new Vector2(24, -182), Offered.Length);

    private static readonly Color PreviewColour = new(1f, 1f, 1f, 0.7f);

    /// <summary>Makes the tool under <paramref name="sceneRoot"/> with its UI and returns it (awake once the scene runs).</summary>
    public static RopeController Build(Transform sceneRoot)
    {
        var go = new GameObject("Rope tool", sceneRoot);
        go.SetActive(false);
        var tool = go.AddComponent<RopeController>();
        var templates = Runtime.Current.Templates;
        tool.wiredRopePrefap = templates.Get(RopeContent.Wire);
        tool.steelPrefap = templates.Get(RopeContent.Steel);
        tool.springPrefap = templates.Get(RopeContent.Spring);
        tool.elasticPrefap = templates.Get(RopeContent.Bandage);
        tool.pinPrefap = templates.Get(RopeContent.Pin);
        tool.previewR = ToolLine.Create(go.Transform, "Rope preview", 0.04f, PreviewColour, RopeContent.RopeOrder + 2);
        BuildUi(tool);
        go.SetActive(true);
        return tool;
    }

    /// <summary>The name a kind's button shows.</summary>
    public static string Title(RopeType kind) => kind.ToString().ToUpperInvariant();

    private static void BuildUi(RopeController tool)
    {
        var canvas = GameUi.Canvas("Rope UI", CanvasOrder);
        (tool.ropeSelectedButton, tool.ropePanel, tool.ropeButtons) = ToolPanels.Choices<RopeSelector, RopeType>(canvas.Transform, Hud, Offered,
            kind => ("Btn" + kind, RopeLooks.Icon(kind), Title(kind)),
            (button, kind) => button.rope = kind);
    }
}
