using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// Base of a creature's controller: a damage source (<see cref="TakeDamageBehavior.damage"/> is the health one bite
/// takes) that runs a state machine of <see cref="AnimalState"/>s and senses the limb to attack, the side it is on and
/// the ground. The concrete controller picks the first state and lets the current one act every frame.
/// </summary>
public abstract class AnimalController : TakeDamageBehavior
{
    /// <summary>The animator trigger set when the creature dies.</summary>
    public const string DeadTrigger = "dead";

    /// <summary>Seconds a dead creature's object stays.</summary>
    public const float DeadBodySeconds = 3f;

    /// <summary>Layers searched for limbs to attack.</summary>
    public LayerMask targetLayer;

    /// <summary>Seconds between attacks; default 2 (each creature uses it its own way).</summary>
    public float attackDuration = 2f;

    /// <summary>Radius of the limb search, world units; default 2.</summary>
    public float attackRange = 2f;

    /// <summary>The creature's body.</summary>
    public Rigidbody2D? rb;

    /// <summary>The current state; none before the first <see cref="ChangeState"/>.</summary>
    [NoCopy] public AnimalState? currentState;

    /// <summary>Centre of the ground test; the creature's own position when empty.</summary>
    public Transform? groundedPoint;

    public Animator? m_animator;

    /// <summary>Radius of the ground test, world units; default 0.2.</summary>
    public float groundedRadius = 0.2f;

    /// <summary>The limb the last successful search found; kept after it leaves the range.</summary>
    [NoCopy] public BodyPath? target;

    [NoCopy] private readonly List<Collider2D> found = [];

    /// <summary>Leaves the current state, if any, and enters <paramref name="newState"/>.</summary>
    public virtual void ChangeState(AnimalState newState)
    {
        currentState?.ExitState(this);
        currentState = newState;
        newState.EnterState(this);
    }

    /// <summary>The first collider the physics returns within <see cref="attackRange"/> on <see cref="targetLayer"/> that carries a limb, stored in <see cref="target"/>; none keeps the old target.</summary>
    public BodyPath? GetTarget()
    {
        Physics2D.OverlapCircle(Transform.Position.ToVector2(), attackRange, found, targetLayer);
        foreach (var collider in found)
        {
            if (!collider.Exists() || !collider.TryGetComponent<BodyPath>(out var limb)) continue;
            found.Clear();
            return target = limb;
        }
        found.Clear();
        return null;
    }

    /// <summary>−1 when the target (searched for first when there is none) is to the left of the creature, else 1.</summary>
    public int AttackDirection()
    {
        if (!target.Exists()) GetTarget();
        if (!target.Exists()) return 1;
        return Transform.Position.X > target.Transform.Position.X ? -1 : 1;
    }

    /// <summary>Faces the target: the creature's scale becomes (<see cref="AttackDirection"/>, 1, 1).</summary>
    public virtual void UpdateCharacterDirection() => Transform.LocalScale = new Vector3(AttackDirection(), 1, 1);

    /// <summary>Whether a collider other than the creature's own overlaps the ground test's circle.</summary>
    public virtual bool IsGrounded()
    {
        var centre = (groundedPoint ?? Transform).Position.ToVector2();
        Physics2D.OverlapCircle(centre, groundedRadius, found);
        var grounded = false;
        foreach (var collider in found)
            if (collider.GameObject != GameObject && (rb == null || collider.AttachedRigidbody != rb)) grounded = true;
        found.Clear();
        return grounded;
    }

    /// <summary>The creature dies: the animator's "dead" trigger, the controller removed (its states stop), the object gone 3 s later.</summary>
    public virtual void Dead()
    {
        if (m_animator.Exists()) m_animator.SetTrigger(DeadTrigger);
        Destroy(this);
        Destroy(GameObject, DeadBodySeconds);
    }
}
