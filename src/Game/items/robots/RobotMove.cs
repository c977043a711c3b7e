using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The walking robot: it walks left and right with a frame-time force, turns at the map's two marker walls (at most
/// once per 2 s) and when a limb enters its bumper (at most once per 5 s, opening a 3 s fire window), stops to shoot
/// the first ragdoll it finds below and ahead of it within <see cref="detectionRadius"/> while its fire window is open,
/// and launches a rocket every 5 s. The window is open 1 s at first, closes, and reopens for 5 s, 5 s after it closed;
/// it runs down only on frames with a locked ragdoll. Counts in the live-item table under "Robot".
/// </summary>
public sealed class RobotMove : Component, IUpdatable, ICollisionHandler, ITriggerHandler
{
    /// <summary>Seconds between rockets; between turns at the marker walls; between turns at characters.</summary>
    public const float RocketSeconds = 5, WallCooldown = 2, CharacterCooldown = 5;

    /// <summary>Seconds of the first window, of a reopened one, of the window a bump opens; seconds closed before it reopens.</summary>
    public const float FirstWindow = 1, ReopenedWindow = 5, BumpWindow = 3, ClosedSeconds = 5;

    /// <summary>How far the rocket's aim is lowered, world units.</summary>
    public const float RocketDrop = 0.5f;

    /// <summary>The walking force is <see cref="speed"/> × this × the frame time.</summary>
    public const float ForceScale = 1000;

    /// <summary>Animator states of the walk; walking right plays "Left", walking left "Right".</summary>
    public const string WalkingRightState = "Left", WalkingLeftState = "Right";

    /// <summary>Walking force factor; default 50.</summary>
    public float speed = 50;

    /// <summary>Radius of the ragdoll scan, world units; default 10.</summary>
    public float detectionRadius = 10;

    /// <summary>Layers scanned.</summary>
    public LayerMask targetLayer = CharacterLayer.Mask;

    [NoCopy] private bool movingRight = true;
    [NoCopy] private bool isTargetDetected;

    /// <summary>The robot's body.</summary>
    public Rigidbody2D? rb;

    [NoCopy] private Animator? animator;

    /// <summary>The guns.</summary>
    public RoboAttack?[] robotAttacks = [];

    /// <summary>The rocket launcher.</summary>
    public RobotRpg? robotAttackRpg;

    /// <summary>The rocket's aim runs from <see cref="shootPoint2"/> towards <see cref="shootPoint"/>.</summary>
    public Transform? shootPoint, shootPoint2;

    [NoCopy] private Vector3 direction;
    [NoCopy] private float deltaShoot;
    [NoCopy] private float shootDuration = 0.05f;
    [NoCopy] private float shootDuraionOffset = 1;
    [NoCopy] private float timeShoot = FirstWindow;
    [NoCopy] private bool isShoot = true;
    [NoCopy] private float timeCdCollision = WallCooldown;
    [NoCopy] private bool isCheck;
    [NoCopy] private float timeCdCollisionCharacter = CharacterCooldown;
    [NoCopy] private bool isCheckCharacter;
    [NoCopy] private RagdollController? ragctrl;
    [NoCopy] private Vector3 direc;
    [NoCopy] private Vector3 vec = Vector3.UnitX;
    [NoCopy] private bool counted;
    [NoCopy] private Facing facing;
    [NoCopy] private readonly List<Collider2D> found = [];

    /// <summary>The walking direction.</summary>
    public bool MovingRight => movingRight;

    /// <summary>The last scan locked a ragdoll.</summary>
    public bool IsTargetDetected => isTargetDetected;

    /// <summary>The fire window is open.</summary>
    public bool IsShootWindowOpen => isShoot;

    /// <summary>The ragdoll the last successful scan locked.</summary>
    public RagdollController? LockedRagdoll => ragctrl;

    /// <summary>The guns' fire direction.</summary>
    public Vector3 FireDirection => direc;

