using Engine;

namespace Game.Items;

/// <summary>The piranha at rest: every <see cref="AnimalController.attackDuration"/> seconds it leaps when a limb is in range.</summary>
public sealed class PiranhaIdle : AnimalState
{
    public const string IdleBool = "idle";

    /// <summary>Seconds towards the next leap.</summary>
    public float deltaAttack;

    public override void EnterState(AnimalController controller) => SetIdle(controller, true);

    public override void ExitState(AnimalController controller) => SetIdle(controller, false);

    public override void UpdateState(AnimalController controller)
    {
        deltaAttack += Time.DeltaTime;
        if (deltaAttack <= controller.attackDuration) return;
        deltaAttack = 0;
        if (controller.GetTarget() != null && controller is PiranhaController piranha) piranha.ChangeState(new PiranhaJump(piranha));
    }

    private static void SetIdle(AnimalController controller, bool on)
    {
        if (controller.m_animator.Exists()) controller.m_animator.SetBool(IdleBool, on);
    }
}
