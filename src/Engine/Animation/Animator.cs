namespace Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on this object and its children: the current state's clip is sampled
/// onto the parts it names, transitions are tested each advance, events call methods by name on this object.
/// A disabled animator keeps its pose and state and resumes where it stopped. Parts with kinematic bodies are moved
/// through the bodies so they push what they meet; <see cref="AnimatorUpdateMode.AnimatePhysics"/> keeps such moves
/// in step with physics.
/// </summary>
public sealed class Animator : Component, IUpdatable, IFixedUpdatable
{
    private readonly Dictionary<string, float> values = [];
    private readonly ClipSampler sampler = new();
    [NoCopy] private AnimatorState? current;
    [NoCopy] private float stateTime;
    [NoCopy] private bool valuesReady;

    public AnimatorController? Controller { get; set; }

    /// <summary>Playback speed of every state, at least 0; default 1.</summary>
    public float Speed
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Name of the current state, or null before the first state was entered.</summary>
    public string? CurrentStateName => current?.Name;

    public bool HasState(string stateName) => Controller?.GetState(stateName) != null;

    /// <summary>
    /// Switches to <paramref name="stateName"/>. A state other than the current one starts from its beginning; the
    /// current state keeps playing unless <paramref name="normalizedTime"/> is given (0 restarts it).
    /// </summary>
    /// <param name="layer">Accepted for callers that name a layer; the animator has one.</param>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        _ = layer;
        var state = Controller?.GetState(stateName);
        if (state == null)
        {
            Log.Warning($"Animator on '{Name}' has no state '{stateName}'.");
            return;
        }
        var restart = !float.IsNegativeInfinity(normalizedTime);
        if (state == current && !restart) return;
        Enter(state, restart ? Math.Max(0, normalizedTime) * (state.Clip?.Length ?? 0) : 0);
    }

    /// <summary>The current state's snapshot; a default snapshot before any state was entered.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        _ = layer;
        if (current == null) return default;
        var clipLength = current.Clip?.Length ?? 0;
        var normalized = clipLength > 0 ? stateTime / clipLength : 1;
        return new AnimatorStateInfo(current.Name, current.Length, normalized, current.Clip?.Loop ?? false);
    }

    /// <summary>Seconds of one pass of the named state at speed 1; 0 for an unknown state or one without a clip.</summary>
    public float GetStateLength(string stateName) => Controller?.GetState(stateName)?.Length ?? 0;

    public void SetTrigger(string name) => Set(name, 1);
    public void ResetTrigger(string name) => Set(name, 0);
    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);
    public bool GetBool(string name) => Get(name) != 0;
    public void SetFloat(string name, float value) => Set(name, value);
    public float GetFloat(string name) => Get(name);
    public void SetInteger(string name, int value) => Set(name, value);
    public int GetInteger(string name) => (int)Get(name);

    /// <summary>Advances this animator by <paramref name="seconds"/> of playback at once (also while disabled).</summary>
    public void Advance(float seconds)
    {
        if (Controller == null) return;
        if (current == null)
        {
            var first = Controller.DefaultState is { } d ? Controller.GetState(d) : null;
            if (first == null) return;
            Enter(first, 0);
        }
        TakeTransition();
        var state = current!;
        var from = stateTime;
        stateTime += seconds * Speed * state.Speed;
        if (state.Clip is not { } clip) return;
        sampler.Sample(clip, Transform, stateTime, clip.Loop);
        ClipSampler.FireEvents(clip, from, stateTime, clip.Loop, GameObject);
    }

    public void Update()
    {
        if (UpdateMode == AnimatorUpdateMode.AnimatePhysics) return;
        var time = Runtime.Current.Time;
        Advance(UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    public void FixedUpdate()
    {
        if (UpdateMode == AnimatorUpdateMode.AnimatePhysics) Advance(Runtime.Current.Time.DeltaTime);
    }

    private void Enter(AnimatorState state, float clipSeconds)
    {
        current = state;
        stateTime = clipSeconds;
        if (state.Clip is { } clip) sampler.Sample(clip, Transform, stateTime, clip.Loop);
    }

    private void TakeTransition()
    {
        var transition = FirstReady(Controller!.AnyStateTransitions, fromAnyState: true) ?? FirstReady(current!.Transitions, fromAnyState: false);
        if (transition == null) return;
        var next = Controller.GetState(transition.Destination);
        if (next == null) return;
        foreach (var c in transition.Conditions)
            if (Controller.GetParameter(c.Parameter)?.Type == AnimatorParameterType.Trigger) Set(c.Parameter, 0);
        Enter(next, 0);
    }

    private AnimatorTransition? FirstReady(IReadOnlyList<AnimatorTransition> transitions, bool fromAnyState)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (fromAnyState && !t.CanTransitionToSelf && t.Destination == current!.Name) continue;
            if (t.HasExitTime && GetCurrentStateInfo().NormalizedTime < t.ExitTime) continue;
            if (AllHold(t)) return t;
        }
        return null;
    }

    private bool AllHold(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (!c.Holds(Get(c.Parameter))) return false;
        return true;
    }

    private float Get(string name)
    {
        EnsureValues();
        return values.GetValueOrDefault(name);
    }

    private void Set(string name, float value)
    {
        EnsureValues();
        values[name] = value;
    }

    private void EnsureValues()
    {
        if (valuesReady || Controller == null) return;
        valuesReady = true;
        foreach (var p in Controller.Parameters) values.TryAdd(p.Name, p.DefaultValue);
    }
}
