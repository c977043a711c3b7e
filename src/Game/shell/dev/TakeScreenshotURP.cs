using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// The key T asks for a picture of the rectangle that the points 0 and 2 of <see cref="lineRend"/> span: once the
/// frame has been drawn, that part of the main camera's view is saved as "RectangleScreenshot.png" in the data folder.
/// </summary>
public sealed class TakeScreenshotURP : Component, IUpdatable, IPostRenderable
{
    public const string FileName = "RectangleScreenshot.png";

    /// <summary>Marks the rectangle by its points 0 and 2 (world points).</summary>
    public LineRenderer? lineRend;

    /// <summary>A picture is asked for.</summary>
    public bool takeScreenshot;

    public void Update()
    {
        if (Runtime.Current.Input.GetKeyDown(Key.T)) takeScreenshot = true;
    }

    public void OnPostRender()
    {
        if (!takeScreenshot) return;
        takeScreenshot = false;
        StartRoutine(CaptureAtEndOfFrame());
    }

    /// <summary>The screen rectangle the line marks: its corner at the smaller coordinates, its size the differences.</summary>
    public RectF MarkedRect()
    {
        var camera = Camera.Main;
        if (lineRend == null || lineRend.PositionCount < 3 || camera == null) return default;
        var a = camera.WorldToScreenPoint(new Vector3(lineRend.WorldPoint(0), 0));
        var b = camera.WorldToScreenPoint(new Vector3(lineRend.WorldPoint(2), 0));
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private IEnumerator CaptureAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        var rect = MarkedRect();
        if (rect.Width < 1 || rect.Height < 1)
        {
            Log.Warning("The marked rectangle is empty; no screenshot is saved.");
            yield break;
        }
        var path = DevPictures.Save(ScreenCapture.CaptureScreenRect(rect), FileName);
        if (path != null) Log.Info("Screenshot saved to: " + path);
    }
}
