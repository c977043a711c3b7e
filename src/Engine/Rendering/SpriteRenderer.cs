using System.Numerics;

namespace Engine;

/// <summary>Draws a <see cref="Sprite"/> at its object's transform, tinted, optionally flipped, in sorting order.</summary>
public class SpriteRenderer : Component, IWorldDrawable
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Coarse draw layer; higher layers draw on top. Default 0.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Draw order inside a sorting layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Size in world units when the sprite is drawn stretched; null draws it at its own size.</summary>
    public Vector2? DrawSize { get; set; }

    /// <summary>Whether a <see cref="SpriteMask"/> on this object or a parent clips the sprite; default none.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    Texture2D? IWorldDrawable.BatchTexture => Sprite?.Texture;

    /// <summary>The drawn rectangle in the object's local space (world units around the pivot).</summary>
    public RectF LocalRect
    {
        get
        {
            if (Sprite == null) return default;
            if (DrawSize is not { } size) return Sprite.LocalBounds;
            return new RectF(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>World-space bounds of the drawn sprite (axis aligned), or an empty rectangle at the object without a sprite.</summary>
    public RectF Bounds
    {
        get
        {
            var p = Transform.Position;
            if (Sprite == null) return new RectF(p.X, p.Y, 0, 0);
            var local = LocalRect;
            var m = Transform.LocalToWorld;
            var a = Apply(m, local.X, local.Y);
            var b = Apply(m, local.XMax, local.Y);
            var c = Apply(m, local.XMax, local.YMax);
            var d = Apply(m, local.X, local.YMax);
            return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    public void Draw(IWorldPainter painter)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0) return;
        var local = LocalRect;
        var uv = UvRect(sprite);
        var m = Transform.LocalToWorld;
        Color32 tint = Color;
        if (MaskInteraction == SpriteMaskInteraction.VisibleInsideMask && GetComponentInParent<SpriteMask>() is { } mask)
        {
            DrawMasked(painter, mask, sprite.Texture, local, uv, m, tint);
            return;
        }
        if (IsWholeTexture(sprite) && TextureCoverage.Of(sprite.Texture) is { Whole: false } coverage)
        {
            DrawParts(painter, sprite.Texture, coverage, local, uv, m, tint);
            return;
        }
        painter.DrawQuad(sprite.Texture,
            new WorldVertex(Apply(m, local.X, local.Y), new Vector2(uv.X, uv.Y), tint),
            new WorldVertex(Apply(m, local.XMax, local.Y), new Vector2(uv.XMax, uv.Y), tint),
            new WorldVertex(Apply(m, local.XMax, local.YMax), new Vector2(uv.XMax, uv.YMax), tint),
            new WorldVertex(Apply(m, local.X, local.YMax), new Vector2(uv.X, uv.YMax), tint));
    }

    internal static Vector2 Apply(in Matrix4x4 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    /// <summary>Texture coordinates of the sprite's region (flips swap the edges; width or height may be negative).</summary>
    private RectF UvRect(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.Rect;
        float u0 = r.X / t.Width, u1 = r.XMax / t.Width, v0 = r.Y / t.Height, v1 = r.YMax / t.Height;
        if (FlipX) (u0, u1) = (u1, u0);
        if (FlipY) (v0, v1) = (v1, v0);
        return new RectF(u0, v0, u1 - u0, v1 - v0);
    }

    private static bool IsWholeTexture(Sprite sprite) =>
        sprite.Rect.X == 0 && sprite.Rect.Y == 0 && sprite.Rect.Width == sprite.Texture.Width && sprite.Rect.Height == sprite.Texture.Height;

    /// <summary>Only the parts of a large texture that hold anything, each placed where it lies in the whole quad.</summary>
    private static void DrawParts(IWorldPainter painter, Texture2D texture, TextureCoverage coverage, RectF local, RectF uv, in Matrix4x4 m, Color32 tint)
    {
        foreach (var part in coverage.Parts)
        {
            float u0 = part.X / texture.Width, u1 = part.XMax / texture.Width, v0 = part.Y / texture.Height, v1 = part.YMax / texture.Height;
            painter.DrawQuad(texture,
                PartVertex(u0, v0, local, uv, m, tint),
                PartVertex(u1, v0, local, uv, m, tint),
                PartVertex(u1, v1, local, uv, m, tint),
                PartVertex(u0, v1, local, uv, m, tint));
        }
    }

    /// <summary>The corner at texture coordinate (u, v), placed by where that coordinate falls in the sprite's quad (flips included).</summary>
    private static WorldVertex PartVertex(float u, float v, RectF local, RectF uv, in Matrix4x4 m, Color32 tint)
    {
        var x = local.X + (u - uv.X) / uv.Width * local.Width;
        var y = local.Y + (v - uv.Y) / uv.Height * local.Height;
        return new WorldVertex(Apply(m, x, y), new Vector2(u, v), tint);
    }

    private void DrawMasked(IWorldPainter painter, SpriteMask mask, Texture2D texture, RectF local, RectF uv, in Matrix4x4 m, Color32 tint)
    {
        Span<Vector2> maskCorners = stackalloc Vector2[4];
        if (!mask.TryGetWorldCorners(maskCorners)) return;
        var toLocal = Transform.WorldToLocal;
        for (var i = 0; i < 4; i++) maskCorners[i] = Apply(toLocal, maskCorners[i].X, maskCorners[i].Y);
        Span<Vector2> quad = [local.Min, new Vector2(local.XMax, local.Y), local.Max, new Vector2(local.X, local.YMax)];
        Span<Vector2> clipped = stackalloc Vector2[ConvexClip.MaxQuadClipVertices];
        Span<Vector2> scratch = stackalloc Vector2[ConvexClip.MaxQuadClipVertices];
        var n = ConvexClip.Clip(quad, maskCorners, clipped, scratch);
        if (n < 3) return;
        var first = Vertex(clipped[0], local, uv, m, tint);
        for (var i = 1; i + 1 < n; i++)
            painter.DrawTriangle(texture, first, Vertex(clipped[i], local, uv, m, tint), Vertex(clipped[i + 1], local, uv, m, tint));
    }

    private static WorldVertex Vertex(Vector2 p, RectF local, RectF uv, in Matrix4x4 m, Color32 tint)
    {
        var fx = local.Width == 0 ? 0 : (p.X - local.X) / local.Width;
        var fy = local.Height == 0 ? 0 : (p.Y - local.Y) / local.Height;
        return new WorldVertex(Apply(m, p.X, p.Y), new Vector2(uv.X + uv.Width * fx, uv.Y + uv.Height * fy), tint);
    }
}
