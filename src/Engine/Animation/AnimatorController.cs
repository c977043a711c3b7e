namespace Engine;

/// <summary>
/// The shared graph an <see cref="Animator"/> runs: named states, parameters, transitions from any state, and the
/// default state (the first added unless set). Animators keep their own parameter values and current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly Dictionary<string, AnimatorParameter> parameters = [];
    private readonly List<AnimatorTransition> anyStateTransitions = [];

    public string? DefaultState { get; set; }
    public IEnumerable<AnimatorState> States => states.Values;
    public IEnumerable<AnimatorParameter> Parameters => parameters.Values;

    /// <summary>Transitions tested from every state, before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1)
    {
        var s = new AnimatorState(name, clip, speed);
        states[name] = s;
        DefaultState ??= name;
        return s;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        parameters[name] = new AnimatorParameter(name, type, defaultValue);
        return this;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);

    public AnimatorParameter? GetParameter(string name) => parameters.GetValueOrDefault(name);
}
