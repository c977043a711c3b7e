/*
 * Checks that work handed over from other threads, and code resuming after an await, runs on the
 * main thread within a frame. The thread running the test drives the host and so plays the main
 * thread. Joining the worker before looking shows that the work was queued and waits for the next
 * RunFrame.
 */
using Engine.Testing;

namespace Engine.Tests;

public sealed class MainThreadTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnActionPostedFromAWorkerRunsOnTheMainThreadAtTheStartOfTheNextFrame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        int? ranInFrame = null;
        var worker = new Thread(() => host.Runtime.MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranInFrame = Time.FrameCount;
        }));
        worker.Start();
        worker.Join();
        Assert.Null(ranOn);

        host.RunFrame();

        Assert.Equal(mainThread, ranOn);
        // Frame numbers start at 0, so the first frame run is the one that handles the post.
        Assert.Equal(0, ranInFrame);
    }

    [Fact]
    public void AwaitingNextFrameAdvancesOneStepPerFrame()
    {
        var frames = new List<int>();
        async Task Walk()
        {
            for (var i = 0; i < 3; i++)
            {
                await Frames.Next();
                frames.Add(Time.FrameCount);
            }
        }

        // Walk runs up to its first await at once, before any frame; frames 0, 1 and 2 then each
        // resume it.
        var walk = Walk();
        host.RunFrames(5);

        Assert.True(walk.IsCompletedSuccessfully);
        Assert.Equal([0, 1, 2], frames);
    }

    [Fact]
    public void AContinuationOfATaskCompletedOnAnotherThreadResumesOnTheMainThreadInTheNextFrame()
    {
        host.RunFrame();
        var mainThread = Environment.CurrentManagedThreadId;
        var signal = new TaskCompletionSource();
        int? resumedOn = null;
        async Task Work()
        {
            await signal.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var work = Work();
        // SetResult may run a continuation directly on the calling thread when no context was
        // captured. The null check after the join proves that this did not happen.
        var worker = new Thread(() => signal.SetResult());
        worker.Start();
        worker.Join();
        Assert.Null(resumedOn);

        host.RunFrame();
        Assert.True(work.IsCompletedSuccessfully);
        Assert.Equal(mainThread, resumedOn);
    }
}
