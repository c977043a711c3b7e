using System.Numerics;
using Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineColor = Engine.Color;
using EngineTexture = Engine.Texture2D;

namespace Bench.Rendering;

/// <summary>
/// The render benchmark's yardstick: the same sprites, textures and lines drawn with the window library's own
/// batched calls and nothing of ours in between. Each engine texture gets a library texture of its own, a painted
/// texture is uploaded whole, and the sprites go in the order the engine sorts them (sorting order, then texture),
/// which is the best order the library's batcher can be given.
/// </summary>
internal sealed class LibraryBaseline : IRenderBackend
{
    private readonly (SpriteRenderer Renderer, int Texture)[] sprites;
    private readonly LineRenderer[] lines;
    private readonly EngineTexture[] engineTextures;
    private readonly Raylib_cs.Texture2D[] gpu;
    private readonly HashSet<EngineTexture> painted;

    /// <param name="painted">Textures painted since the baseline last drew; it uploads and empties the set.</param>
    public LibraryBaseline(IReadOnlyList<SpriteRenderer> renderers, IReadOnlyList<LineRenderer> lines, HashSet<EngineTexture> painted)
    {
        engineTextures = [.. renderers.Select(r => r.Sprite!.Texture).Distinct()];
        var index = engineTextures.Select((t, i) => (t, i)).ToDictionary(p => p.t, p => p.i);
        sprites = [.. renderers.Select(r => (r, index[r.Sprite!.Texture])).OrderBy(s => s.r.SortingOrder).ThenBy(s => s.Item2)];
        this.lines = [.. lines];
        this.painted = painted;
        gpu = new Raylib_cs.Texture2D[engineTextures.Length];
    }

    public void Render(Runtime runtime)
    {
        if (gpu[0].Id == 0) Load();
        foreach (var texture in painted) Upload(texture, gpu[Array.IndexOf(engineTextures, texture)]);
        painted.Clear();
        var camera = Engine.Camera.Main!;
        var view = camera.Transform.Position;
        Rl.BeginDrawing();
        Rl.ClearBackground(ToLibrary(camera.BackgroundColor));
        // Engine y points up, the library's down: positions and turns are mirrored, and textures (bottom row first) drawn flipped.
        Rl.BeginMode2D(new Camera2D(new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()) / 2, new Vector2(view.X, -view.Y), 0,
            Rl.GetScreenHeight() / (2 * camera.OrthographicSize)));
        var linesDrawn = false;
        foreach (var (renderer, texture) in sprites)
        {
            if (!linesDrawn && renderer.SortingOrder >= 0)
            {
                DrawLines();
                linesDrawn = true;
            }
            DrawSprite(renderer, gpu[texture]);
        }
        if (!linesDrawn) DrawLines();
        Rl.EndMode2D();
        Rl.EndDrawing();
    }

    /// <summary>Gives every texture its library copy; the window's context takes them with it when it closes.</summary>
    private void Load()
    {
        for (var i = 0; i < engineTextures.Length; i++)
        {
            var t = engineTextures[i];
            var blank = Rl.GenImageColor(t.Width, t.Height, Raylib_cs.Color.Blank);
            gpu[i] = Rl.LoadTextureFromImage(blank);
            Rl.UnloadImage(blank);
            Rl.SetTextureFilter(gpu[i], TextureFilter.Bilinear);
            Upload(t, gpu[i]);
        }
    }

    private static void Upload(EngineTexture texture, Raylib_cs.Texture2D target) => Rl.UpdateTexture(target, (ReadOnlySpan<Color32>)texture.Pixels);

    private static void DrawSprite(SpriteRenderer renderer, Raylib_cs.Texture2D texture)
    {
        var sprite = renderer.Sprite!;
        var transform = renderer.Transform;
        var size = sprite.WorldSize * new Vector2(transform.LossyScale.X, transform.LossyScale.Y);
        var p = transform.Position;
        var source = new Rectangle(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, -sprite.Rect.Height);
        var origin = new Vector2(sprite.Pivot.X * size.X, (1 - sprite.Pivot.Y) * size.Y);
        Rl.DrawTexturePro(texture, source, new Rectangle(p.X, -p.Y, size.X, size.Y), origin, -transform.Angle2D, ToLibrary(renderer.Color));
    }

    private void DrawLines()
    {
        foreach (var line in lines)
        {
            var segments = line.PositionCount - 1;
            for (var s = 0; s < segments; s++)
            {
                var a = line.WorldPoint(s);
                var b = line.WorldPoint(s + 1);
                var colour = EngineColor.Lerp(line.StartColor, line.EndColor, s / (float)segments);
                Rl.DrawLineEx(new Vector2(a.X, -a.Y), new Vector2(b.X, -b.Y), line.StartWidth * line.WidthMultiplier, ToLibrary(colour));
            }
        }
    }

    private static Raylib_cs.Color ToLibrary(EngineColor c)
    {
        Color32 b = c;
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }
}
