using System.Collections;
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The clock titan's four big saws: <see cref="Init"/> throws them diagonally from the skill (an impulse of
/// <see cref="spawnForce"/>, through the force scale); 0.1 s later each stops where it is (it may still turn), turns
/// solid and fires its volley of boomerang saws. <see cref="DisableAttack"/> removes them.
/// </summary>
public class AttackBySaw : Component
{
    public const float StopSeconds = 0.1f;

    /// <summary>The four throw directions.</summary>
    public static readonly Vector2[] Directions =
    [
        new(0.70710677f, 0.70710677f), new(-0.70710677f, 0.70710677f), new(0.70710677f, -0.70710677f), new(-0.70710677f, -0.70710677f),
    ];

    public GameObject? sawAttack;

    [NoCopy] public List<Rigidbody2D> m_Rigidbodies = [];

    public float spawnForce = 100;

    public void Init()
    {
        m_Rigidbodies = [];
        if (!sawAttack.Exists()) return;
        foreach (var direction in Directions)
        {
            var saw = Instantiate(sawAttack, Transform.Position, Quaternion.Identity, Transform);
            if (saw.GetComponent<Rigidbody2D>() is not { } body) continue;
            body.AddForce(direction * TitanForces.Scaled(spawnForce), ForceMode2D.Impulse);
            m_Rigidbodies.Add(body);
        }
        StartRoutine(StopAndFire());
    }

    public void DisableAttack()
    {
        foreach (var body in m_Rigidbodies)
            if (body.Exists()) Destroy(body.GameObject);
        m_Rigidbodies.Clear();
    }

    /// <summary>Frees the saws' position again (nothing in the chain calls it).</summary>
    public void CancleFreezeSaw()
    {
        foreach (var body in m_Rigidbodies)
            if (body.Exists()) body.Constraints = RigidbodyConstraints2D.None;
    }

    private IEnumerator StopAndFire()
    {
        yield return new WaitForSeconds(StopSeconds);
        foreach (var body in m_Rigidbodies)
        {
            if (!body.Exists()) continue;
            body.Constraints = RigidbodyConstraints2D.FreezePosition;
            if (body.GetComponent<Collider2D>() is { } collider) collider.IsTrigger = false;
            if (body.GetComponent<BoomerangCtrl>() is { } ctrl) ctrl.InstanceItemChild();
        }
    }
}

/// <summary>
/// A big saw's volley: after 0.02 s, <see cref="itemCount"/> boomerang saws 0.1 s apart, each aimed at a random limb
/// anywhere in the world (the clock titan's own included) and pushed at it with <see cref="spawnForce"/>.
/// </summary>
public class BoomerangCtrl : Component
{
    public const float FirstDelay = 0.02f, ShotSeconds = 0.1f;

    /// <summary>The boomerang saws' scale.</summary>
    public const float ItemScale = 0.5f;

    public GameObject? itemPrefab;

    public float spawnForce = 5;

    public int itemCount = 10;

    [NoCopy] public List<Rigidbody2D> m_Rigidbodies = [];

    public void InstanceItemChild() => StartRoutine(Volley(itemCount));

    private IEnumerator Volley(int n)
    {
        yield return new WaitForSeconds(FirstDelay);
        for (var i = 0; i < n; i++)
        {
            yield return new WaitForSeconds(ShotSeconds);
            Fire(Test());
        }
    }

    private void Fire(Vector3 target)
    {
        if (!itemPrefab.Exists()) return;
        var offset = (target - Transform.Position).ToVector2();
        var direction = offset.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(offset);
        var item = Instantiate(itemPrefab, Transform.Position, Quaternion.Identity);
        item.Transform.LocalScale = new Vector3(ItemScale, ItemScale, ItemScale);
        item.GetComponent<Rigidbody2D>()?.AddForce(direction * TitanForces.Scaled(spawnForce));
    }

    /// <summary>The position of a random limb's body anywhere in the world (z 0); the saw's own position when there is none.</summary>
    public Vector3 Test()
    {
        var limbs = EngineObject.FindObjectsByType<BodyPath>();
        if (limbs.Count == 0) return Transform.Position;
        var limb = limbs[Runtime.Current.Random.Range(0, limbs.Count - 1)];
        var at = limb.GetComponent<Rigidbody2D>() is { } body ? body.Position : limb.Transform.Position.ToVector2();
        return at.ToVector3();
    }

