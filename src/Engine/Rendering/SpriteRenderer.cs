namespace Engine;

/// <summary>Draws a <see cref="Sprite"/> at its object's transform, tinted, optionally flipped, in sorting order.</summary>
public class SpriteRenderer : Component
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
    public System.Numerics.Vector2? DrawSize { get; set; }

    /// <summary>World-space bounds of the drawn sprite (axis aligned), or an empty rectangle at the object without a sprite.</summary>
    public RectF Bounds
    {
        get
        {
            var p = Transform.Position;
            if (Sprite == null) return new RectF(p.X, p.Y, 0, 0);
            var local = Sprite.LocalBounds;
            if (DrawSize is { } size) local = new RectF(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
            var m = Transform.LocalToWorld;
            var a = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(local.X, local.Y, 0), m).ToVector2();
            var b = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(local.XMax, local.Y, 0), m).ToVector2();
            var c = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(local.XMax, local.YMax, 0), m).ToVector2();
            var d = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(local.X, local.YMax, 0), m).ToVector2();
            var min = System.Numerics.Vector2.Min(System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Min(c, d));
            var max = System.Numerics.Vector2.Max(System.Numerics.Vector2.Max(a, b), System.Numerics.Vector2.Max(c, d));
            return RectF.FromMinMax(min, max);
        }
    }
}
