using System.Numerics;

namespace Game.Tools;

/// <summary>One simulated point of a drawn rope: where it is now and where it was a frame ago (world units).</summary>
public struct RopeSegment(Vector2 position)
{
    public Vector2 posNow = position;
    public Vector2 posOld = position;
}
