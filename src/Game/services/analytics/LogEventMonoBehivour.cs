using Engine;

namespace Game.Services;

/// <summary>
/// Base of components that report their object's life to analytics: "Item_spawn_" + object name when it starts,
/// "Item_remove_" + object name with the whole seconds it lived ("used_time") when it is destroyed.
/// </summary>
public abstract class LogEventMonoBehivour : Component
{
    /// <summary>Wall-clock time at which the object started.</summary>
    public DateTime currentTime;

    private bool started;

    protected override void Start()
    {
        started = true;
        currentTime = Runtime.Current.Clock.Now;
        GoogleFirebase.instance?.EventLogSpawn(Name);
    }

    /// <remarks>An object destroyed before it started reported no spawn and reports no lifetime.</remarks>
    protected override void OnDestroy()
    {
        if (!started) return;
        var lived = (int)(Runtime.Current.Clock.Now - currentTime).TotalSeconds;
        GoogleFirebase.instance?.EventLogHaveTime(Name, lived);
    }
}
