using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Adds build mode to the sandbox's properties panel: the build button on the HUD (hidden in edit mode, like the
/// item bar), the drag tool that moves and snaps parts, and the HUD objects that build mode hides (the stop button
/// and <c>hiddenInBuildMode</c>). The select panel's build buttons and the move-part editor are made with the panel.
/// </summary>
public static class BuildToolBuilder
{
    /// <summary>Units per second a dragged loose part follows the finger at.</summary>
    public const float DragSpeed = 30;

    /// <summary>Places the build button on <paramref name="hud"/> at <paramref name="position"/> (top-left anchored) and wires it into <paramref name="panel"/>.</summary>
    public static void AddTo(Transform sceneRoot, Transform hud, PropertiesPanelController panel, Vector2 position, GameObject[] hiddenInBuildMode)
    {
        var button = PropertiesPanelBuilder.HudToggle(hud, "BtnBuild", position, ToolsArt.Build, ToolsArt.Building);
        panel.buildBtn = button;
        panel.NormalUIComponents = [.. panel.NormalUIComponents, button.GameObject];
        GameObject[] hidden = panel.stopButton != null ? [panel.stopButton.GameObject, .. hiddenInBuildMode] : hiddenInBuildMode;
        panel.BuildUIComponents = hidden;
        if (hud.GameObject.GetComponent<UIController>() is { } controller) controller.UIs = [.. controller.UIs, button.GameObject];

        var drag = new GameObject("Build drag", sceneRoot);
        drag.SetActive(false);
        drag.AddComponent<MoveBuilding>().speed = DragSpeed;
        drag.SetActive(true);
    }
}
