using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// Spreads its points evenly on a circle of <see cref="radius"/> (default 5) around their common centre, the circle
/// shrinking by <see cref="shrinkRate"/> (default 0.1) units a second down to 0, so the points close in together.
/// Points that are gone are passed over.
/// </summary>
public class MissleMove : Component, IUpdatable
{
    public Transform?[] points = [];

    public float radius = 5f;

    public float shrinkRate = 0.1f;

    /// <summary>Angle of the next point on the circle, radians.</summary>
    public float angle;

    public void Update()
    {
        var centre = Vector2.Zero;
        var live = 0;
        foreach (var point in points)
        {
            if (point == null || !point.GameObject) continue;
            centre += point.Position.ToVector2();
            live++;
        }
        if (live == 0) return;
        centre /= live;
        foreach (var point in points)
        {
            if (point == null || !point.GameObject) continue;
            var on = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            point.Position = new Vector3(on, point.Position.Z);
            angle += 6.2831855f / points.Length;
        }
        radius = MathF.Max(0, radius - shrinkRate * Time.DeltaTime);
    }
}
