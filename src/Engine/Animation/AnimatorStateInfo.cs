namespace Engine;

/// <summary>
/// A snapshot of an animator's current state: its name, the seconds of one pass (<see cref="Length"/>), the
/// normalized time (1 per pass, growing past 1 as a loop repeats or a clip holds its end) and whether it loops.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
