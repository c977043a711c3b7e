using System.Numerics;

namespace Engine.UI;

/// <summary>Finds the UI graphics under a screen point across the enabled canvases: the topmost, or all of them front to back.</summary>
internal static class UiRaycaster
{
    /// <summary>The front-most node whose graphic takes the pointer at <paramref name="screenPoint"/>, or null.</summary>
    public static UiNode? Raycast(Vector2 screenPoint) => Walk(screenPoint, null);

    /// <summary>Fills <paramref name="hits"/> with the objects of every node taking the pointer at <paramref name="screenPoint"/>, front-most first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<GameObject> hits)
    {
        hits.Clear();
        Walk(screenPoint, hits);
    }

    /// <summary>Goes through the nodes front to back: returns the first hit, or, given a list, adds every hit to it.</summary>
    private static UiNode? Walk(Vector2 screenPoint, List<GameObject>? all)
    {
        UiNode? first = null;
        var canvases = UiRegistry.Current.CanvasesBackToFront();
        for (var c = canvases.Length - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.EnsureLayout();
            var nodes = canvas.Nodes;
            for (var i = nodes.Length - 1; i >= 0; i--)
            {
                if (!nodes[i].Hits(screenPoint)) continue;
                first ??= nodes[i];
                if (all == null) return first;
                all.Add(nodes[i].GameObject);
            }
        }
        return first;
    }
}
