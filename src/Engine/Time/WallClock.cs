namespace Engine;

/// <summary>Date and time of day for calendars and lifetime reports; tests set it, the game never reads DateTime.Now directly.</summary>
public sealed class WallClock
{
    private DateTime? fixedNow;
    private TimeSpan offset;

    /// <summary>The current local date and time (the set value plus the real time elapsed since setting, when set).</summary>
    public DateTime Now => fixedNow.HasValue ? fixedNow.Value + offset : DateTime.Now;

    public DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>Freezes the clock at <paramref name="now"/>; use <see cref="Advance"/> to move it.</summary>
    public void Set(DateTime now)
    {
        fixedNow = now;
        offset = TimeSpan.Zero;
    }

    public void Advance(TimeSpan by)
    {
        if (fixedNow.HasValue) offset += by;
    }

    /// <summary>Back to the real clock.</summary>
    public void Reset() => fixedNow = null;
}
