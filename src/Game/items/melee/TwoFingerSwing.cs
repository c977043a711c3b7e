using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The touch handlers of an item held with one finger and swung with a second.</summary>
internal interface ITwoFingerItem
{
    void FirstPointDown(Vector2 pos);
    void SecondPointDown(Vector2 pos);
    void FirstPointUp(Vector2 pos);
    void SecondPointUp(Vector2 pos);
}

/// <summary>
/// The steps the two-finger melee items share: the grab test, their four touch handlers on the hub, and the swing
/// that keeps the grab and turns the body from the first finger (or where it last was) toward the other finger.
/// </summary>
internal static class TwoFingerSwing
{
    /// <summary>True when the grab tool holds <paramref name="body"/>.</summary>
    public static bool Holds(Rigidbody2D? body) => body && SceneServices.Grab?.holdingObject == body;

    /// <summary>Adds (<paramref name="on"/>) or removes the item's four handlers on the hub.</summary>
    public static void Listen(TouchEventManager? hub, ITwoFingerItem item, bool on)
    {
        if (!hub.Exists()) return;
        if (on)
        {
            hub.FirstPointDown += item.FirstPointDown;
            hub.SecondPointDown += item.SecondPointDown;
            hub.FirstPointUp += item.FirstPointUp;
            hub.SecondPointUp += item.SecondPointUp;
            return;
        }
        hub.FirstPointDown -= item.FirstPointDown;
        hub.SecondPointDown -= item.SecondPointDown;
        hub.FirstPointUp -= item.FirstPointUp;
        hub.SecondPointUp -= item.SecondPointUp;
    }

    /// <summary>
    /// Origin and target of the swing: from the first finger (remembered in <paramref name="lastArmPoint"/>) to the
    /// second while both are down, else from where the first finger last was to the finger still down.
    /// </summary>
    public static (Vector2 Origin, Vector2 Target) Aim(bool firstHold, Vector2 firstPoint, Vector2 secondPoint, ref Vector2 lastArmPoint)
    {
        if (!firstHold) return (lastArmPoint, firstPoint);
        lastArmPoint = firstPoint;
        return (firstPoint, secondPoint);
    }

    /// <summary>
    /// The grab tool keeps <paramref name="body"/> when it keeps nothing yet; the body, rotation frozen, turns to point
    /// from <paramref name="origin"/> to <paramref name="target"/> (without a body, <paramref name="own"/> turns).
    /// </summary>
    public static void KeepAndTurn(Rigidbody2D? body, Transform own, Vector2 origin, Vector2 target)
    {
        var grab = SceneServices.Grab;
        if (body.Exists() && grab is { keepHoldObject: false }) grab.KeepHold(body);
        var angle = RangedWeapon.AimAngle(origin, target);
        if (!body.Exists())
        {
            own.Rotation = Euler.FromAngle(angle);
            return;
        }
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.Rotation = angle;
    }
}
