using System.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Runs an engine runtime in a native window. The frame has four phases: initialise (window, renderer, input,
/// audio), the loop (input, fixed steps and frame steps through <see cref="Runtime.RunFrame"/>, draw world then UI),
/// and shut down in reverse order.
/// </summary>
/// <remarks>
/// The host keeps the frame rate itself: between two frames it waits in slices of about a millisecond and polls the
/// window's events after each, so presses and releases shorter than a frame reach the input source.
/// </remarks>
public static class DesktopHost
{
    /// <summary>Longest sleep between two polls of the window's events while waiting for the next frame.</summary>
    private static readonly TimeSpan PollSlice = TimeSpan.FromMilliseconds(1);

    private const string NoWindow = "The window could not be opened: there is no display. Run with --headless to play without one.";

    /// <summary>Opens the window and runs frames until it is closed or the frame limit is reached; returns the frames run.</summary>
    public static int Run(Runtime runtime, DesktopOptions options)
    {
        // Phase 1: initialise: window, renderer, input source, audio device.
        // Without a display the window library fails inside its own start-up and takes the process down, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new NoDisplayException(NoWindow);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // The UI font's glyphs need no window: they are rasterised while it opens.
        UiFont.StartLoading();
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(options.Width, options.Height, options.Title);
        if (!Rl.IsWindowReady())
            throw new NoDisplayException(NoWindow);
        Rl.SetWindowMinSize(320, 240);
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(0);
        var renderer = new DesktopRenderer();
        runtime.Renderer = renderer;
        var previousSource = runtime.Input.Source;
        var window = options.Input == null ? new DesktopInputSource() : null;
        runtime.Input.Source = options.Input ?? window;
        var audio = DesktopAudio.Open(runtime);
        var frames = 0;
        var clock = Stopwatch.StartNew();
        var frameTime = TimeSpan.FromSeconds(1.0 / runtime.Time.TargetFrameRate);
        var frameStart = clock.Elapsed;
        try
        {
            // Phase 2: the loop. Each frame polls input at its start, then runs the fixed steps, frame steps and late steps;
            // Phase 3: drawing the world, then the UI, is the frame's render step (DesktopRenderer.Render).
            while (!Rl.WindowShouldClose() && (options.MaxFrames is not { } max || frames < max))
            {
                var last = options.MaxFrames is { } limit && frames == limit - 1;
                if (last && options.ScreenshotPath is { } path) renderer.CaptureWindowAfterNextFrame(shot => SaveScreenshot(shot, path));
                var now = clock.Elapsed;
                var delta = options.MaxFrames.HasValue || options.Input != null || frames == 0 ? 1f / runtime.Time.TargetFrameRate : (float)(now - frameStart).TotalSeconds;
                frameStart = now;
                runtime.RunFrame(delta);
                window?.Sample();
                frames++;
                if (!options.UnlockedFrameRate) WaitForNextFrame(clock, frameStart + frameTime, window);
            }
        }
        finally
        {
            // Phase 4: shut down in reverse order.
            audio.Dispose();
            runtime.Input.Source = previousSource;
            runtime.Renderer = null;
            renderer.Dispose();
            Rl.CloseWindow();
        }
        return frames;
    }

    /// <summary>Waits until <paramref name="due"/>, polling the window's events about every millisecond.</summary>
    private static void WaitForNextFrame(Stopwatch clock, TimeSpan due, DesktopInputSource? window)
    {
        for (var left = due - clock.Elapsed; left > TimeSpan.Zero; left = due - clock.Elapsed)
        {
            if (left > PollSlice) Thread.Sleep(PollSlice);
            else Thread.Yield();
            if (window != null) window.PollWindow();
            else Rl.PollInputEvents();
        }
    }

    private static void SaveScreenshot(Texture2D shot, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        PngCodec.Save(shot, path);
        Log.Info($"Screenshot saved to: {Path.GetFullPath(path)}");
    }
}
