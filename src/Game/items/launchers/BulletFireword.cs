using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// A firework rocket: no fuse and no live-item count; it picks one of <see cref="spriteFirewords"/>, arms itself after
/// 0.1 s and bursts on its first contact then, with the reduced sweep. Every physics step it flies the ballistic speed
/// v = √(D × g / sin 2θ) for its reach D, at a climb angle θ that rises from 1° to <see cref="angle"/> (15° to 45°)
/// over 5 s, towards its side, × <see cref="speed"/>, at most <see cref="maxSpeed"/>.
/// </summary>
public class BulletFireword : Explosives, IFixedUpdatable, ICollisionHandler
{
    /// <summary>Seconds from its start until a contact sets it off.</summary>
    public const float ArmDelay = BulletOfBulletGun.ArmDelay;

    /// <summary>The range of the final climb angle, degrees.</summary>
    public const float MinAngle = 15f, MaxAngle = 45f;

    /// <summary>The rocket's sprite.</summary>
    public SpriteRenderer? imgBullet;

    /// <summary>One is chosen at random when it starts.</summary>
    public Sprite?[] spriteFirewords = [];

    /// <summary>Its body, taken when it starts.</summary>
    [NoCopy] public Rigidbody2D? rb;

    /// <summary>Its reach; only the length is used.</summary>
    public Vector3 target;

    /// <summary>Speed factor; default 10.</summary>
    public float speed = 10f;

    /// <summary>The fastest it flies, units per second; default unlimited.</summary>
    public float maxSpeed = float.PositiveInfinity;

    /// <summary>Its sign is the side the rocket flies to.</summary>
    public float scaleX = 1f;

    /// <summary>The final climb angle, degrees; drawn from 15 to 45 when it starts.</summary>
    public float angle = 45f;

    /// <summary>Seconds of climb so far.</summary>
    public float timeAngle;

    /// <summary>Seconds the climb takes; default 5.</summary>
    public float timeAngleTarget = 5f;

    /// <summary>The current climb angle, degrees.</summary>
    public float newAngle;

    /// <summary>Armed: a contact sets it off.</summary>
    public bool isWaitExplosive;

    public void SetPos(Vector3 pos, float scaleX)
    {
        target = pos;
        this.scaleX = scaleX;
    }

    public void RandomAngle() => angle = Runtime.Current.Random.Range(MinAngle, MaxAngle);

    protected override void Start()
    {
        if (spriteFirewords.Length > 0 && imgBullet.Exists())
            imgBullet.Sprite = spriteFirewords[Runtime.Current.Random.Range(0, spriteFirewords.Length - 1)];
        Invoke(nameof(ActiveExplosive), ArmDelay);
        rb = GetComponent<Rigidbody2D>();
        RandomAngle();
    }

    public void FixedUpdate()
    {
        if (timeAngle < timeAngleTarget)
        {
            newAngle = Mathf.Clamp01(timeAngle / timeAngleTarget) * (angle - 1) + 1;
            timeAngle += Time.FixedDeltaTime;
        }
        if (!rb.Exists()) return;
        var velocity = Flight(newAngle, target.Length(), MathF.Abs(Physics2D.Gravity.Y), scaleX) * speed;
        if (velocity.Length() > maxSpeed) velocity = Vector2.Normalize(velocity) * maxSpeed;
        rb.Velocity = velocity;
        rb.Rotation = Mathf.AngleOf(velocity);
    }

    /// <summary>
    /// The velocity (before <see cref="speed"/>) of a climb at <paramref name="degrees"/> for a reach
    /// <paramref name="reach"/> under gravity <paramref name="gravity"/>: v = √(D × g / sin 2θ) along θ, to the side of
    /// <paramref name="side"/>'s sign.
    /// </summary>
    public static Vector2 Flight(float degrees, float reach, float gravity, float side)
    {
        var theta = degrees * Mathf.Deg2Rad;
        var v = MathF.Sqrt(reach * gravity / MathF.Sin(2 * theta));
        var s = side > 0 ? 1 : -1;
        return new Vector2(MathF.Cos(theta) * v * s, MathF.Sin(theta) * v);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isWaitExplosive) ExplosivesActive();
    }

    public override IEnumerator AttackToObject(Collider2D[] cols, float force) => ReducedSweep.Run(this, cols, force);

    private void ActiveExplosive() => isWaitExplosive = true;
}
