using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>One solid of a map: its object name, its shape (a box, or a counter-clockwise polygon in world units) and its surface.</summary>
internal readonly record struct MapPiece(string Name, RectF Box, Vector2[]? Points, Surface Surface)
{
    public bool IsPolygon => Points != null;

    /// <summary>Paints the piece: the body, then the top band along the box top or along every upward-facing polygon edge (those running leftwards, the points being counter-clockwise).</summary>
    public void Paint(WorldCanvas canvas)
    {
        if (Points is { } points)
        {
            canvas.Polygon(points, Surface.Body);
            if (Surface.TopThickness <= 0) return;
            for (var i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                var edge = Vector2.Normalize(b - a);
                if (edge.X < -0.3f) canvas.Line(a, b, Surface.TopThickness, Surface.Top);
            }
            return;
        }
        canvas.Rect(Box, Surface.Body);
        if (Surface.TopThickness > 0)
            canvas.Rect(new RectF(Box.X, Box.YMax - Surface.TopThickness, Box.Width, Surface.TopThickness), Surface.Top);
    }
}
