namespace Game.Ragdoll;

/// <summary>The hurt limb: starts at <see cref="BodyPath.healState_1"/> less the last overflow; then it is cut off.</summary>
public class BodyPathHurtState : BodyPathState
{
    public override void EnterState(BodyPath path)
    {
        base.EnterState(path);
        curentHealth = path.healState_1;
        ContinueDamage(path.remainDamage);
    }

    public override void Death(TakeDamageBehavior? source, object?[]? data) => DieInto(new BodyPathCutedState());
}
