using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// A titan's saw, a trigger that cuts the limbs that enter it (a bullet-kind source: each hit takes <c>damage</c>,
/// marks the limb, sprays and sounds). Limbs whose object carries <see cref="tagName"/> (the saw's own family) and
/// colliders without a limb are left alone. A hit makes <see cref="hit"/> at the limb and pushes it with
/// <see cref="bulletForce"/> along the saw's right axis.
/// </summary>
public class SawAttack : TakeDamageBehavior, ITriggerHandler
{
    /// <summary>Bobbing speed of <see cref="Float"/>, radians of its sine per second; default 1.</summary>
    public float floatSpeed = 1;

    /// <summary>Bobbing height of <see cref="Float"/>, units; default 0.5.</summary>
    public float floatHeight = 0.5f;

    /// <summary>Where the saw was made (the centre of <see cref="Float"/>).</summary>
    public Vector3 startPos;

    /// <summary>The hit effect, made at the limb looking back along the saw's right axis.</summary>
    public GameObject? hit;

    /// <summary>Push on a hit, applied at the saw for one step; 0 unless the template sets it.</summary>
    public float bulletForce;

    /// <summary>Tag of the body parts it spares.</summary>
    public string tagName = "";

    protected override void Awake() => startPos = Transform.Position;

    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (Struck(other, tagName) is { } limb) Cut(other, limb, Transform.Right.ToVector2());
    }

    /// <summary>The point of <paramref name="col"/> closest to <paramref name="pos"/> − 50 × <paramref name="direction"/>, z 0.</summary>
    public static Vector3 GetHitPoint(Collider2D col, Vector2 pos, Vector2 direction) => Bullet.GetHitPoint(col, pos, direction);

    /// <summary>Bobs the saw about <see cref="startPos"/>; nothing calls it, a template may.</summary>
    public void Float() => Transform.Position = startPos + new Vector3(0, floatHeight * MathF.Sin(Time.Now * floatSpeed), 0);

    /// <summary>The limb on <paramref name="other"/> when it is one the saw may cut (not carrying <paramref name="spared"/>), else null.</summary>
    protected static BodyPath? Struck(Collider2D other, string spared)
    {
        var limb = other.GetComponent<BodyPath>();
        return limb == null || other.CompareTag(spared) ? null : limb;
    }

    /// <summary>The hit: the effect, the push along <paramref name="push"/> (a unit axis) and the limb's damage.</summary>
    protected void Cut(Collider2D other, BodyPath limb, Vector2 push)
    {
        var position = Transform.Position.ToVector2();
        var right = Transform.Right.ToVector2();
        if (hit.Exists())
        {
            var at = other.ClosestPoint(position).ToVector3();
            Instantiate(hit, at, BodyPath.LookAlong(-right.ToVector3()));
        }
        if (bulletForce != 0 && other.AttachedRigidbody is { } body) body.AddForceAtPosition(push * bulletForce, position);
        var point = GetHitPoint(other, position, Transform.Forward.ToVector2());
        limb.currentState.TakeDamageToBodyPath(this, [point, right.ToVector3()]);
    }
}
