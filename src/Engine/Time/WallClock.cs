namespace Engine;

/// <summary>Date and time of day for calendars and lifetime reports; tests set it, the game never reads DateTime.Now directly.</summary>
/// <remarks>
/// Three modes: the real clock (default); frozen at a set time and moved only by <see cref="Advance"/> (tests); or
/// started at a set time and moved by each frame's unscaled time (<see cref="Follow"/>: replays and scene tests, so
/// the same frames see the same times).
/// </remarks>
public sealed class WallClock
{
    private DateTime? fixedNow;
    private TimeSpan offset;

    /// <summary>The current local date and time (the set value plus the time moved since setting, when set).</summary>
    public DateTime Now => fixedNow.HasValue ? fixedNow.Value + offset : DateTime.Now;

    public DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>True while the clock moves with the frames.</summary>
    public bool FollowsFrames { get; private set; }

    /// <summary>Freezes the clock at <paramref name="now"/>; use <see cref="Advance"/> to move it.</summary>
    public void Set(DateTime now)
    {
        fixedNow = now;
        offset = TimeSpan.Zero;
        FollowsFrames = false;
    }

    /// <summary>Sets the clock to <paramref name="start"/> and from then on moves it by every frame's unscaled time.</summary>
    public void Follow(DateTime start)
    {
        Set(start);
        FollowsFrames = true;
    }

    public void Advance(TimeSpan by)
    {
        if (fixedNow.HasValue) offset += by;
    }

    /// <summary>Back to the real clock.</summary>
    public void Reset()
    {
        fixedNow = null;
        FollowsFrames = false;
    }

    /// <summary>Called by the runtime at the start of each frame with its unscaled seconds.</summary>
    internal void FrameStarted(double unscaledSeconds)
    {
        if (FollowsFrames) offset += TimeSpan.FromSeconds(unscaledSeconds);
    }
}
