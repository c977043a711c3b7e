using System.Numerics;

namespace Engine;

public sealed partial class TexturePainter
{
    /// <summary>
    /// Fills a polygon row by row: the crossings of the row's pixel centres with the edges say inside or outside,
    /// and only pixels within the anti-aliased band of an edge (half a pixel, either axis) ask the polygon's signed
    /// distance. Every pixel gets the coverage the distance alone would give it, at a cost that grows with the
    /// outline instead of with the area times the points.
    /// </summary>
    private static class PolygonFill
    {
        /// <summary>Half-width of an edge's band, pixels: the soft edge's half pixel and a little for rounding.</summary>
        private const float Band = 0.5f + 1e-3f;

        public static TexturePainter Cover(TexturePainter painter, in PaintPolygon polygon, in LinearPaint paint)
        {
            var points = polygon.Points;
            if (points.Length < 3 || !painter.Visited(polygon.Bounds, 1, out var x0, out var y0, out var x1, out var y1)) return painter;
            var target = painter.Target;
            var pixels = target.Pixels;
            var width = x1 - x0 + 1;
            var near = new bool[width];
            var crossings = new List<float>(points.Length);
            for (var y = y0; y <= y1; y++)
            {
                var centreY = y + 0.5f;
                Crossings(points, centreY, crossings);
                Array.Clear(near);
                MarkBands(points, centreY, x0, near);
                var row = pixels.Slice(y * target.Width, target.Width);
                var passed = 0;
                for (var x = x0; x <= x1; x++)
                {
                    var p = new Vector2(x + 0.5f, centreY);
                    while (passed < crossings.Count && crossings[passed] <= p.X) passed++;
                    float coverage;
                    if (near[x - x0]) coverage = Math.Clamp(0.5f - polygon.Distance(p), 0, 1);
                    else coverage = (crossings.Count - passed) % 2 == 1 ? 1 : 0;
                    if (coverage <= 0) continue;
                    ref var px = ref row[x];
                    px = Blend(px, paint.At(p), coverage);
                }
            }
            target.MarkDirty(x0, y0, width, y1 - y0 + 1);
            return painter;
        }

        /// <summary>Where the edges cross the line y = <paramref name="y"/>, by the same test and sum as <see cref="PaintPolygon.Distance"/>, sorted.</summary>
        private static void Crossings(Vector2[] points, float y, List<float> crossings)
        {
            crossings.Clear();
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                Vector2 a = points[j], b = points[i];
                var ab = b - a;
                if ((a.Y > y) != (b.Y > y)) crossings.Add(a.X + (y - a.Y) / (b.Y - a.Y) * ab.X);
            }
            crossings.Sort();
        }

        /// <summary>Marks the row's pixels whose centre is within <see cref="Band"/> of an edge on both axes: the part of each edge between y ± band, widened by the band.</summary>
        private static void MarkBands(Vector2[] points, float y, int x0, bool[] near)
        {
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                Vector2 a = points[j], b = points[i];
                if (Math.Max(a.Y, b.Y) < y - Band || Math.Min(a.Y, b.Y) > y + Band) continue;
                float from, to;
                if (a.Y == b.Y)
                {
                    from = Math.Min(a.X, b.X);
                    to = Math.Max(a.X, b.X);
                }
                else
                {
                    var t0 = Math.Clamp((y - Band - a.Y) / (b.Y - a.Y), 0, 1);
                    var t1 = Math.Clamp((y + Band - a.Y) / (b.Y - a.Y), 0, 1);
                    var xa = a.X + (b.X - a.X) * t0;
                    var xb = a.X + (b.X - a.X) * t1;
                    from = Math.Min(xa, xb);
                    to = Math.Max(xa, xb);
                }
                // Pixel x has its centre at x + 0.5.
                var first = Math.Max(0, (int)MathF.Ceiling(from - Band - 0.5f) - x0);
                var last = Math.Min(near.Length - 1, (int)MathF.Floor(to + Band - 0.5f) - x0);
                for (var x = first; x <= last; x++) near[x] = true;
            }
        }
    }
}
