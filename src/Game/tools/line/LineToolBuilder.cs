using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Builds the line-item tool into the sandbox: the <see cref="NewItemRopeCtrl"/> with the line templates and its preview
/// line, and on a canvas of its own the HUD's LINE button with the panel of the six kinds under it. The scene builder
/// calls <see cref="Build"/> after the shell's parts.
/// </summary>
public static class LineToolBuilder
{
    /// <summary>Sort order of the tool's canvas: over the item bar, under the HUD and its dialogs.</summary>
    public const int CanvasOrder = 8;

    /// <summary>The kinds the panel offers, in its order.</summary>
    public static readonly RopeType[] Offered =
        [RopeType.Laser, RopeType.SteelNew, RopeType.Conveyor, RopeType.BendingSteel, RopeType.LightStun, RopeType.LineWall];

    /// <summary>The kinds whose buttons carry the rewarded lock mark (the lock table holds their times).</summary>
    public static readonly RopeType[] Locked = [RopeType.Laser, RopeType.LightStun];

    /// <summary>
    /// The LINE button and its panel of three kinds a row, from the top left: the button under the RESET button, beside
    /// ROPE, and the panel under it, left edges lined up.
    /// </summary>
    private static readonly ChoicePanelLayout Hud =
        new("BtnLine", "LINE", new Color(0.3f, 0.45f, 0.7f), new Vector2(0, 1), new Vector2(190, -110), "Line panel", new Vector2(190, -182), 3);

    private static readonly Color PreviewColour = new(1f, 1f, 1f, 0.7f);

    /// <summary>Makes the tool under <paramref name="sceneRoot"/> with its UI and returns it (awake once the scene runs).</summary>
    public static NewItemRopeCtrl Build(Transform sceneRoot)
    {
        var go = new GameObject("Line tool", sceneRoot);
        go.SetActive(false);
        var tool = go.AddComponent<NewItemRopeCtrl>();
        var templates = Runtime.Current.Templates;
        tool.laser = templates.Get(LineContent.Laser);
        tool.steelNew = templates.Get(LineContent.SteelBar);
        tool.conveyor = templates.Get(LineContent.Conveyor);
        tool.lightStun = templates.Get(LineContent.Stun);
        tool.lineWall = templates.Get(LineContent.Wall);
        tool.line = templates.Get(LineContent.Drawer);
        tool.clickLayerMaskNew = LineContent.BodyLayers;
        tool.previewR = ToolLine.Create(go.Transform, "Line preview", 0.04f, PreviewColour, LineContent.LineOrder + 2);
        BuildUi(tool);
        go.SetActive(true);
        return tool;
    }

    /// <summary>
    /// The older line tool under <paramref name="parent"/>: a <see cref="ControllNewRope"/> with its preview and, at the top
    /// right of <paramref name="canvas"/>, its two kind buttons. It only previews a drag.
    /// </summary>
    public static ControllNewRope BuildOlderTool(Transform parent, Transform canvas)
    {
        var go = new GameObject(nameof(ControllNewRope), parent);
        go.SetActive(false);
        var tool = go.AddComponent<ControllNewRope>();
        tool.previewR = ToolLine.Create(go.Transform, "Older line preview", 0.04f, PreviewColour, LineContent.LineOrder + 2);
        NewRopeItem.NewRopeType[] kinds = [NewRopeItem.NewRopeType.Steel, NewRopeItem.NewRopeType.Laser];
        var panel = ToolPanels.Panel(canvas, "Older line panel", kinds.Length, kinds.Length, Vector2.One, new Vector2(-24, -110));
        panel.SetActive(true);
        tool.ropeButtons = new NewRopeItem?[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            var icon = LineLooks.Icon(kinds[i] == NewRopeItem.NewRopeType.Steel ? RopeType.SteelNew : RopeType.Laser);
            var button = ToolPanels.Tile<NewRopeItem>(panel.Transform, "BtnNewRope" + kinds[i], icon, kinds[i].ToString().ToUpperInvariant(), i, kinds.Length);
            button.newRopeType = kinds[i];
            tool.ropeButtons[i] = button;
        }
        go.SetActive(true);
        return tool;
    }

    /// <summary>The name of a kind's button, which is also its lock's id.</summary>
    public static string ButtonName(RopeType kind) => "BtnLine" + kind;

    /// <summary>The name a kind's button shows.</summary>
    public static string Title(RopeType kind) => kind switch
    {
        RopeType.SteelNew => "STEEL BAR",
        RopeType.BendingSteel => "FREE HAND",
        RopeType.LightStun => "STUN",
        RopeType.LineWall => "WALL",
        _ => kind.ToString().ToUpperInvariant(),
    };

    private static void BuildUi(NewItemRopeCtrl tool)
    {
        var canvas = GameUi.Canvas("Line UI", CanvasOrder);
        (tool.ropeSelectedButton, tool.ropePanel, tool.ropeButtons) = ToolPanels.Choices<NewRopeSelect, RopeType>(canvas.Transform, Hud, Offered,
            kind => (ButtonName(kind), LineLooks.Icon(kind), Title(kind)),
            (button, kind) =>
            {
                button.rope = kind;
                button.isLock = Locked.Contains(kind);
            });
    }
}
