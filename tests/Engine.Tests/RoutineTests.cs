/*
 * Checks when routines start, wait, resume and stop. A Runner component owns the iterators,
 * StartRoutine runs one up to its first wait, and the headless host then advances frames or
 * seconds so that the rest can resume. Iterators leave their traces in Ticks and Marks, which the
 * tests compare with the number of frames run. A new host and Runner are made for each test, so
 * counts start at zero.
 */
using System.Collections;
using Engine.Testing;

namespace Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Runner runner;

    /// <summary>
    /// Field initializers run before the constructor body, so the host and its runtime are there
    /// when the object is created.
    /// </summary>
    public RoutineTests() => runner = new GameObject("runner").AddComponent<Runner>();

    public void Dispose() => host.Dispose();

    private sealed class Runner : Component
    {
        public int Ticks;
        public readonly List<string> Marks = [];

        public IEnumerator TickEveryFrame()
        {
            while (true)
            {
                // Counts before it yields, so starting the routine already adds one tick.
                Ticks++;
                yield return null;
            }
        }

        /// <summary>
        /// The wait is passed in as an object, so one iterator serves for seconds, conditions,
        /// frame points and null, which waits for the next frame.
        /// </summary>
        public IEnumerator MarkAfter(string mark, object? wait)
        {
            yield return wait;
            Marks.Add(mark);
        }

        /// <summary>
        /// Yields an iterator of its own kind until the depth reaches 0. Only the innermost one
        /// waits a frame and leaves a mark; the outer ones merely end when their inner one has
        /// ended.
        /// </summary>
        public IEnumerator Nest(int depth)
        {
            if (depth > 0)
            {
                yield return Nest(depth - 1);
                yield break;
            }
            yield return null;
            Marks.Add("bottom");
        }

        public IEnumerator WaitFor(Routine other)
        {
            yield return other;
            // Records the frame in which the wait ended, so a test can tell the same frame from
            // the one after.
            Marks.Add($"after other at frame {Time.FrameCount}");
        }
    }

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstYieldThenOnceAFrame()
    {
        runner.StartRoutine(runner.TickEveryFrame());
        Assert.Equal(1, runner.Ticks);
        host.RunFrames(3);
        // One tick from the start plus one for each of the three frames.
        Assert.Equal(4, runner.Ticks);
    }

    [Fact]
    public void AtTimeScaleZeroScaledWaitsAreFrozenAndRealtimeWaitsRun()
    {
        host.Runtime.Time.TimeScale = 0;
        runner.StartRoutine(runner.MarkAfter("scaled", new WaitForSeconds(0.5f)));
        runner.StartRoutine(runner.MarkAfter("real", new WaitForSecondsRealtime(0.5f)));

        host.RunSeconds(2);
        // Two seconds pass in real time but none in scaled time, so only the realtime wait of 0.5
        // seconds is over.
        Assert.Equal(["real"], runner.Marks);

        host.Runtime.Time.TimeScale = 1;
        // The scaled wait still has its full 0.5 seconds to go, and 0.6 covers that.
        host.RunSeconds(0.6f);
        Assert.Equal(["real", "scaled"], runner.Marks);
    }

    [Fact]
    public void ScaledSecondsWaitTheirTime()
    {
        runner.StartRoutine(runner.MarkAfter("done", new WaitForSeconds(0.5f)));
        host.RunSeconds(0.45f);
        Assert.Empty(runner.Marks);
        // Brings the total to 0.55 seconds, just past the wait of 0.5, after 0.45 was too short.
        host.RunSeconds(0.1f);
        Assert.Equal(["done"], runner.Marks);
    }

    [Fact]
    public void TenThousandNestedRoutinesRunWithoutDeepeningTheStack()
    {
        var routine = runner.StartRoutine(runner.Nest(10_000));
        // A single frame has to resume the innermost iterator and finish all the levels above it.
        // One frame per level would leave the routine unfinished here, and a call per level could
        // exhaust the stack.
        host.RunFrame();
        Assert.Equal(["bottom"], runner.Marks);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void WaitingOnAnotherRoutineResumesInTheFrameItFinishes()
    {
        var other = runner.StartRoutine(runner.MarkAfter("other", new WaitForSeconds(0.1f)));
        runner.StartRoutine(runner.WaitFor(other));

        Assert.True(host.RunUntil(() => other.IsDone, 30));
        // The frame counter has already moved on when RunUntil returns, so the frame in which the
        // routine finished is one less.
        var finishedAt = host.Runtime.Time.FrameCount - 1;
        Assert.Equal(["other", $"after other at frame {finishedAt}"], runner.Marks);
    }

    [Fact]
    public void WaitingOnAFinishedRoutineGoesOnAtOnce()
    {
        var other = runner.StartRoutine(runner.MarkAfter("other", null));
        // Stopped during its wait, the routine counts as done but leaves no mark. The waiting
        // routine then gets past its yield inside StartRoutine, with no frame run.
        other.Stop();
        runner.StartRoutine(runner.WaitFor(other));
        Assert.Equal([$"after other at frame {Time.FrameCount}"], runner.Marks);
    }

    [Fact]
    public void WaitUntilResumesInTheFirstFrameTheConditionHolds()
    {
        var open = false;
        runner.StartRoutine(runner.MarkAfter("open", new WaitUntil(() => open)));
        host.RunFrames(5);
        Assert.Empty(runner.Marks);
        open = true;
        host.RunFrame();
        Assert.Equal(["open"], runner.Marks);
    }

    [Fact]
    public void StopRoutineEndsOnlyThatRoutine()
    {
        var ticking = runner.StartRoutine(runner.TickEveryFrame());
        var waiting = runner.StartRoutine(runner.MarkAfter("waited", new WaitForSeconds(0.2f)));
        runner.StopRoutine(ticking);
        host.RunSeconds(0.3f);
        Assert.True(ticking.IsDone);
        // The only tick comes from the start, since the routine was stopped before a frame ran.
        Assert.Equal(1, runner.Ticks);
        Assert.True(waiting.IsDone);
        Assert.Equal(["waited"], runner.Marks);
    }

    [Fact]
    public void DestroyingTheOwnerStopsItsRoutines()
    {
        var routine = runner.StartRoutine(runner.TickEveryFrame());
        host.RunFrame();
        EngineObject.Destroy(runner.GameObject);
        // Destruction is given one frame to take effect. Ticks are read only after it, so the test
        // leaves open whether the routine still ran in that frame.
        host.RunFrame();
        var ticks = runner.Ticks;

        host.RunFrames(3);
        Assert.True(routine.IsDone);
        Assert.Equal(ticks, runner.Ticks);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsRoutinesForGood()
    {
        var routine = runner.StartRoutine(runner.TickEveryFrame());
        host.RunFrame();
        runner.GameObject.SetActive(false);
        // Deactivation ends the routine within the call, without waiting for a frame. Activating
        // the object again does not bring it back.
        Assert.True(routine.IsDone);
        var ticks = runner.Ticks;

        runner.GameObject.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(ticks, runner.Ticks);
    }

    [Fact]
    public void FixedStepAndEndOfFrameWaitsResumeAtTheirPointsOfTheFrame()
    {
        runner.StartRoutine(runner.MarkAfter("fixed", WaitForFixedUpdate.Instance));
        runner.StartRoutine(runner.MarkAfter("end of frame", WaitForEndOfFrame.Instance));
        host.RunFrame();
        // The fixed step wait was started first but is still pending after one frame; the second
        // frame resumes it.
        Assert.Equal(["end of frame"], runner.Marks);
        host.RunFrame();
        Assert.Equal(["end of frame", "fixed"], runner.Marks);
    }
}
