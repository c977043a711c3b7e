namespace Game.Ragdoll;

/// <summary>The pieced limb: starts at <see cref="BodyPath.healState_2"/>; when it runs out the limb is destroyed.</summary>
public class BodyPathPieced : BodyPathState
{
    public override void EnterState(BodyPath path)
    {
        base.EnterState(path);
        curentHealth = path.healState_2;
    }

    public override void Death(TakeDamageBehavior? source, object?[]? data)
    {
        isDeath = true;
        bodyPath.DestroyBodyPath();
    }
}
