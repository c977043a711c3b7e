using Engine;

namespace Game.Items;

/// <summary>
/// The piranha: every <see cref="AnimalController.attackDuration"/> seconds, with a limb in range, it leaps at 45°
/// towards the limb's side (<see cref="PiranhaJump"/>) and bites the first limb its mouth meets, once a leap
/// (<see cref="PiranhaBit"/>). It faces the limb in range. A killed piranha breaks.
/// </summary>
public sealed class PiranhaController : AnimalController, IUpdatable, IFixedUpdatable
{
    /// <summary>
    /// The leap's push is the stated force × this, newtons: the stated 750 was set for another engine's masses; × 0.06
    /// throws the 0.12 kg piranha at about 7.5 units a second over one 0.02 s step, far enough to reach a limb 2 away.
    /// </summary>
    public const float JumpForceScale = 0.06f;

    /// <summary>The mouth.</summary>
    public Transform? attackPosition;

    public void Update() => currentState?.UpdateState(this);

    public void FixedUpdate()
    {
        if (GetTarget() != null) UpdateCharacterDirection();
    }

    protected override void Start() => ChangeState(new PiranhaIdle());
}
