namespace Engine;

/// <summary>Static access to the running host's <see cref="GameTime"/>, for game code.</summary>
public static class Time
{
    private static GameTime Clock => Runtime.Current.Time;

    /// <summary>Scaled seconds of this frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float Now => Clock.Time;

    /// <summary>Real seconds since start.</summary>
    public static float Realtime => Clock.UnscaledTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static int FrameCount => Clock.FrameCount;
}
