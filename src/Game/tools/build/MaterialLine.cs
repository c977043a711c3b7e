using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The snap lines of a dragged part: from each of its own snap points (one line renderer each) to the nearest snap
/// point of the candidate part, green for the nearest pair of all and red for the others.
/// </summary>
public class MaterialLine : Component
{
    public static readonly Color BestColor = new(0, 1, 0, 1);
    public static readonly Color OtherColor = new(1, 0, 0, 1);

    /// <summary>One line renderer per own snap point, on the snap point's object.</summary>
    public LineRenderer[] lineRendererPoints = [];

    /// <summary>The candidate's snap points.</summary>
    public Transform[] targetPoints = [];

    /// <summary>The best pair found: the own snap point and the candidate's snap point it would join.</summary>
    public Transform? lineRendererPoint, targetPoint;

    [NoCopy] private readonly Vector3[] ends = new Vector3[2];

    /// <summary>Draws a line from every own snap point to its nearest target and records the nearest pair of all.</summary>
    public void SetLineRender(Transform[] targets)
    {
        targetPoints = targets;
        lineRendererPoint = targetPoint = null;
        var best = float.PositiveInfinity;
        LineRenderer? bestLine = null;
        foreach (var line in lineRendererPoints)
        {
            if (!line || FindNearestTarget(line.Transform.Position) is not { } nearest) continue;
            var distance = Vector3.Distance(line.Transform.Position, nearest.Position);
            if (distance >= best) continue;
            best = distance;
            bestLine = line;
            lineRendererPoint = line.Transform;
            targetPoint = nearest;
        }
        foreach (var line in lineRendererPoints)
        {
            if (!line || FindNearestTarget(line.Transform.Position) is not { } nearest) continue;
            DrawLine(line, line.Transform.Position, nearest.Position, line == bestLine ? BestColor : OtherColor);
        }
    }

    /// <summary>The target point nearest to <paramref name="point"/> (the first on a tie); none without targets.</summary>
    public Transform? FindNearestTarget(Vector3 point)
    {
        Transform? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var target in targetPoints)
        {
            if (!BuildGroups.Alive(target)) continue;
            var distance = Vector3.Distance(point, target.Position);
            if (distance >= best) continue;
            best = distance;
            nearest = target;
        }
        return nearest;
    }

    /// <summary>A two-point line from <paramref name="start"/> to <paramref name="end"/> at depth 0 in <paramref name="color"/>, shown.</summary>
    public void DrawLine(LineRenderer line, Vector3 start, Vector3 end, Color color)
    {
        ends[0] = start with { Z = 0 };
        ends[1] = end with { Z = 0 };
        line.SetPositions(ends);
        line.StartColor = line.EndColor = color;
        line.Enabled = true;
    }

    /// <summary>Hides every line.</summary>
    public void HideLine()
    {
        foreach (var line in lineRendererPoints)
            if (line) line.Enabled = false;
    }
}
