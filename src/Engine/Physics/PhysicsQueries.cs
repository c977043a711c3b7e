/*
 * Answers spatial queries against the library world in two stages: a bounding-box search collects
 * the fixtures that pass the layer and trigger filter, then an exact shape test or sweep decides
 * which count. Rays are the exception, since the library walks them itself and the filter runs in
 * its callback. Matches are reduced to one entry per collider in shared scratch lists, sorted
 * there, and appended to the caller's list, which is not cleared here. Because those lists and the
 * filter fields are reused by each query, one query must finish before another starts on the same
 * instance.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Point, circle and box overlaps, ray casts and circle casts over the world, filtered by layer mask and trigger flag.
/// One result per collider; results are ordered by distance, then by collider creation (overlaps by creation).
/// </summary>
internal sealed class PhysicsQueries(World world)
{
    /// <summary>Casts longer than this (including "infinite" ones) are cut here, metres.</summary>
    public const float MaxCastDistance = 100_000f;

    /// <summary>
    /// Bound on the cached box sizes: when a new size arrives with 32 stored, the whole cache is
    /// emptied before the new one goes in.
    /// </summary>
    private const int MaxBoxShapes = 32;
    private readonly List<Collider2D> found = [];
    private readonly List<Fixture> candidates = [];
    private readonly List<RaycastHit2D> hits = [];
    /// <summary>
    /// Reused by the circle overlaps, which set its radius before each test; the density of 0 is
    /// irrelevant because it is never attached to a body.
    /// </summary>
    private readonly CircleShape circle = new(0.5f, 0);
    private readonly Dictionary<Vector2, PolygonShape> boxes = [];
    private readonly ShapeProxies proxies = new();
    private QueryReportFixtureDelegate? collectCandidates;
    private RayCastReportFixtureDelegate? collectRayHits;
    /// <summary>
    /// The library's callbacks have no parameter for the filter, so the query leaves it in these
    /// fields before calling into the world.
    /// </summary>
    private int mask;
    private bool withTriggers;
    private float rayLength;

    public void OverlapPoint(Vector2 point, int layerMask, bool includeTriggers, List<Collider2D> results)
    {
        // The point is widened by 1e-4 each way to give the search a box with some area; TestPoint
        // then decides with the exact point.
        Gather(point - new Vector2(1e-4f), point + new Vector2(1e-4f), layerMask, includeTriggers);
        var p = point.ToAether();
        found.Clear();
        foreach (var f in candidates)
            if (f.TestPoint(ref p)) AddOnce(found, (Collider2D)f.Tag);
        SortById(found);
        results.AddRange(found);
    }

    public void OverlapCircle(Vector2 center, float radius, int layerMask, bool includeTriggers, List<Collider2D> results)
    {
        // A radius of zero is raised to 1e-4 so the shape test still has a circle to work with.
        circle.Radius = Math.Max(radius, 1e-4f);
        var xf = new ATransform(center.ToAether(), 0);
        Overlap(circle, ref xf, center - new Vector2(radius), center + new Vector2(radius), layerMask, includeTriggers, results);
    }

    public void OverlapBox(Vector2 center, Vector2 size, float degrees, int layerMask, bool includeTriggers, List<Collider2D> results)
    {
        // Taking absolute values lets sizes that differ only in sign share one cached shape.
        var box = BoxShape(Vector2.Abs(size));
        var xf = new ATransform(center.ToAether(), degrees * Mathf.Deg2Rad);
        // Half the diagonal reaches the corners at whatever angle the box is turned: a 6 by 8 box
        // gives 5 on each side of the centre.
        var reach = new Vector2((size / 2).Length());
        Overlap(box, ref xf, center - reach, center + reach, layerMask, includeTriggers, results);
    }

    /// <summary>Every collider one of whose shapes' boxes overlaps the box from <paramref name="min"/> to <paramref name="max"/>; no finer test.</summary>
    public void OverlapArea(Vector2 min, Vector2 max, int layerMask, bool includeTriggers, List<Collider2D> results)
    {
        Gather(min, max, layerMask, includeTriggers);
        found.Clear();
        foreach (var f in candidates) AddOnce(found, (Collider2D)f.Tag);
        SortById(found);
        results.AddRange(found);
    }

    /// <summary>Ray hits in order of distance; a collider containing the origin is hit at distance 0.</summary>
    public void Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool includeTriggers, List<RaycastHit2D> results)
    {
        var dir = direction.NormalizedOrZero();
        // Infinity becomes 100,000 and a negative distance becomes 0, so the end point computed
        // below stays finite for a finite origin.
        var length = Math.Clamp(distance, 0, MaxCastDistance);
        hits.Clear();
        // Runs before the ray so that colliders around the origin are already listed at distance
        // 0, which no later ray hit can undercut.
        AddStartInside(origin, dir, layerMask, includeTriggers);
        if (dir != Vector2.Zero && length > 0)
        {
            mask = layerMask;
            withTriggers = includeTriggers;
            rayLength = length;
            world.RayCast(collectRayHits ??= CollectRayHit, origin.ToAether(), (origin + dir * length).ToAether());
        }
        SortHits(hits);
        results.AddRange(hits);
    }

    /// <summary>Circle-cast hits in order of distance; a zero distance (or a start overlap) hits at distance 0.</summary>
    public void CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, bool includeTriggers, List<RaycastHit2D> results)
    {
        var dir = direction.NormalizedOrZero();
        // Without a direction the circle stays at its origin and the cast becomes an overlap test.
        var length = dir == Vector2.Zero ? 0 : Math.Clamp(distance, 0, MaxCastDistance);
        var end = origin + dir * length;
        // The search box covers the whole sweep: radius 1 moved 10 along X from (0, 0) gives (-1,
        // -1) to (11, 1).
        Gather(Vector2.Min(origin, end) - new Vector2(radius), Vector2.Max(origin, end) + new Vector2(radius), layerMask, includeTriggers);
        hits.Clear();
        // The sweep still gets a unit vector when there is no direction; with length 0 its choice
        // moves nothing.
        var castDir = dir == Vector2.Zero ? Vector2.UnitX : dir;
        foreach (var f in candidates)
        {
            var collider = (Collider2D)f.Tag;
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                if (!ShapeDistance.SweepCircle(f, child, origin, radius, castDir, length, out var d, out var point, out var normal)) continue;
                // Guards the division when the cast has no length; the fraction is then 0.
                var fraction = length > 0 ? d / length : 0;
                KeepNearest(new RaycastHit2D(collider, point, normal, d, fraction));
            }
        }
        SortHits(hits);
        results.AddRange(hits);
    }

    private void Overlap(Shape shape, ref ATransform xf, Vector2 min, Vector2 max, int layerMask, bool includeTriggers, List<Collider2D> results)
    {
        Gather(min, max, layerMask, includeTriggers);
        found.Clear();
        foreach (var f in candidates)
        {
            f.Body.GetTransform(out var other);
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                if (!proxies.Overlap(shape, 0, ref xf, f.Shape, child, ref other)) continue;
                AddOnce(found, (Collider2D)f.Tag);
                // One overlapping child is enough to report the collider, so the fixture's other
                // children are skipped.
                break;
            }
        }
        SortById(found);
        results.AddRange(found);
    }

    private void AddStartInside(Vector2 origin, Vector2 dir, int layerMask, bool includeTriggers)
    {
        Gather(origin - new Vector2(1e-4f), origin + new Vector2(1e-4f), layerMask, includeTriggers);
        var p = origin.ToAether();
        // There is no surface point to report here, so the hit lies at the origin with a normal
        // facing back along the ray, or zero without a direction.
        foreach (var f in candidates)
            if (f.TestPoint(ref p)) KeepNearest(new RaycastHit2D((Collider2D)f.Tag, origin, -dir, 0, 0));
    }

    private float CollectRayHit(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        // Returning -1 makes the library ignore this fixture and carry on, so a filtered collider
        // does not block the ray.
        if (!Passes(f, mask, withTriggers, out var collider)) return -1;
        KeepNearest(new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction));
        // Returning 1 leaves the ray at full length; returning the fraction would clip it and lose
        // farther hits.
        return 1;
    }

    /// <summary>Collects fixtures whose boxes overlap the area and that pass the filter.</summary>
    private void Gather(Vector2 min, Vector2 max, int layerMask, bool includeTriggers)
    {
        candidates.Clear();
        mask = layerMask;
        withTriggers = includeTriggers;
        var box = new AABB(min.ToAether(), max.ToAether());
        world.QueryAABB(collectCandidates ??= CollectCandidate, ref box);
    }

    private bool CollectCandidate(Fixture f)
    {
        if (Passes(f, mask, withTriggers, out _)) candidates.Add(f);
        // True keeps the search going; false would end it at this fixture.
        return true;
    }

    /// <summary>Keeps one hit per collider, the nearest.</summary>
    private void KeepNearest(RaycastHit2D hit)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider != hit.Collider) continue;
            // Strictly nearer only, so on a tie the first hit stays: 4 then 2 leaves 2, while 0
            // then 0 keeps the first.
            if (hit.Distance < hits[i].Distance) hits[i] = hit;
            return;
        }
        hits.Add(hit);
    }

    private PolygonShape BoxShape(Vector2 size)
    {
        if (boxes.TryGetValue(size, out var shape)) return shape;
        if (boxes.Count >= MaxBoxShapes) boxes.Clear();
        // Half extents are at least 1e-3, so a side of zero still yields a polygon with area.
        var half = Vector2.Max(size / 2, new Vector2(1e-3f));
        shape = new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y), 0);
        boxes[size] = shape;
        return shape;
    }

    private static bool Passes(Fixture f, int layerMask, bool includeTriggers, out Collider2D collider)
    {
        // Fixtures whose tag is not a collider are rejected here, which is why the casts of Tag on
        // gathered candidates hold.
        collider = (f.Tag as Collider2D)!;
        if (collider == null || (!includeTriggers && f.IsSensor)) return false;
        // Each layer is one bit: layer 3 is bit value 8, so a mask of 12 accepts it and a mask of
        // 4 does not.
        return (layerMask & (1 << collider.GameObject.Layer)) != 0;
    }

    private static void AddOnce(List<Collider2D> list, Collider2D c)
    {
        // A collider can own several fixtures, and each of them may match.
        if (!list.Contains(c)) list.Add(c);
    }

    private static void SortById(List<Collider2D> list) => list.Sort(static (a, b) => a.Id.CompareTo(b.Id));

    private static void SortHits(List<RaycastHit2D> list) => list.Sort(static (a, b) =>
    {
        // List.Sort does not keep the order of equal elements, so the id settles equal distances
        // and makes the result repeatable.
        var byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Collider!.Id.CompareTo(b.Collider!.Id);
    });

}
