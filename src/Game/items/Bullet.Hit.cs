using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

public partial class Bullet
{
    /// <summary>Tag of scenery that stops bullets.</summary>
    public const string GroundTag = "Ground";

    /// <summary>Tag of drawn line items.</summary>
    public const string LineItemTag = "LineItem";

    /// <summary>Tag of objects that bullets never set alight.</summary>
    public const string MaterialTag = "Material";

    /// <summary>
    /// One hit: counts it, stops at ground, blockers and build parts hit by a free gun, then treats in turn breakable
    /// materials, creatures, item bodies, line items, limbs, fire-able objects and material blocks; finally bounces,
    /// is destroyed (solid bullets) or flies on (trigger bullets).
    /// </summary>
    public virtual void HitTarget(Collider2D colider)
    {
        targetHitCount--;
        var position = Transform.Position.ToVector2();
        var right = Transform.Right.ToVector2();
        var point = colider.ClosestPoint(position);
        if (IsBlocked(colider))
        {
            ShowHitEffect(point, right);
            if (!useReflect) Destroy(GameObject);
            return;
        }
        var target = colider.GameObject;
        var body = target.GetComponent<Rigidbody2D>();
        var push = right * bulletForce;
        if (body.Exists() && target.GetComponent<MaterialBase>() is { } material)
        {
            body.AddForceAtPosition(push, position);
            material.Shoot([push.ToVector3(), point, (-right).ToVector3()]);
            ShowHitEffect(point, right);
            Consume();
        }
        target.GetComponent<AnimalBody>()?.AttackToBody(point, right, bulletForce);
        if (body.Exists() && target.GetComponent<ObjectBodyBase>() is { } itemBody)
        {
            ShowHitEffect(point, right);
            body.AddForceAtPosition(push, position);
            Consume();
            itemBody.ShootToBody(point, push, -right);
        }
        if (body.Exists() && target.CompareTag(LineItemTag))
        {
            body.AddForceAtPosition(push * 0.5f, position);
            ShowHitEffect(point, right);
            Consume();
        }
        if (target.GetComponent<BodyPath>() is { } limb && MayHurt(target)) HurtLimb(limb, colider, point, push);
        if (!LightAndSetOff(colider)) return;
        if (useReflect)
        {
            Bounce();
            return;
        }
        if (useCollision) Destroy(GameObject);
    }

    /// <summary>A limb hit: the hit effect at <paramref name="point"/>, <paramref name="push"/> at the bullet and the damage.</summary>
    protected void HurtLimb(BodyPath limb, Collider2D colider, Vector2 point, Vector2 push)
    {
        var position = Transform.Position.ToVector2();
        var right = Transform.Right.ToVector2();
        ShowHitEffect(point, right);
        if (limb.GetComponent<Rigidbody2D>() is { } body) body.AddForceAtPosition(push, position);
        limb.currentState.TakeDamageToBodyPath(this, [GetHitPoint(colider, position, ForwardXY), right.ToVector3()]);
    }

    /// <summary>Sets a fire-able object alight, unless it is tagged "Material" (false: the hit ends there), then sets off a material item.</summary>
    protected bool LightAndSetOff(Collider2D colider)
    {
        var target = colider.GameObject;
        if (target.GetComponent<IFireActiveObject>() is { } fireable)
        {
            if (target.CompareTag(MaterialTag)) return false;
            fireable.Active();
        }
        target.GetComponent<MaterialItem>()?.ActiveMaterial(GetHitPoint(colider, Transform.Position.ToVector2(), ForwardXY).ToVector2());
        return true;
    }

    /// <summary>Leaves at <see cref="ReflectSpeed"/>, mirrored about the last contact's surface.</summary>
    protected void Bounce()
    {
        rigid ??= GetComponent<Rigidbody2D>();
        if (rigid.Exists()) rigid.Velocity = ReflectSpeed * Reflect(lastRelativeVelocity, lastNormal);
    }

    /// <summary>
    /// <paramref name="velocity"/> mirrored about the contact normal (through the surface tangent), normalised;
    /// (0, 0) when that is too short to have a direction.
    /// </summary>
    public static Vector2 Reflect(Vector2 velocity, Vector2 normal)
    {
        var tangent = new Vector2(-normal.Y, normal.X);
        var d = velocity - 2 * Vector2.Dot(velocity, tangent) * tangent;
        var length = d.Length();
        return length > 0.00001f ? d / length : Vector2.Zero;
    }

    /// <summary>Ground, a bullet blocker, or a build part hit by a bullet of a free gun.</summary>
    private bool IsBlocked(Collider2D colider)
    {
        if (colider.CompareTag(GroundTag) || colider.GameObject.GetComponent<BulletBlocker>() != null) return true;
        var group = colider.Transform.Parent;
        return group != null
            && colider.GameObject.GetComponent<RangedWeapon>() == null
            && group.GameObject.Name == RangedWeapon.BuildGroupName
            && parent != null
            && parent.Parent == null;
    }

    /// <summary>A ragdoll under direct control cannot shoot its own limbs.</summary>
    private bool MayHurt(GameObject limb) =>
        currentRag == null || !currentRag.isControll || limb.GetComponentInParent<RagdollController>() != currentRag;

    /// <summary>The bullet's forward axis in x and y (zero for a bullet turned only in the plane).</summary>
    protected Vector2 ForwardXY => Transform.Forward.ToVector2();

    /// <summary>Destroyed by the hit, unless it bounces.</summary>
    private void Consume()
    {
        if (!useReflect) Destroy(GameObject);
    }

    /// <summary>A hit effect at <paramref name="point"/> facing back along the flight, removed after <see cref="HitEffectLife"/> s.</summary>
    protected void ShowHitEffect(Vector2 point, Vector2 right)
    {
        if (!bulletHit) return;
        var effect = Instantiate(bulletHit!, point.ToVector3(), Euler.FromAngle(Mathf.AngleOf(-right)));
        Destroy(effect, HitEffectLife);
    }
}
