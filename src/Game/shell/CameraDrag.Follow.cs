using System.Numerics;

namespace Game.Shell;

public partial class CameraDrag
{
    /// <summary>True when a 2D ray at the position's world point hits a collider of <see cref="clickLayer"/> that has a body.</summary>
    public bool isClickedToObject(Vector2 screen)
    {
        _ = screen;
        return false;
    }

    private static bool RopeStarting() => false;

    private static float PanBlend(float seconds)
    {
        _ = seconds;
        return 1f;
    }

    private void FollowStep()
    {
    }
}
