namespace Engine;

/// <summary>Reads drawn pictures back into textures; the window backend implements it.</summary>
public interface IFrameCapture
{
    /// <summary>Draws the world pass of the main camera over <paramref name="worldRect"/> into a new texture of the given pixel size.</summary>
    Texture2D? CaptureWorld(RectF worldRect, int width, int height);

    /// <summary>Calls <paramref name="onCaptured"/> with the whole window (world and UI) when the next frame has been drawn.</summary>
    void CaptureWindowAfterNextFrame(Action<Texture2D> onCaptured);
}

/// <summary>
/// Captures for game code. With a window they read back what the GPU drew; headless they return textures of the
/// requested size filled with the main camera's background colour, so save paths still work.
/// </summary>
public static class ScreenCapture
{
    private static IFrameCapture? Backend => Runtime.HasCurrent ? Runtime.Current.Renderer as IFrameCapture : null;

    /// <summary>The world inside <paramref name="worldRect"/> drawn into a <paramref name="width"/> × <paramref name="height"/> texture.</summary>
    public static Texture2D CaptureWorld(RectF worldRect, int width, int height) =>
        Backend?.CaptureWorld(worldRect, width, height) ?? Blank(width, height);

    /// <summary>A screen rectangle (pixels, origin bottom left) of the world as the main camera shows it, at screen resolution.</summary>
    public static Texture2D CaptureScreenRect(RectF screenRect)
    {
        var width = Math.Max(1, (int)MathF.Round(screenRect.Width));
        var height = Math.Max(1, (int)MathF.Round(screenRect.Height));
        var camera = Camera.Main;
        if (camera == null) return Blank(width, height);
        var min = camera.ScreenToWorldPoint(screenRect.Min).ToVector2();
        var max = camera.ScreenToWorldPoint(screenRect.Max).ToVector2();
        return CaptureWorld(RectF.FromMinMax(min, max), width, height);
    }

    /// <summary>The whole window after the next frame; headless, a blank screen-sized texture at once.</summary>
    public static void CaptureWindow(Action<Texture2D> onCaptured)
    {
        if (Backend is { } backend) backend.CaptureWindowAfterNextFrame(onCaptured);
        else onCaptured(Blank((int)Camera.ScreenSize.X, (int)Camera.ScreenSize.Y));
    }

    private static Texture2D Blank(int width, int height)
    {
        var texture = new Texture2D(Math.Max(1, width), Math.Max(1, height), "capture");
        texture.Fill(Runtime.HasCurrent && Camera.Main is { } cam ? cam.BackgroundColor : Color.Black);
        return texture;
    }
}
