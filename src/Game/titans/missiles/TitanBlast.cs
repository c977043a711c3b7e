using System.Collections;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The blast of the titans' small explosives (homing missiles, firework bomblets): unlike an item's blast it sets off no
/// other explosive and has no target limit, and it never hurts limbs of one family's tag. For each collider in reach
/// with a body (not the ground, not the explosive itself): the push with fall-off on a pushable body, then damage to a
/// limb of another tag, or else the first of an item body's, a material block's or a creature's blast hit.
/// </summary>
public static class TitanBlast
{
    /// <summary>The sweep of <paramref name="source"/> over <paramref name="cols"/>, sparing limbs tagged <paramref name="spareTag"/>.</summary>
    public static IEnumerator Sweep(Explosives source, Collider2D[] cols, float force, string spareTag)
    {
        var centre = source.Transform.Position;
        foreach (var collider in cols)
        {
            if (!collider || collider.CompareTag(Bullet.GroundTag) || collider.GameObject == source.GameObject) continue;
            var target = collider.GameObject;
            if (target.GetComponent<Rigidbody2D>() == null) continue;
            var reach = BlastReach.Of(centre, collider, source.maxRange, force);
            Explosives.Push(target, reach);
            var towardsCentre = (centre - target.Transform.Position).ToVector2();
            if (target.GetComponent<BodyPath>() is { } limb)
            {
                if (!target.CompareTag(spareTag)) limb.currentState.TakeDamageToBodyPath(source, [reach.Factor, reach.Point]);
            }
            else if (target.GetComponent<ObjectBodyBase>() is { } itemBody)
            {
                itemBody.ExploisionToBody(reach.Push);
            }
            else if (target.GetComponent<MaterialBase>() is { } material)
            {
                material.Exploision([reach.Point.ToVector2(), reach.Push, towardsCentre]);
            }
            else
            {
                target.GetComponent<AnimalBody>()?.AttackToBody(reach.Point.ToVector2(), towardsCentre, force);
            }
        }
        yield return WaitForEndOfFrame.Instance;
    }
}
