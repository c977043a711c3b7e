using Game.Shell;

namespace Game.Ragdoll;

/// <summary>
/// The camera bounds (world units) and zoom limits (orthographic sizes) set when direct control begins, by map; a
/// null value leaves the camera's own. Map 0 sets none: its camera does not follow.
/// </summary>
public readonly record struct ControlCameraBounds(float MinX, float MaxX, float MinY, float MaxY, float? MaxChange, float? MinZoom = null, float? MaxZoom = null)
{
    /// <summary>The bounds of the maps without their own row (2, 6 and up).</summary>
    public static readonly ControlCameraBounds Other = new(1.8f, 37, 2, 5.38f, 5.38f);

    /// <summary>The row of <paramref name="map"/>.</summary>
    public static ControlCameraBounds For(int map) => map switch
    {
        1 => new(1.8f, 24, 2, 5.38f, 5.38f),
        3 => new(1.8f, 45, 2, 5.38f, 5.38f),
        4 => new(-5, 64, -3.5f, 16, 5.38f, MinZoom: 1, MaxZoom: 12),
        5 => new(-24, 115, -20, 70, MaxChange: null, MinZoom: 10, MaxZoom: 40),
        _ => Other,
    };

    public void ApplyTo(CameraDrag camera)
    {
        (camera.minX, camera.maxX, camera.minY, camera.maxY) = (MinX, MaxX, MinY, MaxY);
        if (MaxChange is { } change) camera.maxChange = change;
        if (MinZoom is { } min) camera.minZoom = min;
        if (MaxZoom is { } max) camera.maxZoom = max;
    }
}
