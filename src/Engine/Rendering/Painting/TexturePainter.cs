using System.Numerics;

namespace Engine;

/// <summary>
/// Draws anti-aliased shapes, gradients, shading, noise and outlines into a <see cref="Texture2D"/>, so content
/// sprites made in code share one look. Coordinates are texture pixels from the bottom left; pixel (x, y) has its
/// centre at (x + 0.5, y + 0.5). Colours blend over what is there (straight alpha); changed pixels are marked dirty.
/// </summary>
public sealed partial class TexturePainter
{
    public TexturePainter(Texture2D target) => Target = target;

    public Texture2D Target { get; }

    /// <summary>A new transparent texture of the given size with a painter over it.</summary>
    public static TexturePainter Create(int width, int height, string name = "") => new(new Texture2D(width, height, name));

    /// <summary>A sprite of the whole target with a centre pivot.</summary>
    public Sprite ToSprite(float pixelsPerUnit = 100f) => Sprite.FromTexture(Target, pixelsPerUnit);

    public TexturePainter Clear(Color color)
    {
        Target.Fill(color);
        return this;
    }

    public TexturePainter FillRect(RectF rect, Color color) => Fill(new PaintRect(rect), color);

    public TexturePainter FillRoundedRect(RectF rect, float radius, Color color) => Fill(new PaintRect(rect, radius), color);

    public TexturePainter FillCircle(Vector2 center, float radius, Color color) => Fill(new PaintCircle(center, radius), color);

    public TexturePainter FillCapsule(Vector2 a, Vector2 b, float radius, Color color) => Fill(new PaintCapsule(a, b, radius), color);

    public TexturePainter FillPolygon(Vector2[] points, Color color) => Fill(new PaintPolygon(points), color);

    /// <summary>A round-capped line <paramref name="thickness"/> pixels wide.</summary>
    public TexturePainter Line(Vector2 a, Vector2 b, float thickness, Color color) => Fill(new PaintCapsule(a, b, thickness / 2), color);

    public TexturePainter StrokeRect(RectF rect, float thickness, Color color) => Stroke(new PaintRect(rect), thickness, color);

    public TexturePainter StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => Stroke(new PaintRect(rect, radius), thickness, color);

    public TexturePainter StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Stroke(new PaintCircle(center, radius), thickness, color);

    public TexturePainter StrokePolygon(Vector2[] points, float thickness, Color color) => Stroke(new PaintPolygon(points), thickness, color);

    /// <summary>Fills any shape with one colour.</summary>
    public TexturePainter Fill<TShape>(in TShape shape, Color color) where TShape : IPaintShape =>
        Cover(shape, 0, new LinearPaint(color, color, Vector2.Zero, Vector2.Zero));

    /// <summary>Draws a band <paramref name="thickness"/> pixels wide centred on the shape's edge.</summary>
    public TexturePainter Stroke<TShape>(in TShape shape, float thickness, Color color) where TShape : IPaintShape =>
        Cover(shape, thickness, new LinearPaint(color, color, Vector2.Zero, Vector2.Zero));

    /// <summary>Fills a shape with a linear gradient from <paramref name="from"/> at point <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/>.</summary>
    public TexturePainter FillGradient<TShape>(in TShape shape, Color from, Color to, Vector2 start, Vector2 end) where TShape : IPaintShape =>
        Cover(shape, 0, new LinearPaint(from, to, start, end));

    /// <summary>A rectangle blending from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public TexturePainter VerticalGradient(RectF rect, Color bottom, Color top) =>
        FillGradient(new PaintRect(rect), bottom, top, new Vector2(rect.X, rect.Y), new Vector2(rect.X, rect.YMax));

    /// <summary>A rectangle blending from <paramref name="left"/> to <paramref name="right"/>.</summary>
    public TexturePainter HorizontalGradient(RectF rect, Color left, Color right) =>
        FillGradient(new PaintRect(rect), left, right, new Vector2(rect.X, rect.Y), new Vector2(rect.XMax, rect.Y));

    /// <summary>
    /// Simple shading of what is painted: brightens towards <paramref name="lightDirection"/> and darkens away from it
    /// by up to <paramref name="strength"/> (0..1), across the whole texture. Alpha is kept.
    /// </summary>
    public TexturePainter Shade(Vector2 lightDirection, float strength = 0.25f)
    {
        var dir = lightDirection.NormalizedOrZero();
        var centre = new Vector2(Target.Width, Target.Height) / 2;
        var reach = Math.Max(1, Math.Abs(dir.X) * centre.X + Math.Abs(dir.Y) * centre.Y);
        return Modulate((x, y) => 1 + strength * Vector2.Dot(new Vector2(x + 0.5f, y + 0.5f) - centre, dir) / reach);
    }

