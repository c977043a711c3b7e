using System.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>
/// Where the physics steps' time went since the last <see cref="Reset"/>, in stopwatch ticks: the library's own
/// step, split into its contact update (broad and narrow phase), its solver and its continuous sweeps; our layer
/// around it (bodies following their transforms, own gravity and moves, pose write-back, joint checks); and the
/// contact dispatch (its handlers included). Benchmarks read it.
/// </summary>
public sealed class StepProfile
{
    public long LibraryTicks { get; internal set; }
    public long CollideTicks { get; private set; }
    public long SolveTicks { get; private set; }
    public long ContinuousTicks { get; private set; }
    public long LayerTicks { get; internal set; }
    public long DispatchTicks { get; internal set; }

    public double LibraryMilliseconds => ToMilliseconds(LibraryTicks);
    public double CollideMilliseconds => ToMilliseconds(CollideTicks);
    public double SolveMilliseconds => ToMilliseconds(SolveTicks);
    public double ContinuousMilliseconds => ToMilliseconds(ContinuousTicks);
    public double LayerMilliseconds => ToMilliseconds(LayerTicks);
    public double DispatchMilliseconds => ToMilliseconds(DispatchTicks);

    public void Reset() => LibraryTicks = CollideTicks = SolveTicks = ContinuousTicks = LayerTicks = DispatchTicks = 0;

    /// <summary>Adds the split of the library's last step (it keeps stopwatch ticks in its time spans).</summary>
    internal void AddLibrarySplit(World world)
    {
        CollideTicks += world.ContactsUpdateTime.Ticks;
        SolveTicks += world.SolveUpdateTime.Ticks;
        ContinuousTicks += world.ContinuousPhysicsTime.Ticks;
    }

    private static double ToMilliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
