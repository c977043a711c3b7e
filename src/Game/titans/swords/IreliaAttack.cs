using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// A flying sword, a bullet-kind source. It steers along its up axis through its <see cref="targets"/> (moving on to the
/// next point within <see cref="distance"/>), or, with <see cref="isMove"/> clear, zigzags about the current point.
/// It cuts every limb it passes through except those tagged <see cref="nameTag"/>; each titan hit multiplies its
/// damage by <see cref="TitanHitFactor"/> (saturating, <see cref="TitanDamage"/>), and later hits deal the grown value.
/// </summary>
public class IreliaAttack : TakeDamageBehavior, ITriggerHandler, IUpdatable, IFixedUpdatable
{
    /// <summary>What each titan hit multiplies the damage by.</summary>
    public const int TitanHitFactor = 5;

    /// <summary>The spawner's target points (a snapshot of where the targets stood).</summary>
    [NoCopy] public List<Vector3> targets = [];

    /// <summary>A target point counts as reached closer than this; default 0, so a sword keeps to its first point.</summary>
    public float distance;

    /// <summary>Flight speed, units per second; default 10.</summary>
    public float speed = 10;

    /// <summary>Turn rate factor, degrees per second; default 200.</summary>
    public float rotateSpeed = 200;

    [NoCopy] public Rigidbody2D? rb;

    /// <summary>Index of the current target point.</summary>
    public int index;

    /// <summary>Limbs carrying this tag are not hit; default "WingZero2".</summary>
    public string nameTag = WingZeroV2.FamilyTag;

    /// <summary>Steering flight (true) or zigzag about the current point (false).</summary>
    public bool isMove = true;

    /// <summary>The spiral of <see cref="Attack"/>: radius and angle-parameter growth per second, angle factor, radius, parameter.</summary>
    public float radiusIncreaseRate = 0.1f, heightIncreaseRate = 0.1f, rotationSpeed = 2, radius = 1, height;

    /// <summary>The zigzag: radius, frequency factor, speed factor.</summary>
    public float amplitude = 2, frequency = 2, speedZigZac = 2;

    /// <summary>Game time when the sword started, the zigzag's origin.</summary>
    [NoCopy] public float startTime;

    /// <summary>The hit effect.</summary>
    public GameObject? bulletHit;

    /// <summary>Push given to a hit body (already in our force units).</summary>
    public float bulletForce;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        startTime = Time.Now;
    }

    public void SetTargets(List<Vector3> list) => targets = list;

    /// <summary>The steering flight, every physics step.</summary>
    public void FixedUpdate()
    {
        if (!isMove || targets.Count == 0 || !rb.Exists()) return;
        var at = rb.Position;
        if (Vector2.Distance(at, targets[index].ToVector2()) < distance) index = index >= targets.Count - 1 ? 0 : index + 1;
        var towards = targets[index].ToVector2() - at;
        var d = towards.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(towards);
        var up = Transform.Up.ToVector2();
        rb.AngularVelocity = -(d.X * up.Y - d.Y * up.X) * rotateSpeed;
        rb.Velocity = up * speed;
    }

    /// <summary>The zigzag, every frame.</summary>
    public void Update()
    {
        if (isMove || targets.Count == 0) return;
        var a = (Time.Now - startTime) * speedZigZac * frequency;
        Transform.Position = targets[index] + amplitude * new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
    }

    /// <summary>One spiral step about the current point; nothing calls it, a template may.</summary>
    public void Attack()
    {
        if (targets.Count == 0) return;
        radius += radiusIncreaseRate * Time.DeltaTime;
        height += heightIncreaseRate * Time.DeltaTime;
        var b = rotationSpeed * height;
        Transform.Position = targets[index] + radius * new Vector3(MathF.Cos(b), MathF.Sin(b), 0);
    }

    /// <summary>The point of <paramref name="col"/> closest to <paramref name="pos"/> − 50 × <paramref name="direction"/>, z 0.</summary>
    public static Vector3 GetHitPoint(Collider2D col, Vector2 pos, Vector2 direction) => Bullet.GetHitPoint(col, pos, direction);

    public void OnTriggerEnter2D(Collider2D other)
    {
        var position = Transform.Position.ToVector2();
        var point = other.ClosestPoint(position);
        if (other.GetComponent<BodyPath>() is not { } limb || limb.CompareTag(nameTag) || other.AttachedRigidbody is not { } body) return;
        var right = Transform.Right.ToVector2();
        if (bulletHit.Exists()) Destroy(Instantiate(bulletHit, point.ToVector3(), BodyPath.LookAlong(-right.ToVector3())));
        if (limb.IsTitanLimb) damage = TitanDamage.Grow(damage, TitanHitFactor);
        body.AddForceAtPosition(right * bulletForce, position);
        limb.currentState.TakeDamageToBodyPath(this, [GetHitPoint(other, position, Transform.Forward.ToVector2()), right.ToVector3()]);
    }
}
