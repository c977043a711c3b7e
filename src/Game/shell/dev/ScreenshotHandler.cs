using Engine;

namespace Game.Shell;

/// <summary>
/// Takes pictures of its camera's view: <see cref="TakeScreenshot"/> asks for one of a size, and the next
/// <see cref="OnClick"/> draws the view at that size and saves it as "CameraScreenshot.png" in the data folder.
/// </summary>
public sealed class ScreenshotHandler : Component
{
    public const string FileName = "CameraScreenshot.png";

    private static readonly RunSlot<ScreenshotHandler?> held = new();

    /// <summary>Its own camera; the main camera when none is set.</summary>
    public Camera? myCamera;

    public bool takeScreenshotOnNextFrame;

    [NoCopy] private int width, height;

    public static ScreenshotHandler? instance => held.Live();

    /// <summary>Asks for a picture of <paramref name="pictureWidth"/> × <paramref name="pictureHeight"/> pixels.</summary>
    public void TakeScreenshot(int pictureWidth, int pictureHeight)
    {
        if (pictureWidth <= 0 || pictureHeight <= 0)
        {
            Log.Warning($"A {pictureWidth} × {pictureHeight} screenshot is not possible.");
            return;
        }
        width = pictureWidth;
        height = pictureHeight;
        takeScreenshotOnNextFrame = true;
    }

    public static void TakeScreenshot_Static(int pictureWidth, int pictureHeight) => instance?.TakeScreenshot(pictureWidth, pictureHeight);

    /// <summary>Saves the picture asked for; does nothing without a request.</summary>
    public void OnClick()
    {
        if (!takeScreenshotOnNextFrame) return;
        takeScreenshotOnNextFrame = false;
        var camera = myCamera ?? Camera.Main;
        if (camera == null) return;
        if (DevPictures.Save(ScreenCapture.CaptureWorld(DevPictures.View(camera, width, height), width, height), FileName) != null)
            Log.Info("Saved " + FileName);
    }

    protected override void Awake() => held.Value = this;

    protected override void OnDestroy() => held.Release(this);
}