    public void Update()
    {
        var dt = Time.DeltaTime;
        if (isShoot) Scan();
        else isTargetDetected = false;
        timeCdCollision -= dt;
        if (timeCdCollision < 0)
        {
            isCheck = true;
            timeCdCollision = WallCooldown;
        }
        timeCdCollisionCharacter -= dt;
        if (timeCdCollisionCharacter < 0) isCheckCharacter = true;
        if (!isShoot)
        {
            timeShoot += dt;
            if (timeShoot >= ClosedSeconds) isShoot = true;
        }
        if (isTargetDetected)
        {
            Shoot(dt);
            return;
        }
        Walk(dt);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isCheck || !IsMarkerWall(collision.Collider.GameObject)) return;
        timeCdCollision = WallCooldown;
        isCheck = false;
        movingRight = !movingRight;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!isCheckCharacter || other.GameObject.Layer != CharacterLayer.Layer) return;
        isCheckCharacter = false;
        timeCdCollisionCharacter = CharacterCooldown;
        isShoot = true;
        timeShoot = BumpWindow;
        movingRight = !movingRight;
    }

    /// <summary>A map solid tagged "Ground" named as one of the two marker walls.</summary>
    public static bool IsMarkerWall(GameObject go) =>
        go.CompareTag(Bullet.GroundTag) && go.Name is MapDesign.LeftWallName or MapDesign.RightWallName;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        StartRoutine(Rockets());
        ItemBarController.AddItem(SpawnLimits.RobotId, 1);
        counted = true;
    }

    protected override void OnDestroy()
    {
        if (counted) ItemBarController.AddItem(SpawnLimits.RobotId, -1);
    }

    /// <summary>
    /// Locks the first ragdoll collider in range that lies lower than the robot and ahead of it. A lone ragdoll may be
    /// locked again frame after frame, so the robot keeps shooting it while the window is open.
    /// </summary>
    private void Scan()
    {
        isTargetDetected = false;
        var position = Transform.Position;
        Physics2D.OverlapCircle(position.ToVector2(), detectionRadius, found, targetLayer);
        foreach (var collider in found)
        {
            if (!collider.Exists()) continue;
            var ragdoll = collider.GetComponentInParent<RagdollController>();
            if (ragdoll == null) continue;
            var d = Vector3.Normalize(collider.Transform.Position - position);
            var ahead = d.X * vec.X + d.Y * vec.Y > 0;
            if (collider.Transform.Position.Y >= position.Y || !ahead) continue;
            direc = new Vector3(d.X, d.Y, 0);
            isTargetDetected = true;
            ragctrl = ragdoll;
            break;
        }
        found.Clear();
    }

    /// <summary>Stands still (the animator off) and fires a volley every <see cref="shootDuration"/>; the window runs down.</summary>
    private void Shoot(float dt)
    {
        if (animator != null) animator.Enabled = false;
        if (deltaShoot > shootDuration / shootDuraionOffset)
        {
            foreach (var gun in robotAttacks)
                if (gun.Exists()) gun.CreatBullet(direc);
            deltaShoot = 0;
        }
        deltaShoot += dt;
        timeShoot -= dt;
        if (timeShoot < 0) isShoot = false;
    }

    private void Walk(float dt)
    {
        if (animator != null) animator.Enabled = true;
        var sign = movingRight ? 1 : -1;
        if (animator != null) animator.Play(movingRight ? WalkingRightState : WalkingLeftState);
        rb?.AddForce(new Vector2(sign * speed * ForceScale * dt, 0));
        if (facing.Of(Transform) == sign) return;
        facing.Face(Transform, sign);
        vec = new Vector3(sign, 0, 0);
    }

    /// <summary>A rocket every 5 s, along the aim drawn 5 s before it, mirrored at random and lowered.</summary>
    private IEnumerator Rockets()
    {
        while (true)
        {
            if (shootPoint != null && shootPoint2 != null)
            {
                var aim = Vector3.Normalize(shootPoint.Position - shootPoint2.Position);
                if (Runtime.Current.Random.Range(1, 2) == 1) aim.X = -aim.X;
                direction = new Vector3(aim.X, aim.Y - RocketDrop, 0);
            }
            yield return new WaitForSeconds(RocketSeconds);
            robotAttackRpg?.CreatBullet(direction);
        }
    }
}
