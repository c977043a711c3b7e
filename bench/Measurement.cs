using System.Diagnostics;

namespace Bench;

/// <summary>What repeated calls of one step cost on this thread: their times, the bytes allocated and the gen-0 collections.</summary>
internal readonly record struct Measurement(Timings Times, long AllocatedBytes, int Gen0Collections)
{
    public double BytesPerCall => AllocatedBytes / (double)Times.Count;

    /// <summary>Collects garbage left from the set-up, then times <paramref name="count"/> calls of <paramref name="step"/>.</summary>
    public static Measurement Run(int count, Action step)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[count];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return new Measurement(new Timings(times), allocated, GC.CollectionCount(0) - collectionsBefore);
    }
}
