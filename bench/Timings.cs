namespace Bench;

/// <summary>Times of repeated steps in milliseconds, sorted, with their median and 95th percentile.</summary>
internal sealed class Timings
{
    private readonly double[] sorted;

    public Timings(double[] milliseconds)
    {
        sorted = [.. milliseconds];
        Array.Sort(sorted);
    }

    public int Count => sorted.Length;
    public double Median => sorted[sorted.Length / 2];
    public double P95 => sorted[(int)(sorted.Length * 0.95)];
}
