using Engine;
using Game.Ragdoll;
using Game.Services;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Base of impact weapons. When a contact with the weapon's body begins hard enough (total impulse at least
/// <see cref="TakeDamageBehavior.implusDamage"/>), within 0.1 of <see cref="attackCollider"/> when one is set, it
/// hurts the struck limb with the contact and hits a struck creature body; ground and other weapons never take a
/// blow. In automatic fight mode a loose weapon that touches an unarmed living ragdoll is picked up instead. A fast
/// swing plays <see cref="activeSoundClip"/> at most once per <see cref="slashSoundDelay"/>. It counts itself as a live
/// item and reports its lifetime. A limb knows this class and the classes derived directly from it.
/// </summary>
public class MeleeAttack : TakeDamageBehavior, IUpdatable, ICollisionHandler
{
    /// <summary>Farthest a contact may be from <see cref="attackCollider"/> and still hurt, world units.</summary>
    public const float CuttingReach = 0.1f;

    /// <summary>The cutting part: when set, only contacts within <see cref="CuttingReach"/> of it hurt.</summary>
    public Collider2D? attackCollider;

    /// <summary>The weapon's body; taken from its object when the weapon is enabled, when empty.</summary>
    public Rigidbody2D? rigid;

    /// <summary>The swing sound; none makes no sound.</summary>
    public AudioClip? activeSoundClip;

    /// <summary>Contact-begin hits happen only while set; default true.</summary>
    public bool active = true;

    /// <summary>Wall-clock time the weapon started, for its lifetime report.</summary>
    public DateTime currentTime;

    /// <summary>Speed of the body, units per second, above which a swing sounds; default 20. It does not gate damage.</summary>
    public float activeVelocity = 20f;

    /// <summary>Seconds that must pass between two swing sounds; default 1.</summary>
    public float slashSoundDelay = 1f;

    /// <summary>Seconds since the last swing sound; starts at 2, so the first fast swing may sound at once.</summary>
    public float delta = 2f;

    [NoCopy] private bool counted;

    protected override void OnEnable() => rigid ??= GetComponent<Rigidbody2D>();

    /// <summary>Counts the weapon in and reports its spawn.</summary>
    protected override void Start()
    {
        currentTime = ItemLife.Started(id);
        counted = true;
    }

    protected override void OnDestroy()
    {
        if (counted) ItemLife.Ended(id, currentTime);
    }

    /// <summary>The swing sound: strictly faster than <see cref="activeVelocity"/> and strictly longer than <see cref="slashSoundDelay"/> since the last.</summary>
    public virtual void Update()
    {
        if (activeSoundClip == null) return;
        delta += Time.DeltaTime;
        if (!rigid.Exists() || rigid.Velocity.Length() <= activeVelocity || delta <= slashSoundDelay) return;
        delta = 0;
        SoundPlayer.Instance?.PlayFXSound(activeSoundClip);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (active) ContactBegin(collision);
    }

    /// <summary>
    /// A contact began: nothing on ground or weapons, nothing when it made a ragdoll pick the weapon up, nothing below
    /// the impulse threshold or away from the cutting part; otherwise the struck limb takes the blow {the contact} and
    /// a struck creature body is hit at the contact point along its normal with the impulse.
    /// </summary>
    protected virtual void ContactBegin(Collision2D collision)
    {
        var other = collision.Collider;
        if (other.CompareTag(Bullet.GroundTag) || other.CompareTag(BulletGatling.WeaponTag)) return;
        if (CheckAutoAttack(collision)) return;
        var impulse = BodyPath.ComputeTotalImpulse(collision).Length();
        if (impulse < implusDamage) return;
        var contact = collision.Contacts[0];
        if (attackCollider.Exists() && System.Numerics.Vector2.Distance(contact.Point, attackCollider.ClosestPoint(contact.Point)) >= CuttingReach) return;
        var struck = StruckObject(collision);
        if (struck.TryGetComponent<BodyPath>(out var limb)) HitLimb(limb, collision);
        if (struck.TryGetComponent<AnimalBody>(out var creature)) creature.AttackToBody(contact.Point, contact.Normal, impulse);
    }

    /// <summary>The blow on a struck limb: its state takes the damage {the contact}; kinds add their own effect after it.</summary>
    protected virtual void HitLimb(BodyPath limb, Collision2D collision) => limb.currentState.TakeDamageToBodyPath(this, [collision]);

    /// <summary>
    /// In automatic fight mode, a loose weapon (its own held-weapon bond, or its parent's, not yet picked) touching a
    /// limb of an unarmed living ragdoll is given to that ragdoll, which starts fighting with it. True when that happened.
    /// </summary>
    public bool CheckAutoAttack(Collision2D collision)
    {
        if (!AutoAttackManager.IsOn) return false;
        var struck = StruckObject(collision);
        if (!struck.TryGetComponent<BodyPath>(out _)) return false;
        var bond = LooseBond();
        if (bond == null) return false;
        if (struck.Transform.Parent?.GameObject.GetComponent<RagdollController>() is not { isAlive: true, currentWeapone: null } ragdoll) return false;
        bond.ApplyToRagdoll(ragdoll);
        ragdoll.ChangeState(new RagdollAttackState());
        return true;
    }

    /// <summary>The object of the other collider's body, or of the collider itself when it has none.</summary>
    protected static GameObject StruckObject(Collision2D collision) => collision.Rigidbody?.GameObject ?? collision.GameObject;

    /// <summary>The held-weapon bond on the weapon's object or else on its parent, when it is not picked yet.</summary>
    private RagdollWeapone? LooseBond()
    {
        if (TryGetComponent<RagdollWeapone>(out var own) && !own.hasPicked) return own;
        var parentBond = Transform.Parent?.GameObject.GetComponent<RagdollWeapone>();
        return parentBond is { hasPicked: false } ? parentBond : null;
    }
}
