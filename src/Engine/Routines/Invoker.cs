/*
 * Keeps a list of pending calls, each a delegate bound to its component with the game time at
 * which it falls due. Schedule resolves the method name and adds an entry; Tick walks the list and
 * runs what is due. Cancelled, finished and orphaned entries are only marked as removed, and
 * Compact drops them once no walk is under way, so indices stay valid while called methods
 * schedule or cancel further calls.
 */
using System.Reflection;

namespace Engine;

/// <summary>Delayed calls of parameterless methods by name, once or repeating, on scaled game time.</summary>
/// <remarks>Names are resolved once per component type and name; a missing method is logged when scheduled.</remarks>
internal sealed class Invoker
{
    // A main-thread cache, shared by every run (see "Threads" in docs/architecture.md).
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = [];
    private readonly Runtime runtime;
    private readonly List<Entry> entries = [];
    /// <summary>
    /// Set whenever an entry is marked, so that Compact can skip the list scan when there is
    /// nothing to drop.
    /// </summary>
    private bool hasRemoved;
    private bool ticking;

    public Invoker(Runtime runtime) => this.runtime = runtime;

    public int Count => entries.Count;

    /// <summary>
    /// A negative repeatRate means a single call; zero or more repeats. A negative delay counts as
    /// zero, and even then the call waits for a Tick.
    /// </summary>
    public void Schedule(Component owner, string methodName, float delay, float repeatRate)
    {
        var method = Resolve(owner.GetType(), methodName);
        if (method == null)
        {
            Log.Warning($"Delayed call: {owner.GetType().Name} has no parameterless method '{methodName}'.");
            return;
        }
        // A bound delegate avoids reflection on each call and lets the method's own exception
        // through, where MethodInfo.Invoke would wrap it.
        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        entries.Add(new Entry(owner, methodName, action, runtime.Time.TimeAsDouble + Math.Max(0, delay), repeatRate));
    }

    /// <summary>
    /// A null methodName cancels all calls of the owner.
    /// </summary>
    public void Cancel(Component owner, string? methodName)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (methodName == null || e.Name == methodName))
            {
                e.Removed = true;
                hasRemoved = true;
            }
        // A call that cancels calls while the list is walked leaves the compaction to the walk.
        if (!ticking) Compact();
    }

    /// <summary>
    /// A single call is marked before its method runs, so from inside that method it no longer
    /// counts as pending.
    /// </summary>
    public bool IsPending(Component owner, string? methodName)
    {
        foreach (var e in entries)
            if (!e.Removed && e.Owner == owner && (methodName == null || e.Name == methodName)) return true;
        return false;
    }

    public void Tick()
    {
        if (entries.Count == 0) return;
        var now = runtime.Time.TimeAsDouble;
        // Fixed before the walk: calls scheduled by a running method are appended beyond it and
        // wait for the next Tick, so a zero delay cannot loop here.
        var n = entries.Count;
        ticking = true;
        try
        {
            for (var i = 0; i < n; i++) RunIfDue(entries[i], now);
        }
        finally
        {
            ticking = false;
        }
        Compact();
    }

    private void RunIfDue(Entry e, double now)
    {
        if (e.Removed || e.Due > now) return;
        if (!e.Owner.IsAlive)
        {
            e.Removed = true;
            hasRemoved = true;
            return;
        }
        // Rescheduled from the old due time, not from now, so late frames cause no drift. At most
        // one run happens per Tick: due at 1.0 with repeat 0.5 and now 2.2, it runs now, then on
        // the following ticks for 1.5 and 2.0. The fixed step is the shortest interval, which
        // keeps a zero repeat advancing.
        if (e.Repeat >= 0) e.Due += Math.Max(e.Repeat, runtime.Time.FixedDeltaTime);
        else
        {
            e.Removed = true;
            hasRemoved = true;
        }
        try
        {
            e.Action();
        }
        catch (Exception ex)
        {
            Safe.Report(ex, $"delayed call {e.Name}", e.Owner);
        }
    }

    private void Compact()
    {
        if (!hasRemoved) return;
        entries.RemoveAll(static e => e.Removed);
        hasRemoved = false;
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((type, name), out var m)) return m;
            m = null;
            // Goes up the base types one at a time because reflection on a derived type does not
            // return private methods of its bases. The most derived match wins.
            for (var t = type; t != null && m == null; t = t.BaseType)
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            // Only void methods fit an Action. The null is cached as well, so an unknown name is
            // searched once but still warned about at each Schedule.
            if (m != null && m.ReturnType != typeof(void)) m = null;
            Methods[(type, name)] = m;
            return m;
        }
    }

    private sealed class Entry(Component owner, string name, Action action, double due, float repeat)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public float Repeat { get; } = repeat;
        public bool Removed { get; set; }
    }
}