    /// <summary>A random ragdoll's second trunk body (not the nearest one); zero without ragdolls.</summary>
    public static Vector3 FindNearestObject(Transform from)
    {
        var ragdolls = UIController.Instance?.currentCharacter;
        if (ragdolls is not { Count: > 0 }) return Vector3.Zero;
        var ragdoll = ragdolls[Runtime.Current.Random.Range(0, ragdolls.Count - 1)];
        return ragdoll.Exists() && ragdoll.bodys.Length > 1 && ragdoll.bodys[1] is { } joint && joint.Exists() && joint.GetComponent<Rigidbody2D>() is { } body
            ? body.Position.ToVector3()
            : Vector3.Zero;
    }

    /// <summary>The unit vector at <paramref name="degrees"/> (cos, sin).</summary>
    public static Vector2 AngleToDirection(float degrees) => new(MathF.Cos(degrees * Mathf.Deg2Rad), MathF.Sin(degrees * Mathf.Deg2Rad));

    /// <summary>Throws the big saw itself at a random limb (nothing in the chain calls it).</summary>
    public void Attack()
    {
        if (GetComponent<Rigidbody2D>() is { } body)
            body.AddForce((Test() - Transform.Position).ToVector2() * TitanForces.Scaled(spawnForce), ForceMode2D.Impulse);
    }

    public void CancleFreezeSaw()
    {
        foreach (var body in m_Rigidbodies)
            if (body.Exists()) body.Constraints = RigidbodyConstraints2D.None;
    }
}

/// <summary>
/// A small boomerang saw, a melee weapon: it breaks on the ground or a weapon, and otherwise cuts the limb it strikes
/// hard enough (or strikes a creature) and breaks.
/// </summary>
public class BoomerangChild : MeleeAttack
{
    public GameObject? hit;

    protected override void ContactBegin(Collision2D collision)
    {
        var other = collision.Collider;
        var contact = collision.Contacts[0];
        if (other.CompareTag(Bullet.GroundTag) || other.CompareTag(BulletGatling.WeaponTag))
        {
            Hit(contact.Point);
            Destroy(GameObject);
        }
        var impulse = BodyPath.ComputeTotalImpulse(collision).Length();
        if (impulse < implusDamage) return;
        if (attackCollider.Exists() && Vector2.Distance(contact.Point, attackCollider.ClosestPoint(contact.Point)) >= CuttingReach) return;
        var struck = StruckObject(collision);
        if (struck.TryGetComponent<BodyPath>(out var limb))
        {
            Hit(contact.Point);
            HitLimb(limb, collision);
            Destroy(GameObject);
        }
        if (struck.TryGetComponent<AnimalBody>(out var creature))
        {
            Hit(contact.Point);
            creature.AttackToBody(contact.Point, contact.Normal, impulse);
            Destroy(GameObject);
        }
    }

    private void Hit(Vector2 at)
    {
        if (hit.Exists()) Instantiate(hit, at.ToVector3(), BodyPath.LookAlong(-Transform.Right));
    }
}

/// <summary>
/// A saw trigger of the clock titan's big saws: a limb that enters or stays in it, off the "Titan" and "TitanDrill"
/// layers, is cut (a saw-kind hit) and pushed, at most once per 0.2 s.
/// </summary>
public class SawFly : TakeDamageBehavior, ITriggerHandler
{
    public const float CooldownSeconds = 0.2f;

    public GameObject? hit;

    public float bulletForce;

    public bool isAttack;

    public void OnTriggerEnter2D(Collider2D other) => Strike(other);

    public void OnTriggerStay2D(Collider2D other) => Strike(other);

    /// <summary>The point of <paramref name="col"/> closest to <paramref name="pos"/> − 50 × <paramref name="direction"/>, z 0.</summary>
    public static Vector3 GetHitPoint(Collider2D col, Vector2 pos, Vector2 direction) => Bullet.GetHitPoint(col, pos, direction);

    /// <summary>True for a collider the saw may cut: a limb off the titan layers.</summary>
    public static bool Cuts(Collider2D other) =>
        other.GetComponent<BodyPath>() != null && other.GameObject.Layer != TitanLayers.Titan && other.GameObject.Layer != TitanLayers.TitanDrill;

    private void Strike(Collider2D other)
    {
        if (isAttack || !Cuts(other)) return;
        StartRoutine(Cooldown());
        var position = Transform.Position.ToVector2();
        var right = Transform.Right.ToVector2();
        if (hit.Exists()) Instantiate(hit, other.ClosestPoint(position).ToVector3(), BodyPath.LookAlong(-right.ToVector3()));
        other.AttachedRigidbody?.AddForceAtPosition(right * bulletForce, position);
        other.GetComponent<BodyPath>()!.currentState.TakeDamageToBodyPath(this, [GetHitPoint(other, position, Transform.Forward.ToVector2()), right.ToVector3()]);
    }

    private IEnumerator Cooldown()
    {
        isAttack = true;
        yield return new WaitForSeconds(CooldownSeconds);
        isAttack = false;
    }
}
