namespace Engine;

/// <summary>
/// A global 2D light: the world pass is tinted by colour × intensity (summed over every enabled light, each channel
/// capped at 1). A scene without lights is drawn untinted. The UI is drawn after the world and is never lit.
/// </summary>
public sealed class Light2D : Component
{
    /// <summary>Brightness multiplier, 0 (black) and up; default 1.</summary>
    public float Intensity { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The tint of the world pass from a set of lights: white when there are none.</summary>
    public static Color CombinedTint(ReadOnlySpan<Light2D> lights)
    {
        if (lights.Length == 0) return Color.White;
        float r = 0, g = 0, b = 0;
        foreach (var light in lights)
        {
            var k = Math.Max(0, light.Intensity);
            r += light.Color.R * k;
            g += light.Color.G * k;
            b += light.Color.B * k;
        }
        return new Color(Math.Min(1, r), Math.Min(1, g), Math.Min(1, b));
    }
}
