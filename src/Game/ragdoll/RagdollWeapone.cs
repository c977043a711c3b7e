using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// The bond between a weapon a ragdoll can carry and its holder: attaching makes the two ignore each other's
/// colliders, releasing lets them collide again and puts the former holder into a new fight. Every frame a held
/// weapon lets go of a holder that is dead or gone, or else keeps itself in hand (<see cref="UpdateController"/>, or
/// <see cref="UpdateWeaponStateControll"/> under direct control). The base kind holds and strikes with nothing.
/// </summary>
public class RagdollWeapone : Component, IUpdatable
{
    private static readonly RunSlot<List<RagdollWeapone>> registered = new(static () => []);

    [NoCopy] public RagdollController? currentController;

    /// <summary>The enemy the weapon last attacked (guns aim at it), or none.</summary>
    [NoCopy] public RagdollController? currentTargetController;

    public bool hasPicked;

    /// <summary>The weapon belongs to a character template; the weapon search never offers it.</summary>
    public bool isBelongCharacter;

    /// <summary>Every enabled weapon of this run, in the order they were enabled: what the weapon search reads.</summary>
    public static IReadOnlyList<RagdollWeapone> Registered => registered.Value;

    protected override void OnEnable() => registered.Value.Add(this);

    protected override void OnDisable() => registered.Value.Remove(this);

    /// <summary>A held weapon that goes lets its holder go first.</summary>
    protected override void OnDestroy()
    {
        if (hasPicked) RealseWeapone();
    }

    /// <summary>A held weapon lets go of a holder that is dead or gone; otherwise it runs its holding step.</summary>
    public void Update()
    {
        if (currentController is null) return;
        ReleaseWhenHolderLost();
        if (currentController is null) return;
        if (currentController.isControll) UpdateWeaponStateControll();
        else UpdateController();
    }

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

    /// <summary>Holding while the holder is not under direct control; nothing in the base.</summary>
    public virtual void UpdateController() { }

    /// <summary>A melee strike at a transform; nothing in the base.</summary>
    public virtual void Attack(Transform targetTransform) { }

    /// <summary>A strike or shot along a direction (the attack stick); nothing in the base.</summary>
    public virtual void Attack(Vector2 dir) { }

    /// <summary>A shot at a character; nothing in the base.</summary>
    public virtual void Attack(RagdollController controller) { }

    /// <summary>Every collider in the weapon's children.</summary>
    public virtual List<Collider2D> GetAllObjectCollider() => GetComponentsInChildren<Collider2D>();

    /// <summary>Holding under direct control; nothing in the base.</summary>
    public virtual void UpdateWeaponStateControll() { }

    /// <summary>Lets go when held by a holder that is gone or dead.</summary>
    private void ReleaseWhenHolderLost()
    {
        if (hasPicked && (!currentController.Exists() || !currentController.isAlive)) RealseWeapone();
    }

    /// <summary>The holder while it is still there.</summary>
    protected RagdollController? Holder => currentController ? currentController : null;

    private void SetIgnored(RagdollController holder, bool ignore)
    {
        var own = GetAllObjectCollider();
        foreach (var body in holder.GetCollider2Ds())
            foreach (var part in own)
                Physics2D.IgnoreCollision(body, part, ignore);
    }
}
