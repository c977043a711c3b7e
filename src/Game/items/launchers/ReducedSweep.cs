using System.Collections;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The light ball's and the firework's blast sweep: one pass that pushes and hurts what it reaches but, unlike the full
/// sweep, sets off no other explosive and re-checks no build group.
/// </summary>
internal static class ReducedSweep
{
    /// <summary>
    /// For each collider (none missing, on ground or on <paramref name="blast"/>'s own object) whose object has a body:
    /// the push with fall-off on a clear push latch (explosives are not pushed), then the first of: limb damage, an item
    /// body's hit, a material body's hit, a creature's hit. Waits for the end of the frame afterwards.
    /// </summary>
    public static IEnumerator Run(Explosives blast, Collider2D[] cols, float force)
    {
        var centre = blast.Transform.Position;
        foreach (var collider in cols)
        {
            if (!collider || collider.CompareTag(Bullet.GroundTag) || collider.GameObject == blast.GameObject) continue;
            var target = collider.GameObject;
            if (!target.TryGetComponent<Rigidbody2D>(out var body)) continue;
            var reach = BlastReach.Of(centre, collider, blast.maxRange, force);
            var point = reach.Point.ToVector2();
            if (target.GetComponent<Explosives>() == null && target.GetComponent<BaseMonoBehivor>() is { isForce: false } latch)
            {
                body.AddForceAtPosition(reach.Push, point);
                latch.SetForce();
            }
            var towardsCentre = (centre - target.Transform.Position).ToVector2();
            if (target.TryGetComponent<BodyPath>(out var limb)) limb.currentState.TakeDamageToBodyPath(blast, [reach.Factor, reach.Point]);
            else if (target.TryGetComponent<ObjectBodyBase>(out var itemBody)) itemBody.ExploisionToBody(reach.Push);
            else if (target.TryGetComponent<MaterialBase>(out var material)) material.Exploision([point, reach.Push, towardsCentre]);
            else target.GetComponent<AnimalBody>()?.AttackToBody(point, towardsCentre, force);
        }
        yield return WaitForEndOfFrame.Instance;
    }
}
