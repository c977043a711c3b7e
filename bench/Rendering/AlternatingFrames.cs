using System.Diagnostics;
using Engine;
using Engine.Testing;

namespace Bench.Rendering;

/// <summary>
/// Hands a window's frames in turn, <see cref="Block"/> at a time, to the window's own renderer and to
/// <see cref="Other"/> (another renderer, or none for frames without drawing), so that both meet the same moments of
/// a busy machine, and after the warm-up records the time between successive frames (everything a frame costs,
/// drawing and presenting included) for whichever drew it. The window owns the loop, so the samples go to recorders.
/// </summary>
internal sealed class AlternatingFrames : Component, IUpdatable, ILateUpdatable
{
    /// <summary>
    /// Frames each side draws in a row: a whole cycle of physics steps (5 steps of 0.02 s in 6 frames at 60 a
    /// second), so both sides' frames carry the same steps.
    /// </summary>
    public const int Block = 6;

    private MeasurementRecorder[] recorders = [];
    private IRenderBackend? window;
    private int frames;
    private bool otherDrew;
    private long last;

    /// <summary>Frames before the measuring starts.</summary>
    public int WarmUp { get; private set; }

    /// <summary>Frames measured for each side.</summary>
    public int Measured { get; private set; }

    /// <summary>Every frame the window runs: the warm-up and both sides' measured frames, and one that ends the last sample.</summary>
    public int TotalFrames => WarmUp + 2 * Measured + 1;

    public IRenderBackend? Other { get; private set; }

    public static AlternatingFrames Add(GameObject holder, IRenderBackend? other, int warmUp, int measured)
    {
        var frames = holder.AddComponent<AlternatingFrames>();
        frames.Other = other;
        frames.WarmUp = warmUp;
        frames.Measured = measured;
        return frames;
    }

    public void Update()
    {
        var now = Stopwatch.GetTimestamp();
        if (frames == WarmUp)
        {
            recorders = [new MeasurementRecorder(Measured), new MeasurementRecorder(Measured)];
            // The window's side starts last, so its collection count leaves out the other's start.
            recorders[1].Start();
            recorders[0].Start();
        }
        else if (frames > WarmUp)
        {
            recorders[otherDrew ? 1 : 0].Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        }
        last = now;
    }

    public void LateUpdate()
    {
        var runtime = Runtime.Current;
        window ??= runtime.Renderer;
        // The last frame is the window's, so that a picture of it can be asked for.
        otherDrew = (frames - WarmUp) / Block % 2 != 0 && frames - WarmUp < 2 * Measured;
        runtime.Renderer = otherDrew ? Other : window;
        frames++;
    }

    /// <summary>The frames the window's renderer drew and those of the other side.</summary>
    public (Measurement Window, Measurement Other) Results()
    {
        if (recorders.Length == 0) recorders = [new MeasurementRecorder(0), new MeasurementRecorder(0)];
        return (recorders[0].Stop(), recorders[1].Stop());
    }
}
