namespace Engine;

/// <summary>
/// The game clock, owned by the host: scaled and unscaled frame deltas, the fixed physics step and frame count.
/// </summary>
/// <remarks>During a physics step <see cref="DeltaTime"/> reads the fixed step, as per-step code expects.</remarks>
public sealed class GameTime
{
    private double time;
    private double unscaledTime;
    private float timeScale = 1;
    private int pauseHolds;

    /// <summary>Frames per second the game aims for; headless hosts advance exactly 1 / this per frame.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Seconds of one physics step; default 0.02.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Largest real seconds one frame may advance; default 0.1.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Multiplier of game time; 0 freezes scaled time, timers and physics steps.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0, value);
    }

    /// <summary>
    /// True while at least one <see cref="HoldPause"/> is held: scaled time, physics steps and scaled timers stand
    /// still; unscaled time goes on.
    /// </summary>
    public bool IsPaused => pauseHolds > 0;

    /// <summary>
    /// Takes one hold of the game pause; time runs again once every hold is released. Each holder releases its own
    /// hold (whoever destroys the holder releases it); releasing a hold twice does nothing.
    /// </summary>
    public PauseHold HoldPause()
    {
        pauseHolds++;
        return new PauseHold(this);
    }

    internal void ReleasePause() => pauseHolds--;

    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public float Time => (float)time;
    public double TimeAsDouble => time;

    /// <summary>Real (unscaled) seconds since start.</summary>
    public float UnscaledTime => (float)unscaledTime;
    public double UnscaledTimeAsDouble => unscaledTime;

    /// <summary>Scaled seconds of physics steps taken since start.</summary>
    public float FixedTime { get; private set; }

    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>True from the start of a frame to its end; false between frames (host start-up, tests).</summary>
    public bool InFrame { get; private set; }

    /// <summary>The <see cref="FrameCount"/> of the next frame to begin: this one's + 1 inside a frame, else the coming one's.</summary>
    internal int NextFrameCount => InFrame ? FrameCount + 1 : FrameCount;

    internal void BeginFrame(float realDelta)
    {
        InFrame = true;
        UnscaledDeltaTime = Math.Clamp(realDelta, 0, MaximumDeltaTime);
        FrameDeltaTime = IsPaused ? 0 : UnscaledDeltaTime * timeScale;
        time += FrameDeltaTime;
        unscaledTime += UnscaledDeltaTime;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}

/// <summary>One hold of the game pause taken through <see cref="GameTime.HoldPause"/>.</summary>
public sealed class PauseHold
{
    private GameTime? time;

    internal PauseHold(GameTime time) => this.time = time;

    /// <summary>True until the hold is released.</summary>
    public bool IsHeld => time != null;

    /// <summary>Gives the hold back; a second call does nothing.</summary>
    public void Release()
    {
        time?.ReleasePause();
        time = null;
    }
}
