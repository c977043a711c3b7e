using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The zombie's walk: each frame it walks with a frame-time force towards the nearest ragdoll within
/// <see cref="radius"/> (alive or not), or straight on; within <see cref="AttackReach"/> of that ragdoll's middle it
/// stands, plays its attack and switches its claw on (which stays on). It turns at the map's two marker walls at most
/// once per 2 s. Counts in the live-item table under "Zombie".
/// </summary>
public sealed class ZombieMove : ZombieBase, IUpdatable, ICollisionHandler
{
    /// <summary>The fixed key the zombie counts under.</summary>
    public const string CountId = "Zombie";

    /// <summary>The walking force is <see cref="speed"/> × this × the frame time.</summary>
    public const float ForceScale = 1000;

    /// <summary>Distance from a ragdoll's middle at which the zombie attacks, world units.</summary>
    public const float AttackReach = 1;

    /// <summary>Seconds between two turns at the marker walls.</summary>
    public const float WallCooldown = 2;

    public const string AttackState = "ZombieAttack";

    public Rigidbody2D? rb;

    /// <summary>Walking force factor; default 50.</summary>
    public float speed = 50;

    [NoCopy] private Vector3 vec = -Vector3.UnitX;

    /// <summary>The body's rig animation.</summary>
    public SkeletonAnimation? animation;

    /// <summary>Layers searched for ragdolls.</summary>
    public LayerMask mask = CharacterLayer.Mask;

    [NoCopy] private string animMove = "walk";
    [NoCopy] private string animAttack = "attack";
    [NoCopy] private bool isAttack;

    /// <summary>The animator of the attack object (a child).</summary>
    public Animator? animator;

    [NoCopy] private float radius = 2;
    [NoCopy] private float timeCdCollision = WallCooldown;
    [NoCopy] private bool isCheck;
    [NoCopy] private bool counted;
    [NoCopy] private Facing facing;
    [NoCopy] private readonly List<Collider2D> found = [];

    /// <summary>The walking direction: 1 right, −1 left.</summary>
    public int Direction => vec.X > 0 ? 1 : -1;

    /// <summary>The zombie stood at a ragdoll attacking this frame.</summary>
    public bool IsAttacking => isAttack;

    public void Update()
    {
        timeCdCollision -= Time.DeltaTime;
        if (timeCdCollision < 0)
        {
            isCheck = true;
            timeCdCollision = WallCooldown;
        }
        var ragdoll = NearestRagdoll();
        var middle = ragdoll?.MiddleBody;
        if (middle != null && Vector2.Distance(Transform.Position.ToVector2(), middle.Position) < AttackReach)
        {
            Attack();
            return;
        }
        if (middle != null)
        {
            vec = middle.Position.X > Transform.Position.X ? Vector3.UnitX : -Vector3.UnitX;
            isCheck = false;
        }
        if (isAttack) Play(animMove);
        isAttack = false;
        Face();
        rb?.AddForce(new Vector2(vec.X, vec.Y) * (speed * ForceScale * Time.DeltaTime));
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isCheck || !RobotMove.IsMarkerWall(collision.Collider.GameObject)) return;
        vec = -vec;
        Face();
        timeCdCollision = WallCooldown;
        isCheck = false;
    }

    protected override void Start()
    {
        ItemBarController.AddItem(CountId, 1);
        counted = true;
        Face();
        Play(animMove);
    }

    protected override void OnDestroy()
    {
        if (counted) ItemBarController.AddItem(CountId, -1);
    }

    /// <summary>Stands and attacks: the attack animation once it starts, and the claw switched on with its state.</summary>
    private void Attack()
    {
        if (!isAttack)
        {
            Play(animAttack);
            isAttack = true;
        }
        if (!animator.Exists() || animator.GameObject.ActiveSelf) return;
        animator.GameObject.SetActive(true);
        animator.Play(AttackState, 0, 0);
    }

    /// <summary>The ragdoll of the collider nearest the zombie within <see cref="radius"/> on <see cref="mask"/>, or none.</summary>
    private RagdollController? NearestRagdoll()
    {
        var at = Transform.Position.ToVector2();
        Physics2D.OverlapCircle(at, radius, found, mask);
        Collider2D? nearest = null;
        var best = float.MaxValue;
        foreach (var collider in found)
        {
            if (!collider.Exists()) continue;
            var d = Vector2.DistanceSquared(at, collider.Transform.Position.ToVector2());
            if (d >= best) continue;
            best = d;
            nearest = collider;
        }
        found.Clear();
        return nearest?.GetComponentInParent<RagdollController>();
    }

    /// <summary>Faces the way it walks (its rig is drawn facing right).</summary>
    private void Face() => facing.Face(Transform, Direction);

    private void Play(string name)
    {
        if (animation.Exists()) animation.AnimationName = name;
    }
}
