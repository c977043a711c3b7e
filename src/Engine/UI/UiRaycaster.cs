using System.Numerics;

namespace Engine.UI;

/// <summary>Finds the UI graphics under a screen point across the enabled canvases: the topmost, or all of them front to back.</summary>
internal static class UiRaycaster
{
    /// <summary>The front-most node whose graphic takes the pointer at <paramref name="screenPoint"/>, or null.</summary>
    public static UiNode? Raycast(Vector2 screenPoint)
    {
        var canvases = UiRegistry.Current.CanvasesBackToFront();
        for (var c = canvases.Length - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.EnsureLayout();
            var nodes = canvas.Nodes;
            for (var i = nodes.Length - 1; i >= 0; i--)
                if (nodes[i].Hits(screenPoint)) return nodes[i];
        }
        return null;
    }

    /// <summary>Fills <paramref name="hits"/> with the objects of every node taking the pointer at <paramref name="screenPoint"/>, front-most first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<GameObject> hits)
    {
        hits.Clear();
        var canvases = UiRegistry.Current.CanvasesBackToFront();
        for (var c = canvases.Length - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.EnsureLayout();
            var nodes = canvas.Nodes;
            for (var i = nodes.Length - 1; i >= 0; i--)
                if (nodes[i].Hits(screenPoint)) hits.Add(nodes[i].GameObject);
        }
    }
}
