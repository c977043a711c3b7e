using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// A small drawing surface for the procedural limb sprites: filled shapes in pixel coordinates (origin bottom-left),
/// then side shading and a dark outline around everything drawn.
/// </summary>
internal sealed class LimbCanvas
{
    private readonly Texture2D texture;

    public LimbCanvas(int width, int height, string name) => texture = new Texture2D(width, height, name) { Filter = FilterMode.Point };

    public int Width => texture.Width;

    public int Height => texture.Height;

    /// <summary>A rectangle with rounded corners of <paramref name="radius"/> pixels.</summary>
    public LimbCanvas RoundedRect(float x, float y, float w, float h, float radius, Color color)
    {
        var r = MathF.Min(radius, MathF.Min(w, h) / 2);
        return Fill(color, p =>
        {
            var cx = Math.Clamp(p.X, x + r, MathF.Max(x + r, x + w - r));
            var cy = Math.Clamp(p.Y, y + r, MathF.Max(y + r, y + h - r));
            return p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h && Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r;
        });
    }

    public LimbCanvas Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Fill(color, p => Sq((p.X - cx) / rx) + Sq((p.Y - cy) / ry) <= 1);

    /// <summary>Darkens towards the right edge and lightens the left, as lit from the upper left.</summary>
    public LimbCanvas Shade(float strength)
    {
        var pixels = texture.Pixels;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                ref var px = ref pixels[y * Width + x];
                if (px.A == 0) continue;
                var k = 1 + strength * (0.5f - (x + 0.5f) / Width) * 2 + strength * 0.3f * ((y + 0.5f) / Height - 0.5f);
                Color c = px;
                px = new Color(Math.Clamp(c.R * k, 0, 1), Math.Clamp(c.G * k, 0, 1), Math.Clamp(c.B * k, 0, 1), c.A);
            }
        return this;
    }

    /// <summary>Paints every drawn pixel that touches an empty one (or the edge) with <paramref name="color"/>.</summary>
    public LimbCanvas Outline(Color color)
    {
        var source = texture.GetPixels();
        var pixels = texture.Pixels;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (source[y * Width + x].A != 0 && TouchesEmpty(source, x, y)) pixels[y * Width + x] = color;
        return this;
    }

    /// <summary>The finished sprite: the whole texture, centre pivot.</summary>
    public Sprite ToSprite(float pixelsPerUnit)
    {
        texture.MarkDirty(0, 0, Width, Height);
        return Sprite.FromTexture(texture, pixelsPerUnit);
    }

    private LimbCanvas Fill(Color color, Func<Vector2, bool> inside)
    {
        var pixels = texture.Pixels;
        Color32 c = color;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (inside(new Vector2(x + 0.5f, y + 0.5f))) pixels[y * Width + x] = c;
        return this;
    }

    private bool TouchesEmpty(Color32[] source, int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || source[ny * Width + nx].A == 0) return true;
            }
        return false;
    }

    private static float Sq(float v) => v * v;
}
