using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The turret robot: it stands still and, while a living ragdoll is within <see cref="Range"/>, fires every gun on it
/// every <see cref="shootDuration"/> for 5 s, then pauses 2 s; without a living ragdoll in range its timers stand
/// still. It aims (faces the target's side, its guns along its muzzle) when it finds a target and as each fire phase
/// begins. Not counted in the live-item table.
/// </summary>
public sealed class RobotController : TakeDamageBehavior, IUpdatable
{
    /// <summary>Radius of the target search, world units.</summary>
    public const float Range = 20;

    /// <summary>Seconds of a fire phase, of a pause, and of an aim.</summary>
    public const float FireSeconds = 5, PauseSeconds = 2, AimSeconds = 1;

    /// <summary>Reference point of the aim: its right axis is the fire direction facing right.</summary>
    public Transform? shootPoint;

    /// <summary>Seconds since the last volley.</summary>
    [NoCopy] public float deltaShoot;

    /// <summary>Seconds between volleys; default 0.5.</summary>
    public float shootDuration = 0.5f;

    [NoCopy] private float shootDuraionOffset = 1;
    [NoCopy] private RoboAttack[] robotAttacks = [];
    [NoCopy] private bool isShooting = true;
    [NoCopy] private float shootTimer;
    [NoCopy] private float waitTimer;
    [NoCopy] private Routine? rotation;

    /// <summary>Layers searched for ragdolls.</summary>
    public LayerMask mask = CharacterLayer.Mask;

    [NoCopy] private Vector3 direc;
    [NoCopy] private RagdollController? lastTarget;
    [NoCopy] private Transform? targetLimb;
    [NoCopy] private Facing facing;
    [NoCopy] private readonly List<Collider2D> found = [];

    /// <summary>In the fire phase (else the pause).</summary>
    public bool IsShooting => isShooting;

    /// <summary>The fire direction.</summary>
    public Vector3 FireDirection => direc;

    /// <summary>Seconds spent in the fire phase and in the pause.</summary>
    public float ShootTimer => shootTimer;

    public float WaitTimer => waitTimer;

    public void Update()
    {
        var target = FindTarget();
        if (target == null)
        {
            lastTarget = null;
            return;
        }
        if (target != lastTarget) Aim();
        lastTarget = target;
        var dt = Time.DeltaTime;
        if (!isShooting)
        {
            if (waitTimer < PauseSeconds) waitTimer += dt;
            if (waitTimer < PauseSeconds) return;
            isShooting = true;
            waitTimer = 0;
            ResetAttack();
            Aim();
            return;
        }
        if (shootTimer < FireSeconds)
        {
            if (deltaShoot > shootDuration / shootDuraionOffset)
            {
                Attack();
                deltaShoot = 0;
            }
            deltaShoot += dt;
            shootTimer += dt;
        }
        if (shootTimer < FireSeconds) return;
        isShooting = false;
        shootTimer = 0;
    }

    /// <summary>Every gun fires along the fire direction.</summary>
    public void Attack()
    {
        foreach (var gun in robotAttacks)
            if (gun.Exists()) gun.CreatBullet(direc);
    }

    /// <summary>Every gun's <see cref="RoboAttack.RestData"/>.</summary>
    public void ResetAttack()
    {
        foreach (var gun in robotAttacks)
            if (gun.Exists()) gun.RestData();
    }

    protected override void Start() => robotAttacks = [.. GetComponentsInChildren<RoboAttack>()];

    /// <summary>The first collider in range on <see cref="mask"/> whose ragdoll is alive; colliders of no ragdoll are passed over.</summary>
    private RagdollController? FindTarget()
    {
        Physics2D.OverlapCircle(Transform.Position.ToVector2(), Range, found, mask);
        RagdollController? target = null;
        foreach (var collider in found)
        {
            if (!collider.Exists() || collider.GetComponentInParent<RagdollController>() is not { isAlive: true } ragdoll) continue;
            target = ragdoll;
            targetLimb = collider.Transform;
            break;
        }
        found.Clear();
        return target;
    }

    /// <summary>Starts the aim at the limb the search found unless one is under way.</summary>
    private void Aim()
    {
        if (rotation is { IsDone: false } || targetLimb == null) return;
        rotation = StartRoutine(Rotation(targetLimb.Position.X));
    }

    /// <summary>Faces the side of <paramref name="targetX"/> and takes the muzzle's right axis (mirrored to the left) as the fire direction; done 1 s later.</summary>
    private IEnumerator Rotation(float targetX)
    {
        if (shootPoint != null)
        {
            var right = shootPoint.Right;
            var left = targetX < shootPoint.Position.X;
            facing.Face(Transform, left ? -1 : 1);
            direc = left ? new Vector3(-right.X, right.Y, 0) : new Vector3(right.X, right.Y, 0);
        }
        yield return new WaitForSeconds(AimSeconds);
        rotation = null;
    }
}
