using System.Collections;
using Engine;

namespace Game.Shell;

/// <summary>
/// Runs a callback once after a span of scaled game time, for code that is not a component. The timers run on one
/// runner object named "DelayCallRunner", made on first use and kept across scene loads, so a callback may run after
/// its caller's scene has gone.
/// </summary>
public static class DelayCall
{
    /// <summary>Name of the runner object.</summary>
    public const string RunnerName = "DelayCallRunner";

    private static readonly RunSlot<DelayCallRunner?> delayCallRunner = new();

    /// <summary>
    /// Runs <paramref name="callback"/> once <paramref name="delaySeconds"/> of game time have passed (never while the
    /// time scale is 0); a delay of 0 or less runs it at once, inside the call. Calls never cancel one another.
    /// </summary>
    public static void Call(float delaySeconds, Action? callback) => Runner().StartRoutine(Wait(delaySeconds, callback));

    private static DelayCallRunner Runner()
    {
        if (delayCallRunner.Value is { IsAlive: true, IsDestroying: false } runner) return runner;
        var go = new GameObject(RunnerName);
        EngineObject.DontDestroyOnLoad(go);
        runner = go.AddComponent<DelayCallRunner>();
        delayCallRunner.Value = runner;
        return runner;
    }

    private static IEnumerator Wait(float delaySeconds, Action? callback)
    {
        var end = Runtime.Current.Time.TimeAsDouble + delaySeconds;
        while (Runtime.Current.Time.TimeAsDouble < end) yield return null;
        callback?.Invoke();
    }

    /// <summary>Host of the delayed-call routines; it has nothing of its own.</summary>
    public sealed class DelayCallRunner : Component;
}
