using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Shell;

public partial class CameraDrag
{
    /// <summary>Rate at which the follow step closes on its target, per second.</summary>
    public const float FollowRate = 10f;

    /// <summary>Pan blend factor by the drag's hold time in seconds; constant 1 unless the scene sets a curve.</summary>
    public AnimationCurve panSpeedCurve = AnimationCurve.Constant(0, 1, 1);

    /// <summary>The body to follow under direct control; none when nothing is followed.</summary>
    public Rigidbody2D? rb;

    public void SetPosFollow(Rigidbody2D? body) => rb = body;

    /// <summary>True when the pick ray at the position's world point hits a collider of <see cref="clickLayer"/> whose object has a body.</summary>
    public bool isClickedToObject(Vector2 screen)
    {
        var hit = WorldPick.ColliderAt(WorldPick.ToWorld(screen), clickLayer);
        return hit != null && hit.GetComponent<Rigidbody2D>() != null;
    }

    private static bool RopeStarting() => RopeController.startRb != null;

    private float PanBlend(float seconds) => panSpeedCurve.Evaluate(seconds);

    private void FollowStep()
    {
        if (rb == null) return;
        var p = Transform.Position;
        var target = ClampToBounds(new Vector3(rb.Position, 0));
        Transform.Position = Vector3.Lerp(p, target, Math.Clamp(FollowRate * Time.DeltaTime, 0, 1));
        DecorationStep();
    }
}
