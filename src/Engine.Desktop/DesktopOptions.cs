namespace Engine.Desktop;

/// <summary>How the desktop window runs: size, title, an optional frame limit, an end-of-run screenshot and an input replacement.</summary>
public sealed class DesktopOptions
{
    public string Title { get; init; } = "Sandbox";

    /// <summary>Starting window size in pixels; default 1280 × 720. The window is resizable.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Stop after this many frames; null runs until the window closes. A limited run, like a replay of <see cref="Input"/>, advances a fixed 1/fps per frame.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>PNG file that receives the window's picture of the last frame (needs <see cref="MaxFrames"/>).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Draws as fast as possible instead of at the target frame rate (benchmarks); the game clock is unchanged.</summary>
    public bool UnlockedFrameRate { get; init; }

    /// <summary>Replaces the mouse, keyboard and touch source (a recorded touch script); null reads the window.</summary>
    public IInputSource? Input { get; init; }
}
