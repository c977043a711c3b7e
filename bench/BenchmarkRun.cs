namespace Bench;

/// <summary>
/// One run of a benchmark: where its <c>key: value</c> lines go and whether it is the quick run (CI: the benchmark's
/// scene for a few frames, so that a benchmark cannot rot unnoticed; its figures mean nothing then).
/// </summary>
internal sealed record BenchmarkRun(TextWriter Output, bool Quick)
{
    /// <summary>Frames, steps or rounds a quick run takes at the most.</summary>
    public const int QuickCount = 5;

    /// <summary>How many frames, steps or rounds to take: <paramref name="full"/>, or at most <see cref="QuickCount"/> in a quick run.</summary>
    public int Count(int full) => Quick ? Math.Min(full, QuickCount) : full;

    /// <summary>Whether a window can be opened; when not, says that benchmark <paramref name="name"/> is skipped.</summary>
    public bool HasDisplay(string name)
    {
        if (HasWindowDisplay) return true;
        Output.WriteLine($"{name}: skipped (no DISPLAY; run under xvfb-run)");
        return false;
    }

    /// <summary>An X display is set, so a window can be opened.</summary>
    public static bool HasWindowDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
