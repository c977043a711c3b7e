using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tools;

/// <summary>
/// On the fire and ice effects of the nature tool: every physics step while the effect emits, each limb within
/// <see cref="reach"/> of it is heated (<see cref="BodyPath.AffectHot"/>) or frozen (<see cref="BodyPath.AffectIce"/>).
/// A heated limb is also handed the nature tool as a source with {fall-off, nearest point}, which changes no health and
/// runs only the limb's death check; fire also sets alight what can burn (<see cref="IFireActiveObject"/>).
/// </summary>
public class NatureBlast : Component, IFixedUpdatable
{
    /// <summary>Reach of the effect, world units.</summary>
    public float reach = 1;

    /// <summary>True heats limbs, false freezes them.</summary>
    public bool hot = true;

    [NoCopy] private ParticleSystem? particles;
    [NoCopy] private readonly List<Collider2D> found = [];

    protected override void Awake() => particles = GetComponent<ParticleSystem>();

    public void FixedUpdate()
    {
        if (particles is { IsEmitting: false }) return;
        var centre = Transform.Position.ToVector2();
        Physics2D.OverlapCircle(centre, reach, found);
        foreach (var collider in found)
        {
            if (!collider) continue;
            if (collider.GameObject.TryGetComponent<BodyPath>(out var limb)) Affect(limb, collider, centre);
            if (hot) collider.GameObject.GetComponent<IFireActiveObject>()?.Active();
        }
        found.Clear();
    }

    private void Affect(BodyPath limb, Collider2D collider, Vector2 centre)
    {
        if (!hot)
        {
            limb.AffectIce();
            return;
        }
        limb.AffectHot();
        // While the tool is a laser the limb would read these data as a laser cut, so only the heat reaches it then.
        if (NaturalController.Instance is not { } source || NaturalController.currentNature == Natural.Laser) return;
        var point = collider.ClosestPointOnBounds(centre);
        var factor = NatureForces.FallOff(Vector2.Distance(centre, point), reach);
        limb.currentState.TakeDamageToBodyPath(source, [factor, point.ToVector3()]);
    }
}
