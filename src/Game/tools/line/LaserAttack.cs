using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tools;

/// <summary>
/// The laser line: a beam between its two pins that every frame cuts the limbs it crosses (a laser hit: the joint goes,
/// the health stays) and slices the item bodies on it. A limb that stays on the beam is hit again at most every
/// <see cref="RepeatSeconds"/>, so its blood, wound and coin do not come every frame.
/// </summary>
public class LaserAttack : Line
{
    /// <summary>Shortest game time between two hits of one limb, seconds.</summary>
    public const float RepeatSeconds = 0.1f;

    /// <summary>What the beam hands an item body it crosses: more than any body's break threshold, so the body is sliced.</summary>
    public const int SliceDamage = NaturalController.LaserSliceDamage;

    /// <summary>The pin placed at each point given.</summary>
    public GameObject? pinRope;

    /// <summary>The beam's ends, in the line's own space: the first point given and the last.</summary>
    public Vector2 posStart, posEnd;

    [NoCopy] private readonly List<RaycastHit2D> hits = [];
    [NoCopy] private readonly Dictionary<BodyPath, float> lastHit = [];
    [NoCopy] private readonly List<BodyPath> expired = [];

    /// <summary>A pin at <paramref name="point"/>; the first point starts the beam, any later one ends it.</summary>
    public override void AddPoint(Vector2 point)
    {
        PlacePin(pinRope, point);
        if (pointsCount == 0) posStart = point;
        else posEnd = point;
        base.AddPoint(point);
    }

    /// <summary>Every collider on the beam, nearest first: a limb takes a laser hit, an item body is sliced along the beam.</summary>
    public override void Update()
    {
        base.Update();
        ForgetOldHits();
        var start = Transform.TransformPoint(new Vector3(posStart, 0)).ToVector2();
        var end = Transform.TransformPoint(new Vector3(posEnd, 0)).ToVector2();
        var length = Vector2.Distance(start, end);
        if (pointsCount < 2 || length <= 0) return;
        var direction = (end - start) / length;
        hits.Clear();
        Physics2D.RaycastAll(start, direction, hits, length);
        foreach (var hit in hits)
        {
            var target = hit.Collider;
            if (!target.Exists()) continue;
            if (target.TryGetComponent<BodyPath>(out var limb) && MayHit(limb)) limb.currentState.TakeDamageToBodyPath(this, [hit.Point, direction]);
            if (target.TryGetComponent<ObjectBodyBase>(out var item)) item.AttackToBody(start, direction, SliceDamage);
        }
        hits.Clear();
    }

    /// <summary>True when <paramref name="limb"/> was not hit in the last <see cref="RepeatSeconds"/>; then the hit is recorded.</summary>
    private bool MayHit(BodyPath limb)
    {
        if (lastHit.ContainsKey(limb)) return false;
        lastHit[limb] = Time.Now;
        return true;
    }

    private void ForgetOldHits()
    {
        if (lastHit.Count == 0) return;
        foreach (var (limb, at) in lastHit)
            if (!limb || Time.Now - at >= RepeatSeconds) expired.Add(limb);
        foreach (var limb in expired) lastHit.Remove(limb);
        expired.Clear();
    }
}