    /// <summary>Value noise over painted pixels: brightness varies by ±<paramref name="amount"/> with features about <paramref name="cellPixels"/> wide.</summary>
    public TexturePainter Noise(float amount = 0.08f, float cellPixels = 6f, int seed = 0)
    {
        var inv = 1 / Math.Max(0.5f, cellPixels);
        return Modulate((x, y) => 1 + amount * (ValueNoise.Fractal(x * inv, y * inv, 3, seed) * 2 - 1));
    }

    /// <summary>Draws a border <paramref name="thickness"/> pixels wide around everything painted (alpha above half), outside it.</summary>
    public TexturePainter Outline(Color color, int thickness = 2)
    {
        var w = Target.Width;
        var h = Target.Height;
        var source = Target.GetPixels();
        var pixels = Target.Pixels;
        var r2 = (thickness + 0.5f) * (thickness + 0.5f);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (source[y * w + x].A >= 128 || !HasSolidNear(source, w, h, x, y, thickness, r2)) continue;
                pixels[y * w + x] = Blend(pixels[y * w + x], color, 1);
            }
        Target.MarkDirty(0, 0, w, h);
        return this;
    }

    private static bool HasSolidNear(Color32[] source, int w, int h, int x, int y, int t, float r2)
    {
        for (var dy = -t; dy <= t; dy++)
        {
            var sy = y + dy;
            if ((uint)sy >= h) continue;
            for (var dx = -t; dx <= t; dx++)
            {
                var sx = x + dx;
                if ((uint)sx < w && dx * dx + dy * dy <= r2 && source[sy * w + sx].A >= 128) return true;
            }
        }
        return false;
    }

    private TexturePainter Modulate(Func<int, int, float> factor)
    {
        var pixels = Target.Pixels;
        for (var y = 0; y < Target.Height; y++)
            for (var x = 0; x < Target.Width; x++)
            {
                ref var p = ref pixels[y * Target.Width + x];
                if (p.A == 0) continue;
                var k = factor(x, y);
                p = new Color32(Scale(p.R, k), Scale(p.G, k), Scale(p.B, k), p.A);
            }
        Target.MarkDirty(0, 0, Target.Width, Target.Height);
        return this;
    }

    private static byte Scale(byte v, float k) => (byte)Math.Clamp((int)MathF.Round(v * k), 0, 255);

    /// <summary>The shared raster loop: coverage from the signed distance (a one-pixel soft edge), or a band when stroking.</summary>
    private TexturePainter Cover<TShape>(in TShape shape, float strokeWidth, in LinearPaint paint) where TShape : IPaintShape
    {
        if (strokeWidth <= 0 && shape is PaintPolygon polygon) return PolygonFill.Cover(this, polygon, paint);
        if (!Visited(shape.Bounds, strokeWidth / 2 + 1, out var x0, out var y0, out var x1, out var y1)) return this;
        var pixels = Target.Pixels;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = shape.Distance(p);
                if (strokeWidth > 0) d = MathF.Abs(d) - strokeWidth / 2;
                var coverage = Math.Clamp(0.5f - d, 0, 1);
                if (coverage <= 0) continue;
                ref var px = ref pixels[y * Target.Width + x];
                px = Blend(px, paint.At(p), coverage);
            }
        Target.MarkDirty(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
        return this;
    }

    /// <summary>Straight-alpha "over" blend of <paramref name="color"/> at <paramref name="coverage"/> onto <paramref name="dst"/>.</summary>
    internal static Color32 Blend(Color32 dst, Color color, float coverage)
    {
        var sa = Math.Clamp(color.A * coverage, 0, 1);
        if (sa >= 1) return color;
        var da = dst.A / 255f;
        var outA = sa + da * (1 - sa);
        if (outA <= 0) return Color32.Transparent;
        var keep = da * (1 - sa);
        return new Color(
            (color.R * sa + dst.R / 255f * keep) / outA,
            (color.G * sa + dst.G / 255f * keep) / outA,
            (color.B * sa + dst.B / 255f * keep) / outA,
            outA);
    }

    /// <summary>The pixels a shape's raster loop visits, clipped to the target: its bounds and a one-pixel margin (and half a stroke).</summary>
    private bool Visited(RectF bounds, float pad, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Max(0, (int)MathF.Floor(bounds.X - pad));
        y0 = Math.Max(0, (int)MathF.Floor(bounds.Y - pad));
        x1 = Math.Min(Target.Width - 1, (int)MathF.Ceiling(bounds.XMax + pad));
        y1 = Math.Min(Target.Height - 1, (int)MathF.Ceiling(bounds.YMax + pad));
        return x1 >= x0 && y1 >= y0;
    }

    private readonly record struct LinearPaint(Color From, Color To, Vector2 Start, Vector2 End)
    {
        public Color At(Vector2 p)
        {
            var axis = End - Start;
            var len2 = axis.LengthSquared();
            return len2 <= 0 ? From : Color.Lerp(From, To, Vector2.Dot(p - Start, axis) / len2);
        }
    }
}
