/*
 * Holds the routines that are waiting and resumes them from three entry points: frame, end of
 * frame and fixed step. Each entry point passes Tick a test that picks the wait kinds it serves,
 * and Routine.Advance then runs the routine to its next wait. Ended routines stay in the list
 * until the walk is over, so routine code may start or stop others meanwhile.
 */
namespace Engine;

/// <summary>Resumes routines at the points of the frame their waits name.</summary>
internal sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> running = [];
    private bool hasFinished;

    public RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    /// <summary>
    /// Runs the routine at once up to its first wait; one that ends without waiting never enters
    /// the list.
    /// </summary>
    public void Start(Routine r)
    {
        if (!r.Owner.IsAlive || !r.Owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{r.Owner.GameObject?.Name}' is inactive or gone.");
            r.Stop();
            return;
        }
        if (r.Advance(runtime)) running.Add(r);
    }

    /// <summary>Resumes the routines waiting on frame time: next frame, seconds, conditions and other routines.</summary>
    public void TickFrame() => Tick(static (r, rt) => r.Wait switch
    {
        WaitKind.NextFrame => true,
        WaitKind.ScaledSeconds => rt.Time.TimeAsDouble >= r.WaitUntilTime,
        WaitKind.RealSeconds => rt.Time.UnscaledTimeAsDouble >= r.WaitUntilTime,
        WaitKind.Condition => r.Condition!() == r.ConditionWanted,
        WaitKind.Routine => r.Awaited!.IsDone,
        _ => false,
    });

    public void TickEndOfFrame() => Tick(static (r, _) => r.Wait == WaitKind.EndOfFrame);

    public void TickFixedStep() => Tick(static (r, _) => r.Wait == WaitKind.FixedStep);

    private void Tick(Func<Routine, Runtime, bool> ready)
    {
        if (running.Count == 0) return;
        var frame = runtime.Time.FrameCount;
        // Routines started during the walk are appended beyond this count and are first looked at
        // by a later tick.
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var r = running[i];
            if (r.IsDone)
            {
                hasFinished = true;
                continue;
            }
            // Deactivating the owner's object ends its routines for good; they do not resume when
            // it becomes active again.
            if (!r.Owner.IsAlive || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.Stop();
                hasFinished = true;
                continue;
            }
            // Holds a wait back until its earliest frame, so a condition that is already true
            // still costs a frame. Waits on routines, end of frame and fixed steps set 0 and pass.
            if (frame < r.NotBeforeFrame) continue;
            bool go;
            try
            {
                // May call a game-supplied condition, hence the catch. A routine awaiting another
                // resumes in this same walk if that one ended at a lower index, otherwise in the
                // next.
                go = ready(r, runtime);
            }
            catch (Exception e)
            {
                Safe.Report(e, "routine wait condition", r.Owner);
                r.Stop();
                hasFinished = true;
                continue;
            }
            if (go && !r.Advance(runtime)) hasFinished = true;
        }
        if (hasFinished)
        {
            // Goes by IsDone alone, which Advance has set whenever it returns false.
            running.RemoveAll(static r => r.IsDone);
            hasFinished = false;
        }
    }
}
