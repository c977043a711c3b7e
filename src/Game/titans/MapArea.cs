using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The world area of the chosen map (the area its views may show: the floor's ends, from the bottom of the floor to the
/// top of the backdrop). Titans fly only inside it and titan projectiles that leave it go.
/// </summary>
public static class MapArea
{
    /// <summary>The chosen map's area.</summary>
    public static RectF Current => MapBuilder.ViewArea(MapChoice.Current);

    /// <summary><paramref name="point"/> moved onto <paramref name="area"/> where it lies outside.</summary>
    public static Vector2 Clamp(RectF area, Vector2 point) => Vector2.Clamp(point, area.Min, area.Max);
}
