namespace Engine.UI;

/// <summary>Small rectangle helpers for layout and clipping.</summary>
internal static class UiGeometry
{
    /// <summary>The overlap of two rectangles; zero-sized at the nearest corner when they do not meet.</summary>
    public static RectF Intersect(RectF a, RectF b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public static RectF Scale(RectF r, float k) => new(r.X * k, r.Y * k, r.Width * k, r.Height * k);
}
