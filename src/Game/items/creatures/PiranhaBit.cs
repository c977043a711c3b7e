using Engine;

namespace Game.Items;

/// <summary>The piranha's bite: the "attack" trigger, then back to rest after <see cref="attackDuration"/> seconds.</summary>
public sealed class PiranhaBit : AnimalState
{
    public const string AttackTrigger = "attack";

    /// <summary>Seconds left of the bite; default 0.5.</summary>
    public float attackDuration = 0.5f;

    public override void EnterState(AnimalController controller)
    {
        if (controller.m_animator.Exists()) controller.m_animator.SetTrigger(AttackTrigger);
    }

    public override void UpdateState(AnimalController controller)
    {
        attackDuration -= Time.DeltaTime;
        if (attackDuration < 0) controller.ChangeState(new PiranhaIdle());
    }
}
