using Engine;

namespace Game.Services;

/// <summary>Runs an action on the main thread once a number of unscaled seconds have passed, through the main-thread queue.</summary>
public static class MainThreadDelay
{
    /// <summary>Posts <paramref name="action"/> to run in the first frame at least <paramref name="seconds"/> from now (next frame when 0 or less).</summary>
    public static void Post(float seconds, Action action)
    {
        var runtime = Runtime.Current;
        var due = runtime.Time.UnscaledTimeAsDouble + seconds;
        void RunWhenDue()
        {
            if (runtime.Time.UnscaledTimeAsDouble >= due) action();
            else runtime.MainThread.Post(RunWhenDue);
        }
        runtime.MainThread.Post(RunWhenDue);
    }
}
