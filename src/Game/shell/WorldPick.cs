using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// The world queries shared by the touch tools: screen to world through the main camera, and the 20-unit ray along
/// the camera's forward axis taken in the plane (zero for a camera that faces the plane, so the ray reports a
/// collider that contains the point).
/// </summary>
public static class WorldPick
{
    /// <summary>Length of the pick ray, world units.</summary>
    public const float RayLength = 20f;

    /// <summary>The main camera's forward axis in the plane of the world.</summary>
    public static Vector2 PlaneForward
    {
        get
        {
            var forward = Camera.Main?.Transform.Forward ?? Vector3.UnitZ;
            return new Vector2(forward.X, forward.Y);
        }
    }

    /// <summary>The 2D world point of a screen position through the main camera (the position itself without one).</summary>
    public static Vector2 ToWorld(Vector2 screen)
    {
        var cam = Camera.Main;
        if (cam == null) return screen;
        var w = cam.ScreenToWorldPoint(screen);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The screen position of a 2D world point through the main camera (the point itself without one).</summary>
    public static Vector2 ToScreen(Vector2 world) => Camera.Main?.WorldToScreenPoint(new Vector3(world, 0)) ?? world;

    /// <summary>The pick ray at <paramref name="world"/> against <paramref name="layerMask"/>.</summary>
    public static RaycastHit2D Ray(Vector2 world, float length, int layerMask) =>
        Physics2D.Raycast(world, PlaneForward, length, layerMask);

    /// <summary>The collider the pick ray finds at <paramref name="world"/>, or null.</summary>
    public static Collider2D? ColliderAt(Vector2 world, int layerMask) => Ray(world, RayLength, layerMask).Collider;

    /// <summary>The pick radius at the camera's zoom: <paramref name="min"/> closest in, growing to <paramref name="max"/> fully zoomed out.</summary>
    public static float PickRadius(CameraDrag? camera, float min, float max) => min + (max - min) * Math.Clamp(camera?.currentZoom ?? 0, 0, 1);

    /// <summary>
    /// Of the colliders a circle of <paramref name="radius"/> around <paramref name="world"/> touches (and that
    /// <paramref name="accept"/> takes, when given), the one whose outline comes nearest the point (the first reported wins
    /// a tie), with that nearest point; null when there is none.
    /// </summary>
    public static Collider2D? NearestInCircle(Vector2 world, float radius, int layerMask, out Vector2 point, Func<Collider2D, bool>? accept = null)
    {
        Collider2D? nearest = null;
        point = Vector2.Zero;
        var best = float.PositiveInfinity;
        foreach (var hit in Physics2D.CircleCastAll(world, radius, PlaneForward, RayLength, layerMask))
        {
            if (hit.Collider is not { } collider || (accept != null && !accept(collider))) continue;
            var closest = collider.ClosestPoint(world);
            var d = Vector2.Distance(world, closest);
            if (d >= best) continue;
            best = d;
            nearest = collider;
            point = closest;
        }
        return nearest;
    }
}
