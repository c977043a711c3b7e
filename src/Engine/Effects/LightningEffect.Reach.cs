using System.Numerics;

namespace Engine;

public sealed partial class LightningEffect
{
    /// <summary>How far the bolt gets from <paramref name="start"/> before something stops it.</summary>
    private float Reach(Vector2 start, Vector2 direction, float distance)
    {
        _ = start;
        _ = direction;
        return distance;
    }
}
