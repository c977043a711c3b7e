using System.Numerics;
using Engine;

namespace Game.Ragdoll;

public partial class BodyPath
{
    /// <summary>Seconds a titan limb's broken joint still holds before it lets go.</summary>
    public const float TitanJointBreakDelay = 1f;

    /// <summary>Damage a limb passes to a neighbour when its joint breaks or it is destroyed.</summary>
    public const int NeighbourDamage = 100;

    /// <summary>A titan joint already set to go; it counts as broken until it is removed.</summary>
    [NoCopy] private HingeJoint2D? jointLettingGo;

    /// <summary>Paints a wound at a world position (nothing on a titan limb or without a painter).</summary>
    public void AddBloodToBody(Vector3 position, int diameter)
    {
        if (textureHandle == null || IsTitanLimb) return;
        textureHandle.TakeBlood(position.ToVector2(), Color.Red, diameter);
    }

    /// <summary>A pooled blood spray at the position looking along the direction, then the dripping effect.</summary>
    public void SpawnBlood(Vector3 position, Vector3 direction)
    {
        if (bloodPool.Exists()) bloodPool.SpawnBloodEffect(position, LookAlong(direction));
        addLocalDripping(position.ToVector2(), direction);
    }

    /// <summary>
    /// Moves the dripping effect to the position, looking along the direction; the first call with a direction makes
    /// the limb bleed and switches the effect on. A zero direction does nothing.
    /// </summary>
    public void addLocalDripping(Vector2 position, Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-10f) return;
        if (localDripingParticle.Exists())
            localDripingParticle.Transform.SetPositionAndRotation(position.ToVector3(), LookAlong(direction));
        if (hurt) return;
        hurt = true;
        if (localDripingParticle.Exists()) localDripingParticle.SetActive(true);
    }

    /// <summary>A copy of <paramref name="effect"/> at the position, unturned (the metal-hit sparks).</summary>
    public void AddHitEffect(Vector3 position, GameObject? effect)
    {
        if (effect.Exists()) Instantiate(effect, position, Quaternion.Identity);
    }

    /// <summary>
    /// Breaks the limb's joint: the limb across it takes <see cref="NeighbourDamage"/> and leaves
    /// <see cref="connectedBodys"/>; a titan's joint shows its two effects and lets go after 1 s. Then, joint or not,
    /// a required limb whose direct parent is a ragdoll kills it.
    /// </summary>
    public void DestroyHingeJoint()
    {
        var joint = GetComponent<HingeJoint2D>();
        if (joint != null && !joint.IsDestroying && joint != jointLettingGo)
        {
            var across = joint.ConnectedBody.Exists() ? joint.ConnectedBody.GetComponent<BodyPath>() : null;
            if (across != null)
            {
                across.TakeNeighbourDamage(Transform.Position);
                connectedBodys.Remove(across);
            }
            if (IsTitanLimb) LetTitanJointGo(joint);
            else Destroy(joint);
        }
        if (!requireForAlive) return;
        var parent = Transform.Parent;
        parent?.GameObject.GetComponent<RagdollController>()?.Dead();
    }

    /// <summary>The pieced limb's end: every neighbour still there takes <see cref="NeighbourDamage"/>, then the limb goes.</summary>
    public void DestroyBodyPath()
    {
        var from = Transform.Position;
        for (var i = connectedBodys.Count - 1; i >= 0; i--)
        {
            var neighbour = connectedBodys[i];
            if (neighbour) neighbour.TakeNeighbourDamage(from);
        }
        Destroy(GameObject);
    }

    /// <summary>
    /// Takes the limb off for good, as the ragdoll's own damage does: its joint breaks (a required limb kills the
    /// ragdoll, which leaves the HUD's list), then it goes as a destroyed limb does.
    /// </summary>
    public void RemoveLimb()
    {
        DestroyHingeJoint();
        DestroyBodyPath();
    }

    /// <summary>Removes the limb's balance for good: it goes limp.</summary>
    public void DisableBalance()
    {
        if (TryGetComponent<Balance>(out var balance)) Destroy(balance);
    }

    /// <summary>Limb-to-limb damage from a neighbour at <paramref name="from"/>; nothing without a collider.</summary>
    private void TakeNeighbourDamage(Vector3 from)
    {
        if (!TryGetComponent<Collider2D>(out var collider)) return;
        var point = collider.ClosestPoint(from.ToVector2());
        currentState.TakeDamageToBodyPath(null, [NeighbourDamage, point, Transform.Position - from]);
    }

    private void LetTitanJointGo(HingeJoint2D joint)
    {
        jointLettingGo = joint;
        if (particle.Exists()) Instantiate(particle, joint.Transform);
        if (particle2.Exists()) Instantiate(particle2, joint.Transform);
        Destroy(joint, TitanJointBreakDelay);
    }

    /// <summary>A turn about z that points an effect's emitting axis (local +y) along the direction's x and y (identity for none).</summary>
    internal static Quaternion LookAlong(Vector3 direction)
    {
        var flat = direction.ToVector2();
        return flat.LengthSquared() < 1e-10f ? Quaternion.Identity : Euler.FromAngle(Mathf.AngleOf(flat) - 90f);
    }
}
