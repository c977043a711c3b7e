namespace Engine.UI;

/// <summary>Where content sits inside a rectangle: vertical part first (upper, middle, lower), then horizontal.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Fractions of a rectangle for a <see cref="TextAnchor"/>: x from the left, y from the bottom.</summary>
public static class TextAnchorExtensions
{
    public static float HorizontalFraction(this TextAnchor a) => (int)a % 3 * 0.5f;

    public static float VerticalFraction(this TextAnchor a) => 1f - (int)a / 3 * 0.5f;
}
