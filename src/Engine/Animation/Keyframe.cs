namespace Engine;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a time in seconds (or any unit the curve runs over), a value and the
/// slopes entering and leaving it (value per time unit). An infinite tangent holds the previous value until the next key.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
