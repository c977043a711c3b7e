namespace Game.Ragdoll;

/// <summary>The one-hand gunner (see <see cref="RangedAttackUpdater"/>); a shot along the attack stick also stops its walk.</summary>
public class RangedSingleHandUpdater : RangedAttackUpdater
{
    protected override bool StopsAfterStickShot => true;
}
