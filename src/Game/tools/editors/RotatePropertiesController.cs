using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Tools;

/// <summary>
/// The rotation editor: while its stick is pushed more than half way, every selected object is turned to the stick's
/// angle, counted counter-clockwise from straight up (left 90°, right 270°). Physics runs while this editor is open;
/// should another hold still freeze the world, each turn steps it by one normal physics step.
/// </summary>
public class RotatePropertiesController : Component, IUpdatable
{
    /// <summary>How far the stick must be pushed before it turns anything.</summary>
    public const float Threshold = 0.5f;

    public Joystick? rotateJoystick;

    /// <summary>The counter-clockwise angle from straight up to <paramref name="direction"/>, 0 to 360 degrees.</summary>
    public static float StickAngle(Vector2 direction)
    {
        var d = Vector2.Normalize(direction);
        var angle = MathF.Atan2(-d.X, d.Y) * Mathf.Rad2Deg;
        return angle < 0 ? angle + 360 : angle;
    }

    public void Update()
    {
        if (rotateJoystick == null) return;
        var d = rotateJoystick.Direction;
        if (d.Length() <= Threshold) return;
        var angle = StickAngle(d);
        foreach (var o in SelectionEdit.Current) o.SetRatation(angle);
        if (Physics2D.IsHeld) Physics2D.Simulate(Time.FixedDeltaTime);
    }
}
