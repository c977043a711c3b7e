using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The piranha's leap: on entering it is pushed 45° up towards its target's side with <see cref="junpForce"/> × the
/// distance to the limb (at most 1); the first limb under its mouth is bitten once, and landing without one sends it
/// back to rest.
/// </summary>
public sealed class PiranhaJump(PiranhaController piranha) : AnimalState
{
    public const string JumpTrigger = "jump";

    /// <summary>The stated push, scaled by <see cref="PiranhaController.JumpForceScale"/>; default 750.</summary>
    public float junpForce = 750;

    private readonly List<Collider2D> found = [];
    private float airborne;

    public override void EnterState(AnimalController controller)
    {
        if (piranha.m_animator.Exists()) piranha.m_animator.SetTrigger(JumpTrigger);
        if (!piranha.rb.Exists()) return;
        var side = piranha.AttackDirection();
        var distance = piranha.target.Exists() ? Vector2.Distance(piranha.Transform.Position.ToVector2(), piranha.target.Transform.Position.ToVector2()) : 1;
        piranha.rb.AddForce(Vector2.Normalize(new Vector2(side, 1)) * (junpForce * PiranhaController.JumpForceScale * MathF.Min(distance, 1)));
    }

    public override void UpdateState(AnimalController controller)
    {
        airborne += Time.DeltaTime;
        var mouth = (piranha.attackPosition ?? piranha.Transform).Position.ToVector2();
        if (CreatureSenses.LimbAt(mouth, CreatureSenses.MouthRadius, found, out var collider) is { } limb)
        {
            piranha.ChangeState(new PiranhaBit());
            limb.currentState.AnimalAttack(piranha.damage, collider!.ClosestPoint(mouth), mouth - limb.Transform.Position.ToVector2());
            return;
        }
        if (airborne > CreatureSenses.TakeOffSeconds && piranha.IsGrounded()) piranha.ChangeState(new PiranhaIdle());
    }
}
