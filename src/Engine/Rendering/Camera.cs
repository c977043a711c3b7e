using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera at its object's position. Screen coordinates are pixels with the origin at the bottom
/// left of the window; <see cref="OrthographicSize"/> is half the view height in world units.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera tagged "MainCamera", or the first one found; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            var go = GameObject.FindWithTag("MainCamera");
            return go?.GetComponent<Camera>() ?? FindFirstObjectByType<Camera>();
        }
    }

    /// <summary>Half the view height in world units; default 5.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The screen size in pixels that the window reports; headless hosts keep 1280 × 720.</summary>
    public static Vector2 ScreenSize { get; set; } = new(1280, 720);

    public float Aspect => ScreenSize.Y <= 0 ? 1 : ScreenSize.X / ScreenSize.Y;

    /// <summary>Half the view width in world units.</summary>
    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>The visible world rectangle.</summary>
    public RectF ViewRect
    {
        get
        {
            var p = Transform.Position;
            return new RectF(p.X - HalfWidth, p.Y - OrthographicSize, HalfWidth * 2, OrthographicSize * 2);
        }
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => ScreenSize.Y <= 0 ? 0 : OrthographicSize * 2 / ScreenSize.Y;

    /// <summary>A screen point (pixels, origin bottom left) to the world; z of the result is 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = Transform.Position;
        var u = UnitsPerPixel;
        return new Vector3(p.X + (screen.X - ScreenSize.X / 2) * u, p.Y + (screen.Y - ScreenSize.Y / 2) * u, 0);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorldPoint(new Vector2(screen.X, screen.Y));

    /// <summary>A world point to screen pixels (origin bottom left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        var u = UnitsPerPixel;
        if (u <= 0) return Vector2.Zero;
        return new Vector2((world.X - p.X) / u + ScreenSize.X / 2, (world.Y - p.Y) / u + ScreenSize.Y / 2);
    }

    /// <summary>A world point to viewport coordinates (0..1 across the screen).</summary>
    public Vector2 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector2(s.X / ScreenSize.X, s.Y / ScreenSize.Y);
    }
}
