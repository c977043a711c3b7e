namespace Engine;

/// <summary>
/// Date and time of day for calendars, lifetime reports and wall-clock gates; the game never reads DateTime.Now directly.
/// </summary>
/// <remarks>
/// The clock is real, or follows the frames (headless runs and touch-script replays: it starts at the real time and
/// each frame advances it by that frame's real seconds, 1/60 s in those hosts, so one script plays the same game with
/// and without a window), or is frozen by a test and moved only by <see cref="Advance"/>.
/// </remarks>
public sealed class WallClock
{
    private Mode mode;
    private DateTime start;
    private TimeSpan offset;

    private enum Mode
    {
        Real,
        FollowsFrames,
        Frozen,
    }

    /// <summary>The current local date and time.</summary>
    public DateTime Now => mode == Mode.Real ? DateTime.Now : start + offset;

    public DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>True while frames move the clock (<see cref="FollowFrames"/>).</summary>
    public bool FollowsFrames => mode == Mode.FollowsFrames;

    /// <summary>From now on only frames move the clock, from its current reading on.</summary>
    public void FollowFrames()
    {
        if (mode == Mode.Real) Start(DateTime.Now);
        mode = Mode.FollowsFrames;
    }

    /// <summary>Freezes the clock at <paramref name="now"/>; use <see cref="Advance"/> to move it.</summary>
    public void Set(DateTime now)
    {
        Start(now);
        mode = Mode.Frozen;
    }

    /// <summary>Moves a frozen or frame-following clock on; the real clock ignores it.</summary>
    public void Advance(TimeSpan by)
    {
        if (mode != Mode.Real) offset += by;
    }

    /// <summary>Back to the real clock.</summary>
    public void Reset() => mode = Mode.Real;

    /// <summary>Called by the runtime at the start of each frame with the frame's real seconds.</summary>
    internal void FrameAdvanced(float realSeconds)
    {
        if (mode == Mode.FollowsFrames) offset += TimeSpan.FromSeconds(realSeconds);
    }

    private void Start(DateTime now)
    {
        start = now;
        offset = TimeSpan.Zero;
    }
}
