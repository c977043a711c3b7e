using System.Collections;
using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// A small explosive that steers towards <see cref="target"/> every physics step, nose first, turning faster the larger
/// the angle. Within 1 unit of the target it lights its fuse (on every such step; it blows once); when the target is
/// gone, or <see cref="MaxFlightSeconds"/> after launch, it lights the fuse where it is and steers no more. Its blast
/// (<see cref="TitanBlast"/>) spares limbs tagged <see cref="nameTag"/>. It neither counts itself in the live-item
/// table nor lights its fuse when it starts.
/// </summary>
public class HomingMissile : Explosives, IFixedUpdatable
{
    /// <summary>Seconds a missile may fly before its fuse is lit where it is.</summary>
    public const float MaxFlightSeconds = 10f;

    /// <summary>Distance to the target within which the fuse is lit, units.</summary>
    public const float FuseDistance = 1f;

    /// <summary>Limbs carrying this tag are never hurt; default "TitanGunman".</summary>
    public string nameTag = TitanGunman.FamilyTag;

    /// <summary>What it steers to.</summary>
    public Transform? target;

    /// <summary>Flight speed, units per second; default 10.</summary>
    public float speed = 10;

    /// <summary>Turn rate per unit of the angle's sine, degrees per second; default 200.</summary>
    public float rotateSpeed = 200;

    [NoCopy] public Rigidbody2D? rb;

    /// <summary>Seconds flown so far.</summary>
    [NoCopy] private float flown;

    /// <summary>Sets the target.</summary>
    public void SetPos(Transform newTarget) => target = newTarget;

    /// <summary>Only takes its body: no live-item count, no fuse.</summary>
    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    public void FixedUpdate()
    {
        flown += Time.DeltaTime;
        if (target == null || !target.GameObject || flown >= MaxFlightSeconds)
        {
            StartRoutine(IEStart());
            return;
        }
        var offset = (target.Position - Transform.Position).ToVector2();
        var distance = offset.Length();
        if (distance < FuseDistance) StartRoutine(IEStart());
        if (!rb.Exists()) return;
        var d = distance > 0.00001f ? offset / distance : Vector2.Zero;
        var u = Transform.Up.ToVector2();
        rb.AngularVelocity = -(d.X * u.Y - d.Y * u.X) * rotateSpeed;
        rb.Velocity = u * speed;
    }

    /// <summary>The titan blast, sparing <see cref="nameTag"/>.</summary>
    public override IEnumerator AttackToObject(Collider2D[] cols, float force) => TitanBlast.Sweep(this, cols, force, nameTag);
}
