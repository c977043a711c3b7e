using Engine;

namespace Game.Tools;

/// <summary>The tools' two-point world lines (aims, beams, a rope's preview): made hidden, shown and moved by their tool.</summary>
internal static class ToolLine
{
    public static LineRenderer Create(Transform parent, string name, float width, Color colour, int sortingOrder)
    {
        var line = new GameObject(name, parent).AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.StartWidth = line.EndWidth = width;
        line.StartColor = line.EndColor = colour;
        line.SortingOrder = sortingOrder;
        line.Enabled = false;
        return line;
    }
}
