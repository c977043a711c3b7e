using System.Collections;

namespace Engine;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
/// </summary>
/// <remarks>
/// <para>Lifecycle, in order (each step runs on the main thread):</para>
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the object is first active in a running scene. Every object and component
/// of an instantiated hierarchy or a loaded scene exists before any Awake of it runs, so Awake may look up
/// siblings, children and parents. Fields set by a template are in place.</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled while its object is active (after Awake).</item>
/// <item><see cref="Start"/>: once, before the component's first frame or physics step, if it is enabled then.
/// Skipped when the object was destroyed before it came to run.</item>
/// <item>Per physics step (<see cref="IFixedUpdatable"/>), then the world step, then contact and trigger steps
/// (<c>ICollisionHandler</c>, <c>ITriggerHandler</c>) with that step's data.</item>
/// <item>Per frame (<see cref="IUpdatable"/>), then routines and delayed calls, then <see cref="ILateUpdatable"/>.</item>
/// <item><see cref="OnDisable"/>: when the component is disabled, its object deactivated, or before destruction.</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which it (or its object) was destroyed, if Awake ran.</item>
/// </list>
/// <para>Only enabled components of active objects get frame, physics and contact steps. Spawning, destroying and
/// scene loads may be requested from any step; destruction and scene swaps are applied at the end of the frame.
/// Routines of a component stop when it is destroyed or its object is deactivated.</para>
/// </remarks>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private List<Routine>? routines;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>Whether the component receives its steps. Toggling runs <see cref="OnEnable"/> or <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Runtime.Current.Lifecycle.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && IsAlive && GameObject.ActiveInHierarchy;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Starts a routine that runs on this component until it finishes, is stopped, or the component goes.</summary>
    /// <remarks>The routine runs at once up to its first yield.</remarks>
    public Routine StartRoutine(IEnumerator routine)
    {
        var r = new Routine(this, routine);
        (routines ??= []).Add(r);
        Runtime.Current.Routines.Start(r);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines == null) return;
        foreach (var r in routines.ToArray()) r.Stop();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine r) => routines?.Remove(r);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Runtime.Current.Invoker.Schedule(this, methodName, delay, -1);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Runtime.Current.Invoker.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => Runtime.Current.Invoker.Cancel(this, null);
    public void CancelInvoke(string methodName) => Runtime.Current.Invoker.Cancel(this, methodName);
    public bool IsInvoking() => Runtime.Current.Invoker.IsPending(this, null);
    public bool IsInvoking(string methodName) => Runtime.Current.Invoker.IsPending(this, methodName);

    /// <summary>Once, when the object is first active in a running scene.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame or physics step.</summary>
    protected virtual void Start() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, when the component or its object is destroyed (only if <see cref="Awake"/> ran).</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Called on a fresh copy after its fields were copied from <paramref name="source"/> and references remapped,
    /// before Awake. Override to copy state the field copier cannot (and mark those fields <see cref="NoCopyAttribute"/>).
    /// </summary>
    protected virtual void OnCopied(Component source, CopyContext context) { }

    internal void Attach(GameObject owner) => GameObject = owner;

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnCopied(Component source, CopyContext context) => OnCopied(source, context);

    internal void StopRoutinesOnDeactivate()
    {
        if (routines is { Count: > 0 }) StopAllRoutines();
    }
}
