using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Testing;

namespace Bench.Rendering;

/// <summary>
/// Window frame time with 2,000 sprites drawn from 50 textures, 200 of them painted on every frame, and a set of
/// lines, drawn on alternate frames by our renderer and by <see cref="LibraryBaseline"/> (the window library's own
/// batched calls), so both meet the same moments of a busy machine. Needs a display (run under Xvfb on servers);
/// prints the median frame of each and last their ratio.
/// </summary>
internal static class RenderBenchmark
{
    private const int SpriteCount = 2000;
    private const int TextureCount = 50;
    private const int PaintedPerFrame = 200;
    private const int LineCount = 40;
    private const int WarmupFrames = 30;
    private const int MeasuredFrames = 300;

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        if (!bench.HasDisplay("render")) return;
        // A data folder of its own, so the benchmark never waits on (or writes to) a game that is running.
        var data = Path.Combine(Path.GetTempPath(), $"sandbox-render-bench-{Guid.NewGuid():N}");
        AlternatingFrames frames;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Seed = 7, Headless = false, DataFolder = data });
            frames = Build(runtime, bench.Count(WarmupFrames), bench.Count(MeasuredFrames));
            DesktopHost.Run(runtime, new DesktopOptions { MaxFrames = frames.TotalFrames, UnlockedFrameRate = true, Title = "render benchmark" });
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        var (ours, baseline) = frames.Results();
        output.WriteLine($"render_sprites: {SpriteCount}");
        output.WriteLine($"render_textures: {TextureCount}");
        output.WriteLine($"render_painted_per_frame: {PaintedPerFrame}");
        output.WriteLine($"render_p95_ms: {ours.Times.P95:F2}");
        output.WriteLine($"render_gc_gen0_during_run: {ours.Gen0Collections}");
        output.WriteLine($"baseline_frame_ms: {baseline.Times.Median:F2}");
        output.WriteLine($"frame_ms: {ours.Times.Median:F2}");
        output.WriteLine($"ratio: {(baseline.Times.Median > 0 ? ours.Times.Median / baseline.Times.Median : 0):F3}");
    }

    private static AlternatingFrames Build(Runtime runtime, int warmUp, int measured)
    {
        var camera = GameObject.Create("Main Camera", new Vector3(0, 0, -10));
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().OrthographicSize = 10;
        var random = runtime.Random;
        var sprites = new Sprite[TextureCount];
        for (var i = 0; i < TextureCount; i++)
        {
            var p = TexturePainter.Create(64, 64, $"bench{i}");
            p.FillRoundedRect(new RectF(2, 2, 60, 60), 10, Color.FromHsv(i / (float)TextureCount, 0.6f, 0.9f));
            sprites[i] = p.ToSprite(64);
        }
        var renderers = new SpriteRenderer[SpriteCount];
        for (var i = 0; i < SpriteCount; i++)
        {
            var go = GameObject.Create($"s{i}", new Vector3(random.Range(-17f, 17f), random.Range(-9.5f, 9.5f), 0));
            go.Transform.Rotate2D(random.Range(0f, 360f));
            renderers[i] = go.AddComponent<SpriteRenderer>();
            renderers[i].Sprite = sprites[random.Range(0, TextureCount - 1)];
            renderers[i].SortingOrder = random.Range(0, 3);
        }
        var lines = new LineRenderer[LineCount];
        for (var l = 0; l < LineCount; l++)
        {
            var line = lines[l] = GameObject.Create($"line{l}", Vector3.Zero).AddComponent<LineRenderer>();
            line.PositionCount = 20;
            for (var i = 0; i < 20; i++) line.SetPosition(i, new Vector3(-16 + i * 1.6f, -9 + l * 0.45f + (i % 2) * 0.3f, 0));
            line.StartColor = Color.White;
            line.EndColor = new Color(1, 1, 1, 0.3f);
        }
        var driver = new GameObject("driver");
        var painter = driver.AddComponent<Painter>();
        painter.Renderers = renderers;
        return AlternatingFrames.Add(driver, new LibraryBaseline(renderers, lines, painter.Painted), warmUp, measured);
    }

    /// <summary>Paints a small dot into the textures of <see cref="PaintedPerFrame"/> sprites each frame.</summary>
    private sealed class Painter : Component, IUpdatable
    {
        public SpriteRenderer[] Renderers = [];
        private int next;

        /// <summary>The textures painted since the baseline last uploaded them.</summary>
        public HashSet<Texture2D> Painted { get; } = [];

        public void Update()
        {
            var random = Runtime.Current.Random;
            for (var i = 0; i < PaintedPerFrame; i++)
            {
                var texture = Renderers[next].Sprite!.Texture;
                next = (next + 1) % Renderers.Length;
                new TexturePainter(texture).FillCircle(new Vector2(random.Range(8f, 56f), random.Range(8f, 56f)), 3, Color.Black);
                Painted.Add(texture);
            }
        }
    }
}
