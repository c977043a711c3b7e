using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Tools;

/// <summary>
/// Base of the drawn line items: a polyline of accepted points drawn by its line renderer (in the object's own space),
/// an edge collider along the points and one circle collider per point, on a body that stays kinematic until the line
/// is let go (<see cref="UsePhysics"/>). The templates sit at the origin, so the points given are world points. A line
/// is also a damage source. A line let go that falls farther than <see cref="FarLimit"/> units from the origin goes.
/// </summary>
public class Line : TakeDamageBehavior, IUpdatable
{
    /// <summary>Distance from the origin, world units, beyond which a line that physics moves is removed.</summary>
    public const float FarLimit = BuildGroups.FarLimit;

    private static readonly RunSlot<Line?> latest = new();

    /// <summary>The line created last; null once it is gone.</summary>
    public static Line? instance => latest.Live();

    /// <summary>The look; its points are in the object's own space.</summary>
    public LineRenderer? lineRenderer;

    /// <summary>The collider along the points (set from the second point on).</summary>
    public EdgeCollider2D? edgeCollider;

    /// <summary>The item's body: kinematic while the line is built.</summary>
    public Rigidbody2D? rigidBody;

    /// <summary>The accepted points, in order, local to the line (world points for a line at the origin).</summary>
    public List<Vector2> points = [];

    /// <summary>Number of accepted points.</summary>
    public int pointsCount;

    /// <summary>A new point closer than this to the last one is skipped, world units; default 0.1.</summary>
    public float pointsMinDistance = 0.1f;

    /// <summary>Whether the last <see cref="AddPoint"/> accepted its point.</summary>
    public bool isPointAdd = true;

    /// <summary>Radius of the per-point circle colliders: half the width once a width is set.</summary>
    public float circleColliderRadius;

    protected override void Awake() => latest.Value = this;

    /// <summary>
    /// Appends <paramref name="point"/> unless it lies closer than <see cref="pointsMinDistance"/> to the last point
    /// (then <see cref="isPointAdd"/> is false): a circle collider there, a renderer point, and from the second point on
    /// the edge collider through every point.
    /// </summary>
    public virtual void AddPoint(Vector2 point)
    {
        isPointAdd = true;
        if (pointsCount > 0 && Vector2.Distance(LastPoint, point) < pointsMinDistance)
        {
            isPointAdd = false;
            return;
        }
        points.Add(point);
        pointsCount++;
        var circle = GameObject.AddComponent<CircleCollider2D>();
        circle.Offset = point;
        circle.Radius = circleColliderRadius;
        circle.IsTrigger = edgeCollider?.IsTrigger ?? false;
        if (lineRenderer != null)
        {
            lineRenderer.PositionCount = pointsCount;
            lineRenderer.SetPosition(pointsCount - 1, new Vector3(point, 0));
        }
        if (pointsCount >= 2 && edgeCollider != null) edgeCollider.Points = [.. points];
    }

    /// <summary>Physics takes the line (a dynamic body) or lets it go (kinematic).</summary>
    public void UsePhysics(bool usePhysics)
    {
        if (rigidBody != null) rigidBody.BodyType = usePhysics ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic;
    }

    /// <summary>Colours the line along its length.</summary>
    public void SetLineColor(Gradient gradient)
    {
        if (lineRenderer != null) lineRenderer.ColorOverLength = gradient.Evaluate;
    }

    public void SetPointsMinDistance(float distance) => pointsMinDistance = distance;

    /// <summary>Draws the line <paramref name="width"/> wide; circles made from now on and the edge are half that in radius.</summary>
    public void SetLineWidth(float width)
    {
        if (lineRenderer != null) lineRenderer.StartWidth = lineRenderer.EndWidth = width;
        circleColliderRadius = width / 2;
        if (edgeCollider != null) edgeCollider.EdgeRadius = width / 2;
    }

    /// <summary>A line that physics carried beyond <see cref="FarLimit"/> goes.</summary>
    public virtual void Update()
    {
        if (rigidBody is { BodyType: RigidbodyType2D.Dynamic } && Transform.Position.LengthSquared() > FarLimit * FarLimit) Destroy(GameObject);
    }

    /// <summary>A pin from <paramref name="pin"/> at <paramref name="point"/>, a child of the line, unturned.</summary>
    protected void PlacePin(GameObject? pin, Vector2 point)
    {
        if (pin != null) Instantiate(pin, Transform.TransformPoint(new Vector3(point, 0)), Quaternion.Identity, Transform);
    }

    /// <summary>The last accepted point, as the renderer holds it.</summary>
    private Vector2 LastPoint => lineRenderer != null && lineRenderer.PositionCount >= pointsCount
        ? lineRenderer.GetPosition(pointsCount - 1).ToVector2()
        : points[^1];
}
