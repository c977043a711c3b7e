using System.Numerics;

namespace Game.Shell;

/// <summary>
/// What the sandbox sets for one map: gravity (m/s²), the camera bounds (x then y, world units) that also serve
/// direct control, and the zoom values of the maps that have their own (orthographic sizes; null keeps the camera's).
/// The lowest bound puts the floor 30 % up the screen at the starting size, above the open item bar.
/// </summary>
public readonly record struct MapSettings(
    int Index,
    string Name,
    Vector2 Gravity,
    Vector4 Bounds,
    float? ZoomSpeed = null,
    float? MinZoom = null,
    float? MaxZoom = null,
    float? CameraSize = null)
{
    /// <summary>Earth gravity, (0, -9.81).</summary>
    public static readonly Vector2 NormalGravity = new(0, -9.81f);

    /// <summary>The light gravity of the lunar map, (0, -6.867).</summary>
    public static readonly Vector2 LightGravity = new(0, -6.867f);

    /// <summary>The six maps in map order.</summary>
    public static readonly MapSettings[] All =
    [
        new(0, "Meadow", NormalGravity, new Vector4(1.8f, 37, 1, 5.38f)),
        new(1, "Warehouse", NormalGravity, new Vector4(1.8f, 24, 1, 5.38f)),
        new(2, "Moon", LightGravity, new Vector4(1.8f, 37, 1, 5.38f)),
        new(3, "Desert", NormalGravity, new Vector4(1.8f, 45, 1, 5.38f)),
        new(4, "Snow peaks", NormalGravity, new Vector4(-5, 64, -6, 16), ZoomSpeed: 10, MinZoom: 5, MaxZoom: 12),
        new(5, "Harbour city", NormalGravity, new Vector4(-24, 115, -23, 70), ZoomSpeed: 4, MinZoom: 1, MaxZoom: 40, CameraSize: 10),
    ];

    public float MinX => Bounds.X;
    public float MaxX => Bounds.Y;
    public float MinY => Bounds.Z;
    public float MaxY => Bounds.W;

    /// <summary>True when <paramref name="index"/> names one of the maps.</summary>
    public static bool IsKnown(int index) => (uint)index < (uint)All.Length;
}
