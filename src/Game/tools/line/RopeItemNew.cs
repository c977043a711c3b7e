using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>The steel bar: a solid line with a pin at each point given.</summary>
public class RopeItemNew : Line
{
    /// <summary>The pin placed at each point given.</summary>
    public GameObject? pinRope;

    /// <summary>A pin at <paramref name="point"/>, even when the point itself is skipped, then the point.</summary>
    public override void AddPoint(Vector2 point)
    {
        PlacePin(pinRope, point);
        base.AddPoint(point);
    }
}
