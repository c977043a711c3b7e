using System.Numerics;

namespace Engine;

/// <summary>
/// The convex textured outline of an object's sprite in its local space, as the slicer cuts it: the hull of the
/// sprite's opaque pixels for a sprite renderer, or the polygon of a piece that was cut before.
/// </summary>
internal sealed record SliceShape(Texture2D Texture, Vector2[] Vertices, Vector2[] Uvs, Color Tint, int SortingLayer, int SortingOrder)
{
    /// <summary>Alpha (0..255) above which a pixel counts as part of the sprite.</summary>
    private const int OpaqueAlpha = 8;

    public float Area => MathF.Abs(ConvexPolygon.SignedArea(Vertices));

    public static SliceShape? Of(GameObject go)
    {
        if (go.GetComponent<PolygonSprite>() is { Texture: { } texture } piece && piece.Vertices.Length >= 3)
            return new SliceShape(texture, piece.Vertices.ToArray(), piece.Uvs.ToArray(), piece.Color, piece.SortingLayer, piece.SortingOrder);
        if (go.GetComponent<SpriteRenderer>() is { Sprite: { } sprite } renderer) return FromRenderer(renderer, sprite);
        return null;
    }

    private static SliceShape? FromRenderer(SpriteRenderer renderer, Sprite sprite)
    {
        var hull = OpaqueHull(sprite);
        if (hull.Length < 3) return null;
        var texture = sprite.Texture;
        var rect = sprite.Rect;
        var size = renderer.DrawSize ?? sprite.WorldSize;
        var vertices = new Vector2[hull.Length];
        var uvs = new Vector2[hull.Length];
        for (var i = 0; i < hull.Length; i++)
        {
            var px = hull[i];
            var local = new Vector2(((px.X - rect.X) / rect.Width - sprite.Pivot.X) * size.X, ((px.Y - rect.Y) / rect.Height - sprite.Pivot.Y) * size.Y);
            if (renderer.FlipX) local.X = -local.X;
            if (renderer.FlipY) local.Y = -local.Y;
            vertices[i] = local;
            uvs[i] = new Vector2(px.X / texture.Width, px.Y / texture.Height);
        }
        if (renderer.FlipX != renderer.FlipY)
        {
            Array.Reverse(vertices);
            Array.Reverse(uvs);
        }
        return new SliceShape(texture, vertices, uvs, renderer.Color, renderer.SortingLayer, renderer.SortingOrder);
    }

    /// <summary>Hull of the opaque pixels of the sprite's region, in texture pixel coordinates (pixel corners).</summary>
    private static Vector2[] OpaqueHull(Sprite sprite)
    {
        var texture = sprite.Texture;
        var pixels = texture.Pixels;
        int x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y;
        int x1 = Math.Min(texture.Width, (int)sprite.Rect.XMax), y1 = Math.Min(texture.Height, (int)sprite.Rect.YMax);
        var corners = new List<Vector2>();
        for (var y = y0; y < y1; y++)
        {
            int first = -1, last = -1;
            for (var x = x0; x < x1; x++)
            {
                if (pixels[y * texture.Width + x].A <= OpaqueAlpha) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            corners.Add(new Vector2(first, y));
            corners.Add(new Vector2(first, y + 1));
            corners.Add(new Vector2(last + 1, y));
            corners.Add(new Vector2(last + 1, y + 1));
        }
        return ConvexPolygon.Hull(corners);
    }
}
