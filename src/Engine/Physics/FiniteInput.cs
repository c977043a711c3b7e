using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps numbers that are not finite (NaN, infinity) out of the physics library, where one would corrupt a body and
/// then the whole world: such a pose, velocity or force is ignored with a warning, once per body (later ones at debug level).
/// </summary>
internal static class FiniteInput
{
    /// <summary>True (and reported) when <paramref name="value"/> is not finite.</summary>
    public static bool Rejects(Rigidbody2D body, string what, Vector2 value) =>
        !(float.IsFinite(value.X) && float.IsFinite(value.Y)) && Report(body, what, $"({value.X}, {value.Y})");

    /// <summary>True (and reported) when <paramref name="value"/> is not finite.</summary>
    public static bool Rejects(Rigidbody2D body, string what, float value) =>
        !float.IsFinite(value) && Report(body, what, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static bool Report(Rigidbody2D body, string what, string value)
    {
        var line = $"Rigidbody2D on '{body.GameObject.Name}': a {what} that is not a finite number ({value}) is ignored.";
        if (body.WarnedNonFinite) Log.Debug(line);
        else Log.Warning(line);
        body.WarnedNonFinite = true;
        return true;
    }
}
