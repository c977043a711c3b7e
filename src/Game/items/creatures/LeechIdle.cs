using Engine;

namespace Game.Items;

/// <summary>
/// The leech at rest: with a limb in range it jumps at once and then every <see cref="AnimalController.attackDuration"/>
/// seconds; without one it crawls at <see cref="moveForce"/> while it stands on something, turning every
/// <see cref="changeDirectionDuration"/> seconds (5 to 14, drawn at each turn).
/// </summary>
public sealed class LeechIdle(LeechController leech) : AnimalState
{
    public const string IdleBool = "idle";

    /// <summary>Seconds towards the next jump; starts at 2, so the first jump comes as soon as a limb is in range.</summary>
    public float deltaAttack = 2;

    /// <summary>Crawling speed, units a second.</summary>
    public float moveForce = 0.5f;

    public int currentDirection = 1;

    public float changeDirectionDuration = 5;

    public float deltaChange;

    public override void EnterState(AnimalController controller) => SetIdle(true);

    public override void ExitState(AnimalController controller) => SetIdle(false);

    public override void UpdateState(AnimalController controller)
    {
        if (leech.GetTarget() != null)
        {
            deltaAttack += Time.DeltaTime;
            if (deltaAttack <= leech.attackDuration) return;
            deltaAttack = 0;
            leech.ChangeState(new LeechJump(leech));
            return;
        }
        deltaChange += Time.DeltaTime;
        if (deltaChange > changeDirectionDuration)
        {
            deltaChange = 0;
            changeDirectionDuration = Runtime.Current.Random.Range(5, 14);
            currentDirection = -currentDirection;
        }
        if (!leech.IsGrounded() || !leech.rb.Exists()) return;
        leech.rb.Velocity = new System.Numerics.Vector2(currentDirection, leech.rb.Velocity.Y) * moveForce;
        leech.intMoveDirection = currentDirection;
    }

    private void SetIdle(bool on)
    {
        if (leech.m_animator.Exists()) leech.m_animator.SetBool(IdleBool, on);
    }
}
