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
    /// <summary>Fingers closer than this, world units, give no direction, so the item keeps its turn.</summary>
    public const float SameSpot = 1e-4f;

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

    /// <summary>The hub's world points of the two fingers, when there is a hub.</summary>
    public static void ReadFingers(TouchEventManager? hub, ref Vector2 firstPoint, ref Vector2 secondPoint)
    {
        if (!hub.Exists()) return;
        firstPoint = hub.firstPointInWorldPoint.ToVector2();
        secondPoint = hub.secondPointInWorldPoint.ToVector2();
    }

    /// <summary>The first finger lifted from a held item: a swing goes on from where it was; otherwise the item is let go and freed.</summary>
    public static void FirstFingerUp(Rigidbody2D? body, ref bool firstHold, bool isCuting, Action freeTransform)
    {
        if (!Holds(body)) return;
        firstHold = false;
        if (isCuting) return;
        SceneServices.Grab?.UnHold(body);
        freeTransform();
    }

    /// <summary>The second finger lifted from a held item: the swing ends and the item is freed; one no finger holds is let go.</summary>
    public static void SecondFingerUp(Rigidbody2D? body, ref bool secondHold, ref bool isCuting, bool firstHold, Action freeTransform)
    {
        if (!Holds(body)) return;
        secondHold = false;
        isCuting = false;
        freeTransform();
        if (!firstHold) SceneServices.Grab?.UnHold(body);
    }

    /// <summary>
    /// One frame of a swing: from the first finger (remembered in <paramref name="lastArmPoint"/>) to the second
    /// while both are down, else from where the first finger last was to the finger still down. The grab tool keeps
    /// <paramref name="body"/> when it keeps nothing yet, and the body, rotation frozen, turns from the origin toward
    /// the target in the next physics step, so its blade sweeps through what is in the way and strikes it (without a
    /// body, <paramref name="own"/> turns at once); fingers on one spot give no direction and turn nothing. Returns
    /// the distance from origin to target.
    /// </summary>
    public static float Swing(Rigidbody2D? body, Transform own, bool firstHold, Vector2 firstPoint, Vector2 secondPoint, ref Vector2 lastArmPoint)
    {
        if (firstHold) lastArmPoint = firstPoint;
        var (origin, target) = firstHold ? (firstPoint, secondPoint) : (lastArmPoint, firstPoint);
        var grab = SceneServices.Grab;
        if (body.Exists() && grab is { keepHoldObject: false }) grab.KeepHold(body);
        var reach = Vector2.Distance(origin, target);
        if (reach < SameSpot) return reach;
        var angle = RangedWeapon.AimAngle(origin, target);
        if (body.Exists())
        {
            body.Constraints = RigidbodyConstraints2D.FreezeRotation;
            body.MoveRotation(angle);
        }
        else
        {
            own.Rotation = Euler.FromAngle(angle);
        }
        return reach;
    }
}
