namespace Game.Ragdoll;

/// <summary>The intact limb (health 100); when its health runs out the limb is hurt.</summary>
public class BodyFullPathState : BodyPathState
{
    public BodyPath _path = null!;

    public override void EnterState(BodyPath path)
    {
        base.EnterState(path);
        _path = path;
    }

    public override void Death(TakeDamageBehavior? source, object?[]? data) => _path.ChangeState(new BodyPathHurtState());
}
