using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Items;

public abstract partial class Explosives
{
    /// <summary>Seconds the sweep waits after its last collider before re-checking build groups.</summary>
    public const float SettleSeconds = 0.15f;

    /// <summary>
    /// The sweep over the colliders the blast found, in order: a push with fall-off on every pushable body that is not
    /// an explosive, then the first that applies of: limb damage, an item body's hit, a live explosive's own blast
    /// (run to its end before the next collider), a material body's hit, a creature body's hit. Afterwards the build
    /// groups whose parts were hit are checked again.
    /// </summary>
    public virtual IEnumerator AttackToObject(Collider2D[] cols, float force)
    {
        var centre = Transform.Position;
        var groups = new List<Transform>();
        foreach (var collider in cols)
        {
            if (!collider || collider.CompareTag(Bullet.GroundTag) || collider.GameObject == GameObject) continue;
            var reach = BlastReach.Of(centre, collider, maxRange, force);
            var target = collider.GameObject;
            Push(target, reach);
            if (target.GetComponent<BodyPath>() is { } limb)
            {
                limb.currentState.TakeDamageToBodyPath(this, [reach.Factor, reach.Point]);
            }
            else if (target.GetComponent<ObjectBodyBase>() is { } itemBody)
            {
                if (isAttackToItemBuilding) continue;
                var group = target.Transform.Parent;
                if (group != null && !groups.Contains(group)) groups.Add(group);
                itemBody.ExploisionToBody(reach.Push);
            }
            else if (target.GetComponent<Explosives>() is { isAlive: true } other)
            {
                yield return other.DOExplosivesActive();
            }
            else if (target.GetComponent<MaterialBase>() is { } material)
            {
                material.Exploision([reach.Point.ToVector2(), reach.Push, TowardsCentre(centre, target)]);
            }
            else
            {
                target.GetComponent<AnimalBody>()?.AttackToBody(reach.Point.ToVector2(), TowardsCentre(centre, target), force);
            }
        }
        yield return new WaitForSeconds(SettleSeconds);
        if (!isAttackToItemBuilding && groups.Count > 0)
        {
            foreach (var group in groups) group.GameObject.GetComponent<IgnorCollisionItemBuilding>()?.CheckCollisions();
            groups.Clear();
        }
        yield return WaitForEndOfFrame.Instance;
    }

    /// <summary>A pushable body that is no explosive and whose push latch is clear takes the push at the reach point; the latch is set.</summary>
    internal static void Push(GameObject target, in BlastReach reach)
    {
        if (target.GetComponent<Explosives>() != null) return;
        if (target.GetComponent<BaseMonoBehivor>() is not { isForce: false } latch) return;
        if (target.GetComponent<Rigidbody2D>() is not { } body) return;
        body.AddForceAtPosition(reach.Push, reach.Point.ToVector2());
        latch.SetForce();
    }

    private static Vector2 TowardsCentre(Vector3 centre, GameObject target) => (centre - target.Transform.Position).ToVector2();
}
