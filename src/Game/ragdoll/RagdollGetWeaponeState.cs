using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// Fetching: the character walks to the nearest free weapon and waits once its head is within
/// <see cref="ReachedDistance"/> of the weapon's collider. It never takes the weapon: the weapon equips itself when
/// it touches a limb while the fight is on. No weapon left, or an arm lost, and it fights with what it has.
/// </summary>
public class RagdollGetWeaponeState : RagdollControllerState
{
    /// <summary>Distance from the head to the weapon's nearest collider point below which the character stops, units.</summary>
    public const float ReachedDistance = 0.1f;

    public override void UpdateState(RagdollController controller)
    {
        var weapon = controller.GetWeapone();
        if (weapon == null || !controller.LeftHandValid() || !controller.RightHandValid())
        {
            controller.MoveToTarget(null);
            controller.ChangeState(new RagdollAttackState());
            return;
        }
        var head = controller.ragdollHead!.Transform.Position.ToVector2();
        if (Vector2.Distance(head, NearestPoint(weapon, head)) < ReachedDistance)
        {
            controller.MoveToTarget(null);
            return;
        }
        controller.MoveToTarget(weapon.Transform);
    }

    /// <summary>The point of the weapon's first collider nearest to <paramref name="from"/>; its position when it has none.</summary>
    private static Vector2 NearestPoint(RagdollWeapone weapon, Vector2 from)
    {
        var collider = weapon.GetComponentInChildren<Collider2D>();
        return collider != null ? collider.ClosestPoint(from) : weapon.Transform.Position.ToVector2();
    }
}
