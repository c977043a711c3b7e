using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// World-wide physics settings and queries of the running world: gravity (default (0, -9.81) m/s²), the holds that
/// freeze it, the layer collision matrix, ignored collider pairs, and overlap, ray and circle-cast queries.
/// </summary>
/// <remarks>
/// Queries take a layer mask (default <see cref="DefaultRaycastLayers"/>: every layer but "Ignore Raycast") and an
/// include-triggers flag (null means <see cref="QueriesHitTriggers"/>). One result per collider. Casts are ordered
/// by distance, then by collider creation; overlaps by collider creation, and single-result overlaps return the
/// first of that order. Array-returning forms allocate; the list forms reuse the caller's list (cleared first).
/// </remarks>
public static class Physics2D
{
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 1 << Layers.IgnoreRaycast;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    [ThreadStatic] private static List<Collider2D>? colliderScratch;
    [ThreadStatic] private static List<RaycastHit2D>? hitScratch;

    private static PhysicsWorld World => Runtime.Current.Physics;

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Freezes the world until the returned hold is released; holds are counted (see <see cref="PhysicsHold"/>).</summary>
    public static PhysicsHold Hold(string reason) => World.Hold(reason);

    /// <summary>True while at least one hold freezes the world.</summary>
    public static bool IsHeld => World.IsHeld;

    /// <summary>Whether queries report triggers when a call does not say; default true, per world like the layer matrix.</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Advances the world by <paramref name="seconds"/> now and delivers its contacts, also while it is held.</summary>
    public static void Simulate(float seconds) => World.Simulate(seconds);

    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => World.Filter.IsIgnored(a, b);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !World.Filter.LayersCollide(layerA, layerB);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        var list = Colliders();
        World.Queries.OverlapPoint(point, layerMask, includeTriggers ?? QueriesHitTriggers, list);
        return First(list);
    }

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        var list = Colliders();
        World.Queries.OverlapPoint(point, layerMask, includeTriggers ?? QueriesHitTriggers, list);
        return [.. list];
    }

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        var list = Colliders();
        World.Queries.OverlapCircle(center, radius, layerMask, includeTriggers ?? QueriesHitTriggers, list);
        return First(list);
    }

    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        var list = Colliders();
        World.Queries.OverlapCircle(center, radius, layerMask, includeTriggers ?? QueriesHitTriggers, list);
        return [.. list];
    }

    public static int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        results.Clear();
        World.Queries.OverlapCircle(center, radius, layerMask, includeTriggers ?? QueriesHitTriggers, results);
        return results.Count;
    }

    /// <summary>Colliders overlapping a box of <paramref name="size"/> centred at <paramref name="center"/>, turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle, int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        var list = Colliders();
        World.Queries.OverlapBox(center, size, angle, layerMask, includeTriggers ?? QueriesHitTriggers, list);
        return [.. list];
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders overlapping the box; returns their count.</summary>
    public static int OverlapBox(Vector2 center, Vector2 size, float angle, List<Collider2D> results, int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        results.Clear();
        World.Queries.OverlapBox(center, size, angle, layerMask, includeTriggers ?? QueriesHitTriggers, results);
        return results.Count;
    }

    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        var list = Colliders();
        World.Queries.OverlapBox(center, size, angle, layerMask, includeTriggers ?? QueriesHitTriggers, list);
        return First(list);
    }

    /// <summary>The nearest hit along the ray, or a hit that converts to false.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        var list = Hits();
        World.Queries.Raycast(origin, direction, distance, layerMask, includeTriggers ?? QueriesHitTriggers, list);
        return list.Count > 0 ? list[0] : default;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        var list = Hits();
        World.Queries.Raycast(origin, direction, distance, layerMask, includeTriggers ?? QueriesHitTriggers, list);
        return [.. list];
    }

    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        results.Clear();
        World.Queries.Raycast(origin, direction, distance, layerMask, includeTriggers ?? QueriesHitTriggers, results);
        return results.Count;
    }

    /// <summary>A line cast: the nearest hit between two points.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers, bool? includeTriggers = null) =>
        Raycast(start, end - start, Vector2.Distance(start, end), layerMask, includeTriggers);

    /// <summary>The nearest hit of a circle of <paramref name="radius"/> moved along <paramref name="direction"/>.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        var list = Hits();
        World.Queries.CircleCast(origin, radius, direction, distance, layerMask, includeTriggers ?? QueriesHitTriggers, list);
        return list.Count > 0 ? list[0] : default;
    }

    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        var list = Hits();
        World.Queries.CircleCast(origin, radius, direction, distance, layerMask, includeTriggers ?? QueriesHitTriggers, list);
        return [.. list];
    }

    private static List<Collider2D> Colliders()
    {
        var list = colliderScratch ??= [];
        list.Clear();
        return list;
    }

    private static List<RaycastHit2D> Hits()
    {
        var list = hitScratch ??= [];
        list.Clear();
        return list;
    }

    private static Collider2D? First(List<Collider2D> list) => list.Count > 0 ? list[0] : null;
}
