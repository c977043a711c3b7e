using System.Collections;
using System.Globalization;
using Engine;

namespace Game.Shell;

/// <summary>
/// Five seconds after it starts, draws the main camera's view into a 2340 × 1080 picture and saves it as PNG under
/// <see cref="screenshotPath"/> in the data folder (the folder is made when missing), named after the local time.
/// </summary>
/// <remarks>The class keeps the name its test scenes have always used.</remarks>
public sealed class Têsssst : Component
{
    public const int Width = 2340, Height = 1080;

    /// <summary>Seconds after the start at which the picture is taken.</summary>
    public const float Delay = 5;

    /// <summary>A folder inside the data folder, with its trailing slash; default "Animals/".</summary>
    public string screenshotPath = "Animals/";

    /// <summary>Takes the picture now; the saved file's full path, or null when it could not be saved.</summary>
    public string? Capture()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Warning("No main camera to take a screenshot of.");
            return null;
        }
        var picture = DevPictures.Opaque(ScreenCapture.CaptureWorld(DevPictures.View(camera, Width, Height), Width, Height));
        var stamp = Runtime.Current.Clock.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var path = DevPictures.Save(picture, screenshotPath + "screenshot_" + stamp + ".png");
        if (path != null) Log.Info("Screenshot captured: " + path);
        return path;
    }

    protected override void Start() => StartRoutine(CaptureLater());

    private IEnumerator CaptureLater()
    {
        yield return new WaitForSeconds(Delay);
        Capture();
    }
}
