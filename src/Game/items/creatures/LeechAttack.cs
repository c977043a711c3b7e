using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The leech clinging to <see cref="LeechController.currentTarget"/> by a distance joint of length 0, free to turn:
/// every <see cref="AnimalController.attackDuration"/> seconds it bites and swells by <see cref="GrowthPerBite"/>; a
/// limb that goes sends it back to rest.
/// </summary>
public sealed class LeechAttack(LeechController leech) : AnimalState
{
    public const string AttackBool = "attack";

    /// <summary>Growth of one bite.</summary>
    public const float GrowthPerBite = 0.02f;

    /// <summary>Seconds since the last bite.</summary>
    public float deltaTime;

    public override void EnterState(AnimalController controller)
    {
        if (leech.m_animator.Exists()) leech.m_animator.SetBool(AttackBool, true);
        var limb = leech.currentTarget;
        if (!limb.Exists()) return;
        var joint = leech.GameObject.AddComponent<DistanceJoint2D>();
        joint.ConnectedBody = limb.GetComponent<Rigidbody2D>();
        joint.AutoConfigureDistance = false;
        joint.Distance = 0;
        if (limb.TryGetComponent<Collider2D>(out var collider))
            leech.Transform.Position = collider.ClosestPoint(leech.Transform.Position.ToVector2()).ToVector3();
        if (!leech.rb.Exists()) return;
        leech.rb.Rotation = 0;
        leech.rb.Constraints = RigidbodyConstraints2D.None;
    }

    public override void ExitState(AnimalController controller)
    {
        if (leech.m_animator.Exists()) leech.m_animator.SetBool(AttackBool, false);
        if (leech.rb.Exists()) leech.rb.FreezeRotation = true;
        leech.RemoveAllJoit();
    }

    public override void UpdateState(AnimalController controller)
    {
        var limb = leech.currentTarget;
        if (!limb.Exists())
        {
            leech.ForceIdle();
            return;
        }
        deltaTime += Time.DeltaTime;
        if (deltaTime <= leech.attackDuration) return;
        limb.currentState.AnimalAttack(leech.damage, leech.Transform.Position.ToVector2(), leech.Transform.Up.ToVector2());
        deltaTime = 0;
        leech.scaled += GrowthPerBite;
    }
}
