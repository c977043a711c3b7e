using Engine;
using Game.Titans;

namespace Game.Ragdoll;

/// <summary>
/// The cut-off limb: its joint breaks on entry (it falls away) and it collides with its own body again; starts at
/// <see cref="BodyPath.healState_2"/>. When it runs out it is pieced, and a required limb takes its body with it.
/// </summary>
public class BodyPathCutedState : BodyPathState
{
    public override void EnterState(BodyPath path)
    {
        base.EnterState(path);
        path.DestroyHingeJoint();
        curentHealth = path.healState_2;
        if (!path.TryGetComponent<Collider2D>(out var own)) return;
        foreach (var other in path.igroneCollision)
            if (other) Physics2D.IgnoreCollision(own, other, false);
    }

    public override void Death(TakeDamageBehavior? source, object?[]? data)
    {
        DieInto(new BodyPathPieced());
        if (bodyPath.requireForAlive) KillBody(bodyPath);
    }

    /// <summary>Every limb under the limb's parent goes limp, then the ragdoll or, failing that, the titan dies.</summary>
    private static void KillBody(BodyPath limb)
    {
        var parent = limb.Transform.Parent;
        if (parent == null) return;
        foreach (var child in parent.Children)
            if (child.GameObject.TryGetComponent<BodyPath>(out var sibling)) sibling.DisableBalance();
        var ragdoll = limb.GetComponentInParent<RagdollController>();
        if (ragdoll != null) ragdoll.Dead();
        else limb.GetComponentInParent<TitanAction>()?.Dead();
    }
}
