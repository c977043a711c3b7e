using System.Diagnostics;

namespace Engine.Testing;

/// <summary>What repeated steps cost on this thread: their times, the bytes allocated and the gen-0 collections.</summary>
public readonly record struct Measurement(Timings Times, long AllocatedBytes, int Gen0Collections)
{
    public double BytesPerCall => Times.Count == 0 ? 0 : AllocatedBytes / (double)Times.Count;

    /// <summary>Collects garbage left from the set-up, then times <paramref name="count"/> calls of <paramref name="step"/>.</summary>
    public static Measurement Run(int count, Action step) => Run(count, _ => step());

    /// <summary>As <see cref="Run(int, Action)"/>, handing each call its index (0 first).</summary>
    public static Measurement Run(int count, Action<int> step)
    {
        var recorder = new MeasurementRecorder(count);
        recorder.Start();
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step(i);
            recorder.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return recorder.Stop();
    }

    /// <summary>Times <paramref name="count"/> frames of <paramref name="host"/>; <paramref name="beforeFrame"/> runs untimed before each (its index, 0 first).</summary>
    public static Measurement Frames(HeadlessHost host, int count, Action<int>? beforeFrame = null)
    {
        var recorder = new MeasurementRecorder(count);
        recorder.Start();
        for (var i = 0; i < count; i++)
        {
            beforeFrame?.Invoke(i);
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            recorder.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return recorder.Stop();
    }
}

/// <summary>
/// Collects the samples of one measurement where the caller owns the loop (a window's frames): <see cref="Start"/>
/// collects garbage and notes this thread's allocations, <see cref="Add"/> takes one time, <see cref="Stop"/> gives the result.
/// </summary>
public sealed class MeasurementRecorder(int capacity)
{
    private readonly List<double> times = new(capacity);
    private long allocatedBefore;
    private int collectionsBefore;

    public int Count => times.Count;

    public void Start()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        times.Clear();
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        collectionsBefore = GC.CollectionCount(0);
    }

    /// <summary>One sample, milliseconds; samples past the capacity are dropped so a steady loop allocates nothing.</summary>
    public void Add(double milliseconds)
    {
        if (times.Count < times.Capacity) times.Add(milliseconds);
    }

    public Measurement Stop() =>
        new(new Timings([.. times]), GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, GC.CollectionCount(0) - collectionsBefore);
}
