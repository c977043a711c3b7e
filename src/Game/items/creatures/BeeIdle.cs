using Engine;

namespace Game.Items;

/// <summary>
/// The bee's one state: while no glide runs it counts the time; with no limb in range it wanders to a free point every
/// <see cref="BeeController.changePositionDuration"/> seconds, with one it attacks every
/// <see cref="AnimalController.attackDuration"/> seconds.
/// </summary>
public sealed class BeeIdle(BeeController bee) : AnimalState
{
    /// <summary>Seconds since the last move.</summary>
    public float delta;

    public override void UpdateState(AnimalController controller)
    {
        if (bee.isBusy) return;
        delta += Time.DeltaTime;
        var limb = bee.GetTarget();
        if (limb == null)
        {
            if (delta <= bee.changePositionDuration) return;
            if (bee.GetRandomPos() is { } free) bee.MoveToPosition(free);
            delta = 0;
            return;
        }
        if (delta <= bee.attackDuration) return;
        bee.BeeAttack(limb);
        delta = 0;
    }
}
