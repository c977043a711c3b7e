namespace Engine;

/// <summary>
/// A switch to the state <see cref="Destination"/> when all conditions hold and, with <see cref="HasExitTime"/>, the
/// current state has reached <see cref="ExitTime"/> (normalized: 1 = one pass of its clip). The switch is immediate.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = [];

    public AnimatorTransition(string destination) => Destination = destination;

    public string Destination { get; }
    public bool HasExitTime { get; set; }

    /// <summary>For transitions from any state: whether it may re-enter the state already playing; default false.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Normalized time of the current state from which the transition may fire; default 1.</summary>
    public float ExitTime { get; set; } = 1;

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Fires once the current state has played to <paramref name="exitTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float exitTime = 1)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }
}
