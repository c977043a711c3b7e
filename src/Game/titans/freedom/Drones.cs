using System.Collections;
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The winged gun robot's drone skill: 3 s after <see cref="Attack"/>, three rings of <see cref="numGuns"/> drones
/// (45°, 50° and 55° apart with the defaults) fly out from <see cref="currentRadius"/>, placed clockwise from the
/// right 0.05 s apart, with 1.5 s between rings; at about 7.35 s every drone is called back.
/// </summary>
public class AttackByFreedomSkill1 : Component
{
    public const float FirstRingDelay = 3, DroneInterval = 0.05f, RingInterval = 1.5f, LastRingWait = 0.15f, RingAngleStep = 40;

    public const int Rings = 3;

    /// <summary>A drone (a <see cref="WingChildAttack"/> with a rigid body).</summary>
    public GameObject? xayhaPrefab;

    public int numGuns = 8;

    /// <summary>Angle between neighbours of the current ring, degrees.</summary>
    public float angleOffset;

    public float startRadius = 3;

    [NoCopy] public float currentRadius;

    /// <summary>The base angle a ring's drones share out; each further ring adds 40.</summary>
    public float rotation = 360;

    public ParticleSystem?[] vfx = [];

    protected override void Start() => currentRadius = startRadius;

    public void Attack()
    {
        foreach (var effect in vfx)
        {
            if (!effect.Exists()) continue;
            effect.GameObject.SetActive(true);
            effect.Play();
        }
        StartRoutine(Drones());
    }

    public void DisAttack()
    {
        foreach (var effect in vfx)
            if (effect.Exists()) effect.GameObject.SetActive(false);
    }

    /// <summary>The angle between neighbours in ring <paramref name="ring"/>, degrees.</summary>
    public float RingSpacing(int ring) => (RingAngleStep * ring + rotation) / numGuns;

    private IEnumerator Drones()
    {
        yield return new WaitForSeconds(FirstRingDelay);
        for (var ring = 0; ring < Rings; ring++)
        {
            angleOffset = RingSpacing(ring);
            for (var i = 0; i < numGuns; i++)
            {
                Launch((360 - i * angleOffset) * Mathf.Deg2Rad);
                yield return new WaitForSeconds(DroneInterval);
            }
            yield return new WaitForSeconds(ring < Rings - 1 ? RingInterval : LastRingWait);
        }
        foreach (var drone in GetComponentsInChildren<WingChildAttack>()) drone.Rotake();
    }

    private void Launch(float angle)
    {
        if (!xayhaPrefab.Exists()) return;
        var centre = Transform.Position;
        var at = centre + currentRadius * new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        var drone = Instantiate(xayhaPrefab, at, Quaternion.Identity, Transform);
        var outwards = Vector3.Normalize(at - centre).ToVector2();
        drone.GetComponent<WingChildAttack>()?.Force(outwards, Transform);
        drone.Transform.Rotation = Euler.FromAngle(MathF.Atan2(outwards.Y, outwards.X) * Mathf.Rad2Deg - 180);
    }
}

/// <summary>
/// A wing drone, a bullet-kind source: it fixes itself to the ground it touches and hurts the limbs it meets, sparing
/// every winged gun robot; each titan hit multiplies its damage by <see cref="addDamage"/> (saturating). Called back
/// (<see cref="Rotake"/>) it lets go and flies home, where it goes.
/// </summary>
public class WingChildAttack : Bullet, IUpdatable
{
    /// <summary>Within this of home a recalled drone goes, units.</summary>
    public const float HomeRadius = 1;

    /// <summary>Force factor of the launch and the recall (the stated push is 100 × speed).</summary>
    public float speed;

    public bool isRotake;

    public int addDamage = 5;

    /// <summary>The skill object it returns to.</summary>
    public Transform? tfStart;

    public void Force(Vector2 dir, Transform tfSpawn)
    {
        rigid ??= GetComponent<Rigidbody2D>();
        rigid?.AddForce(dir * TitanForces.Scaled(100 * speed));
        tfStart = tfSpawn;
    }

    /// <summary>Lets go of the ground and flies home.</summary>
    public void Rotake()
    {
        foreach (var joint in GameObject.GetComponents<FixedJoint2D>()) Destroy(joint);
        isRotake = true;
        if (tfStart == null || !tfStart.GameObject) return;
        var home = tfStart.Position.ToVector2() - Transform.Position.ToVector2();
        if (home.Length() > 0.00001f) rigid?.AddForce(Vector2.Normalize(home) * TitanForces.Scaled(100 * speed));
    }

    public void Update()
    {
        if (isRotake && tfStart != null && tfStart.GameObject && Vector2.Distance(Transform.Position.ToVector2(), tfStart.Position.ToVector2()) < HomeRadius)
            Destroy(GameObject);
    }

    public override void HitTarget(Collider2D colider)
    {
        var target = colider.GameObject;
        if (target.CompareTag(GroundTag))
        {
            var joint = GameObject.AddComponent<FixedJoint2D>();
            joint.ConnectedBody = colider.AttachedRigidbody;
        }
        if (target.GetComponent<BodyPath>() is not { } limb || limb.GetComponentInParent<GunDamMonster>() != null) return;
        if (limb.IsTitanLimb) damage = TitanDamage.Grow(damage, addDamage);
        var position = Transform.Position.ToVector2();
        var right = Transform.Right.ToVector2();
        rigid?.AddForceAtPosition(right * bulletForce, position);
        limb.currentState.TakeDamageToBodyPath(this, [GetHitPoint(colider, position, ForwardXY), right.ToVector3()]);
    }
}
