using Engine;
using Engine.Desktop;

namespace App;

/// <summary>The window path of the app: opens the desktop window over the running engine until it closes or the frame limit is reached.</summary>
public static class DesktopRun
{
    public static void Run(Runtime runtime, AppOptions options, IInputSource? input)
    {
        DesktopHost.Run(runtime, new DesktopOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Input = input,
        });
    }
}
