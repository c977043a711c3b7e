using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Tools;

/// <summary>
/// A build part: its mass when it stands alone, its snap points (<see cref="posLight"/>, each with a marker sprite),
/// and, while the drag tool moves it, the search for the nearest part of another build within
/// <see cref="circleRadius"/>, shown by <see cref="MaterialLine"/>. Created in build mode it loses its rigid body.
/// </summary>
/// <remarks>
/// A part takes bullets and blasts as an item body: a blast that reaches a grouped part pushes its group once and has
/// the group checked again for the parts that still touch (<see cref="IgnorCollisionItemBuilding.CheckCollisions"/>).
/// </remarks>
public class MaterialBuilding : ObjectBodyBase, IUpdatable
{
    /// <summary>Default radius of the snap search, world units.</summary>
    public const float DefaultCircleRadius = 2;

    public MaterialLine? materialLine;
    public MaterialMove? materialMove;

    /// <summary>Mass the part's body gets when it stands alone as build mode ends, kg; the template's body mass.</summary>
    public float mass = 1;

    /// <summary>Layers searched for snap candidates (build parts and doors).</summary>
    public int layerMask = BuildLayers.Mask;

    /// <summary>The part's snap points, each carrying a marker sprite.</summary>
    public Transform[] posLight = [];

    /// <summary>The drag tool moves this part.</summary>
    public bool isMoving;

    /// <summary>Radius of the snap search around the part, world units; default 2.</summary>
    public float circleRadius = DefaultCircleRadius;

    /// <summary>The snap candidate found in the last frame; none when there is none.</summary>
    public GameObject? currentObj;

    [NoCopy] private readonly List<Collider2D> nearby = [];

    protected override void Awake()
    {
        materialLine ??= GetComponent<MaterialLine>();
        materialMove ??= GetComponent<MaterialMove>();
    }

    /// <summary>Shows or hides the marker sprites of the snap points.</summary>
    public void SetPosLight(bool isActive)
    {
        foreach (var point in posLight)
            if (BuildGroups.Alive(point) && point.GameObject.GetComponent<SpriteRenderer>() is { } marker) marker.Enabled = isActive;
    }

    /// <summary>Forgets the candidate and hands the best pair of snap points to <see cref="MaterialMove"/>, which snaps when told to.</summary>
    public void SetTarget(bool isStartMove)
    {
        currentObj = null;
        if (materialLine is { lineRendererPoint: { } own, targetPoint: { } target } && materialMove != null)
            materialMove.SetTargetToMove(own, target, isStartMove);
    }

    /// <summary>While dragged: the snap search of this frame. A build that flew far beyond every map goes.</summary>
    public void Update()
    {
        if (isMoving) FindSnapCandidate();
        var build = Transform.Parent ?? Transform;
        if (build.Position.LengthSquared() > BuildGroups.FarLimit * BuildGroups.FarLimit) Destroy(build.GameObject);
    }

    /// <summary>
    /// Takes the nearest collider within <see cref="circleRadius"/> that belongs to another part outside this part's
    /// group as the candidate and draws the lines to its snap points; with none, the lines go.
    /// </summary>
    public void FindSnapCandidate()
    {
        var position = Transform.Position;
        Physics2D.OverlapCircle(position.ToVector2(), circleRadius, nearby, layerMask);
        Log.Debug($"{nearby.Count} Zov");
        var group = Transform.Parent;
        var ownGroup = 0;
        foreach (var c in nearby)
            if (c.GameObject != GameObject && group != null && c.Transform.Parent == group) ownGroup++;
        var candidate = nearby.Count - ownGroup > 1 ? Nearest(position, group) : null;
        if (candidate != null)
        {
            currentObj = candidate.GameObject;
            materialLine?.SetLineRender(candidate.posLight);
        }
        else if (currentObj != null)
        {
            materialLine?.HideLine();
            currentObj = null;
        }
    }

    /// <summary>The part nearest to <paramref name="position"/> among the colliders found that are of another object outside this part's group (the first on a tie).</summary>
    private MaterialBuilding? Nearest(Vector3 position, Transform? group)
    {
        MaterialBuilding? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var c in nearby)
        {
            if (c.GameObject == GameObject) continue;
            var parent = c.Transform.Parent;
            if (group != null && parent == group) continue;
            if (c.GameObject.GetComponent<MaterialBuilding>() is not { } part || part == this) continue;
            var distance = Vector3.Distance(c.Transform.Position, position);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = part;
        }
        return best;
    }

    /// <summary>A blast reached the part: a grouped part pushes its group's body, at most once per blast latch of the group.</summary>
    public override void ExploisionToBody(Vector2 force)
    {
        var group = Transform.Parent;
        if (group == null || group.GameObject.GetComponent<IgnorCollisionItemBuilding>() is not { isForce: false } latch) return;
        if (group.GameObject.GetComponent<Rigidbody2D>() is not { } body) return;
        body.AddForce(force);
        latch.SetForce();
    }
}
