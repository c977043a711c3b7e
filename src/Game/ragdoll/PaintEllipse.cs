using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>An axis-aligned ellipse for the texture painter: centre and radii in pixels (distance approximated by scaling).</summary>
internal readonly record struct PaintEllipse(Vector2 Center, Vector2 Radii) : IPaintShape
{
    public RectF Bounds => RectF.FromMinMax(Center - Radii, Center + Radii);

    public float Distance(Vector2 p)
    {
        var scaled = ((p - Center) / Radii).Length();
        return (scaled - 1) * MathF.Min(Radii.X, Radii.Y);
    }
}
