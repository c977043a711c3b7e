namespace Engine;

/// <summary>How a sprite renderer reacts to a <see cref="SpriteMask"/> on its object or a parent.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks are ignored (default).</summary>
    None,

    /// <summary>Only the part inside the mask sprite's rectangle is drawn.</summary>
    VisibleInsideMask,
}

/// <summary>
/// Limits the visible area of sprite renderers with <see cref="SpriteMaskInteraction.VisibleInsideMask"/> on its
/// object and its children to the rectangle of <see cref="Sprite"/> at this object's transform. Not drawn itself.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>The mask's four world corners (counter-clockwise for an unmirrored transform); false without a sprite.</summary>
    public bool TryGetWorldCorners(Span<System.Numerics.Vector2> corners)
    {
        if (Sprite == null) return false;
        var r = Sprite.LocalBounds;
        var m = Transform.LocalToWorld;
        corners[0] = SpriteRenderer.Apply(m, r.X, r.Y);
        corners[1] = SpriteRenderer.Apply(m, r.XMax, r.Y);
        corners[2] = SpriteRenderer.Apply(m, r.XMax, r.YMax);
        corners[3] = SpriteRenderer.Apply(m, r.X, r.YMax);
        return true;
    }
}
