using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The throwing star the item bar throws with a swipe. It lives 3 s. Striking ground (or a "Test" object) at a total
/// impulse of at least <see cref="TakeDamageBehavior.implusDamage"/> it sticks there; striking a limb it pins itself in
/// it, hurting it by <see cref="TakeDamageBehavior.damage"/> and pushing it along its flight. At a hit the component
/// goes at once (the star leaves the live-item table then) and the stuck star 3 s later.
/// </summary>
public class NinjaDarts : TakeDamageBehavior, ITriggerHandler, ICollisionHandler, IThrownDart
{
    /// <summary>Seconds a star lives, and a stuck star stays.</summary>
    public const float LifeSeconds = 3f;

    /// <summary>Tag of test bodies a star sticks in as it does in ground.</summary>
    public const string TestTag = "Test";

    /// <summary>
    /// Share of <see cref="bulletForce"/> that pushes a struck limb: the swipe's force (1000 per unit of swipe) is meant
    /// for heavier limbs than ours, so a 2-unit swipe moves a 1 kg arm by about 2 m/s.
    /// </summary>
    public const float LimbPushScale = 0.05f;

    /// <summary>Mass a stuck star takes, kilograms, so that it hangs on a limb without dragging it down.</summary>
    public const float StuckMass = 0.05f;

    /// <summary>Wall-clock time the star started, for its lifetime report.</summary>
    public DateTime currentTime;

    /// <summary>Push on a struck limb; set by the swipe.</summary>
    public float bulletForce;

    [NoCopy] private bool counted;

    public void SetForce(float force) => bulletForce = force;

    public void SetThrowForce(float force) => SetForce(force);

    /// <summary>Its solid collider passes through limbs (its trigger strikes them); it goes 3 s later.</summary>
    protected override void Start()
    {
        PassThroughLimbs();
        Invoke(nameof(DestroyObj), LifeSeconds);
        currentTime = ItemLife.Started(id);
        counted = true;
    }

    protected override void OnDestroy()
    {
        if (counted) ItemLife.Ended(id, currentTime);
    }

    /// <summary>Removes the star.</summary>
    public void DestroyObj() => Destroy(GameObject);

    /// <summary>A hard enough strike on ground sticks the star there; a strike on a limb is a hit (a solid star never enters the limb).</summary>
    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.Collider;
        if (IsStickable(other))
        {
            if (Common.ComputeTotalImpulse(collision).Length() < implusDamage) return;
            var own = GameObject.GetComponents<Collider2D>().Find(c => !c.IsTrigger);
            if (own != null) own.IsTrigger = true;
            Stick(other);
            return;
        }
        if (other.GameObject.GetComponent<BodyPath>() != null) HitTarget(other);
    }

    public void OnTriggerEnter2D(Collider2D other) => HitTarget(other);

    /// <summary>Sticks into ground or a "Test" object, or pins into a limb; anything else lets the star fly on.</summary>
    public void HitTarget(Collider2D collision)
    {
        if (IsStickable(collision))
        {
            Stick(collision);
        }
        else if (collision.GameObject.TryGetComponent<BodyPath>(out var limb) && TryGetComponent<Rigidbody2D>(out var own))
        {
            own.Mass = StuckMass;
            Pinning.IntoLimb(collision, limb, own, Transform.Position.ToVector2(), Transform.Right.ToVector2(), bulletForce * LimbPushScale, damage);
        }
        else
        {
            return;
        }
        Destroy(GameObject, LifeSeconds);
        Destroy(this);
    }

    private void PassThroughLimbs()
    {
        var solid = GameObject.GetComponents<Collider2D>().Find(c => !c.IsTrigger);
        if (solid == null) return;
        foreach (var limb in FindObjectsByType<BodyPath>())
            if (limb.TryGetComponent<Collider2D>(out var collider)) Physics2D.IgnoreCollision(solid, collider);
    }

    private static bool IsStickable(Collider2D other) => other.CompareTag(Bullet.GroundTag) || other.CompareTag(TestTag);

    private void Stick(Collider2D other)
    {
        if (GetComponent<FixedJoint2D>() != null || !TryGetComponent<Rigidbody2D>(out var own)) return;
        Pinning.Pin(own, other.AttachedRigidbody);
    }
}
