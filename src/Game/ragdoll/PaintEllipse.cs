using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>An axis-aligned ellipse for <see cref="TexturePainter"/>: centre and radii in pixels; the distance is approximate off the edge, exact enough for a one-pixel soft edge.</summary>
internal readonly record struct PaintEllipse(Vector2 Center, Vector2 Radii) : IPaintShape
{
    public RectF Bounds => RectF.FromMinMax(Center - Radii, Center + Radii);

    public float Distance(Vector2 p)
    {
        var q = (p - Center) / Radii;
        return (q.Length() - 1) * MathF.Min(Radii.X, Radii.Y);
    }
}
