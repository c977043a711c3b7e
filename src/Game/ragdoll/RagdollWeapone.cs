using Engine;

namespace Game.Ragdoll;

/// <summary>
/// The bond between a weapon a ragdoll can carry and its holder: attaching makes the two ignore each other's
/// colliders, releasing lets them collide again and puts the former holder back into a fight.
/// </summary>
public class RagdollWeapone : Component
{
    [NoCopy] public RagdollController? currentController;

    [NoCopy] public RagdollController? currentTargetController;

    public bool hasPicked;

    /// <summary>The weapon belongs to a character template; the weapon search never offers it.</summary>
    public bool isBelongCharacter;

    public virtual void ApplyToRagdoll(RagdollController targetController)
    {
        currentController = targetController;
        hasPicked = true;
        targetController.currentWeapone = this;
        SetIgnored(targetController, true);
    }

    public virtual void RealseWeapone()
    {
        hasPicked = false;
        currentTargetController = null;
        var holder = currentController;
        if (holder.Exists())
        {
            if (holder.GetCheckWeapon()) holder.SetActiveWeapon(false);
            holder.currentWeapone = null;
            SetIgnored(holder, false);
            holder.ChangeState(new RagdollAttackState());
        }
        currentController = null;
    }

    /// <summary>Every collider in the weapon's children.</summary>
    public virtual List<Collider2D> GetAllObjectCollider() => GetComponentsInChildren<Collider2D>();

    private void SetIgnored(RagdollController holder, bool ignore)
    {
        var own = GetAllObjectCollider();
        foreach (var body in holder.GetCollider2Ds())
            foreach (var part in own)
                Physics2D.IgnoreCollision(body, part, ignore);
    }
}
