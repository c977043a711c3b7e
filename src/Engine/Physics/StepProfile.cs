using System.Diagnostics;

namespace Engine;

/// <summary>
/// Where the physics steps' time went since the last <see cref="Reset"/>, in stopwatch ticks: the library's own
/// step, our layer around it (bodies following their transforms, own gravity and moves, pose write-back, joint
/// checks), and the contact dispatch (its handlers included). Benchmarks read it.
/// </summary>
public sealed class StepProfile
{
    public long LibraryTicks { get; internal set; }
    public long LayerTicks { get; internal set; }
    public long DispatchTicks { get; internal set; }

    public double LibraryMilliseconds => ToMilliseconds(LibraryTicks);
    public double LayerMilliseconds => ToMilliseconds(LayerTicks);
    public double DispatchMilliseconds => ToMilliseconds(DispatchTicks);

    public void Reset() => LibraryTicks = LayerTicks = DispatchTicks = 0;

    private static double ToMilliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
