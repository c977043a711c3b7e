namespace Engine.Testing;

/// <summary>Times of repeated steps in milliseconds, sorted, with their median, 95th percentile, worst and total.</summary>
public sealed class Timings
{
    private readonly double[] sorted;

    public Timings(double[] milliseconds)
    {
        sorted = [.. milliseconds];
        Array.Sort(sorted);
    }

    public int Count => sorted.Length;
    public double Median => Count == 0 ? 0 : sorted[Count / 2];
    public double P95 => Count == 0 ? 0 : sorted[(int)(Count * 0.95)];
    public double Worst => Count == 0 ? 0 : sorted[^1];
    public double Total => sorted.Sum();
}
