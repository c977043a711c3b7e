using Rl = Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// The window's renderer: clears to the main camera's background, draws the world pass (sprites, lines, text and
/// every other <see cref="IWorldDrawable"/>, tinted by the 2D light), then the UI untouched by the light; also reads
/// pictures back for captures.
/// </summary>
public sealed class DesktopRenderer : IRenderBackend, IFrameCapture, IDisposable
{
    private readonly WorldBatch batch = new();
    private readonly GpuTextureCache textures = new();
    private readonly RlglWorldPainter painter;
    private readonly UiRenderer ui;
    private readonly WorldDrawList drawList = new();
    private readonly List<Action<Texture2D>> windowCaptures = [];
    private readonly List<Action<Texture2D>> capturing = [];
    private Texture2D? picture;

    public DesktopRenderer()
    {
        painter = new RlglWorldPainter(textures);
        ui = new UiRenderer(textures);
        // Sorting by GPU texture also uploads every drawn texture's changes before the first draw of the pass.
        drawList.BatchKey = texture => (int)textures.Prepare(texture).TextureId;
    }

    public void Render(Runtime runtime)
    {
        Camera.ScreenSize = new System.Numerics.Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var camera = Camera.Main;
        Rl.BeginDrawing();
        Rl.ClearBackground(ToRaylib(camera?.BackgroundColor ?? Color.Black));
        if (camera != null) DrawWorld(runtime, camera.ViewRect, Rl.GetScreenHeight());
        ui.Draw(runtime);
        TakeWindowPicture();
        Rl.EndDrawing();
        textures.EndFrame();
        DeliverWindowPicture();
    }

    public Texture2D? CaptureWorld(RectF worldRect, int width, int height)
    {
        if (width <= 0 || height <= 0 || !Runtime.HasCurrent) return null;
        var target = Rl.LoadRenderTexture(width, height);
        try
        {
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(ToRaylib(Camera.Main?.BackgroundColor ?? Color.Black));
            DrawWorld(Runtime.Current, worldRect, height);
            Rl.EndTextureMode();
            // Render targets read back bottom row first, which is the engine's own row order.
            return ReadImage(Rl.LoadImageFromTexture(target.Texture), flipRows: false, "world capture");
        }
        finally
        {
            Rl.UnloadRenderTexture(target);
        }
    }

    public void CaptureWindowAfterNextFrame(Action<Texture2D> onCaptured) => windowCaptures.Add(onCaptured);

    public void Dispose()
    {
        textures.Dispose();
        batch.Dispose();
    }

    private void DrawWorld(Runtime runtime, RectF view, float pixelHeight)
    {
        drawList.Gather(runtime);
        painter.Begin(view, pixelHeight, drawList.LightTint);
        drawList.DrawAll(painter);
        painter.End();
    }

    private void TakeWindowPicture()
    {
        if (windowCaptures.Count == 0) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        // The screen reads back top row first; engine textures keep the bottom row first.
        picture = ReadImage(Rl.LoadImageFromScreen(), flipRows: true, "window capture");
        capturing.AddRange(windowCaptures);
        windowCaptures.Clear();
    }

    private void DeliverWindowPicture()
    {
        if (picture == null) return;
        var shot = picture;
        picture = null;
        foreach (var callback in capturing)
        {
            try
            {
                callback(shot);
            }
            catch (Exception e)
            {
                Safe.Report(e, "window capture callback");
            }
        }
        capturing.Clear();
    }

    private static unsafe Texture2D ReadImage(Raylib_cs.Image image, bool flipRows, string name)
    {
        try
        {
            if (image.Format != Raylib_cs.PixelFormat.UncompressedR8G8B8A8) Rl.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            var texture = new Texture2D(image.Width, image.Height, name);
            var source = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height);
            var pixels = texture.Pixels;
            for (var y = 0; y < image.Height; y++)
            {
                var from = flipRows ? image.Height - 1 - y : y;
                source.Slice(from * image.Width, image.Width).CopyTo(pixels.Slice(y * image.Width, image.Width));
            }
            return texture;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    internal static Raylib_cs.Color ToRaylib(Color c)
    {
        Color32 b = c;
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }
}
