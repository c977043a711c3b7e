using Engine;

namespace Game.Items;

/// <summary>
/// The leech's leap: on entering it is pushed towards its target limb with <see cref="junpForce"/> × the distance
/// (at most 1); each frame a limb under its mouth starts the bite, and landing without one sends it back to rest.
/// </summary>
public sealed class LeechJump(LeechController leech) : AnimalState
{
    public const string JumpTrigger = "jump";

    /// <summary>The stated push, scaled by <see cref="LeechController.JumpForceScale"/>; default 1000.</summary>
    public float junpForce = 1000;

    private readonly List<Collider2D> found = [];
    private float airborne;

    public override void EnterState(AnimalController controller)
    {
        if (leech.m_animator.Exists())
        {
            leech.m_animator.SetBool(LeechIdle.IdleBool, false);
            leech.m_animator.SetTrigger(JumpTrigger);
        }
        if (!leech.target.Exists() || !leech.rb.Exists()) return;
        var to = (leech.target.Transform.Position - leech.Transform.Position).ToVector2();
        leech.rb.AddForce(to.NormalizedOrZero() * (junpForce * LeechController.JumpForceScale * MathF.Min(to.Length(), 1)));
    }

    public override void UpdateState(AnimalController controller)
    {
        airborne += Time.DeltaTime;
        var mouth = (leech.attackPosition ?? leech.Transform).Position.ToVector2();
        if (CreatureSenses.LimbAt(mouth, CreatureSenses.MouthRadius, found, out _) is { } limb)
        {
            leech.currentTarget = limb;
            leech.ChangeState(new LeechAttack(leech));
            return;
        }
        if (airborne > CreatureSenses.TakeOffSeconds && leech.IsGrounded()) leech.ChangeState(new LeechIdle(leech));
    }
}
