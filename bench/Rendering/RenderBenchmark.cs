using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Desktop;

namespace Bench.Rendering;

/// <summary>
/// Window frame time with 2,000 sprites drawn from 50 textures, 200 of them painted on every frame, and a set of
/// lines. Needs a display (run under Xvfb on servers); prints <c>render_median_ms</c> and friends.
/// </summary>
public static class RenderBenchmark
{
    private const int SpriteCount = 2000;
    private const int TextureCount = 50;
    private const int PaintedPerFrame = 200;
    private const int LineCount = 40;
    private const int WarmupFrames = 30;
    private const int MeasuredFrames = 300;

    public static void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("render: skipped (no DISPLAY; run under xvfb-run)");
            return;
        }
        using var runtime = new Runtime(new RuntimeOptions { Seed = 7, Headless = false });
        var timer = Build(runtime);
        DesktopHost.Run(runtime, new DesktopOptions { MaxFrames = WarmupFrames + MeasuredFrames, UnlockedFrameRate = true, Title = "render benchmark" });
        var times = new Timings(timer.Samples(WarmupFrames));
        output.WriteLine($"render_sprites: {SpriteCount}");
        output.WriteLine($"render_textures: {TextureCount}");
        output.WriteLine($"render_painted_per_frame: {PaintedPerFrame}");
        output.WriteLine($"render_median_ms: {times.Median:F2}");
        output.WriteLine($"render_p95_ms: {times.P95:F2}");
        output.WriteLine($"render_gc_gen0_during_run: {timer.Gen0Collections}");
    }

    private static FrameTimer Build(Runtime runtime)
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
        for (var l = 0; l < LineCount; l++)
        {
            var line = GameObject.Create($"line{l}", Vector3.Zero).AddComponent<LineRenderer>();
            line.PositionCount = 20;
            for (var i = 0; i < 20; i++) line.SetPosition(i, new Vector3(-16 + i * 1.6f, -9 + l * 0.45f + (i % 2) * 0.3f, 0));
            line.StartColor = Color.White;
            line.EndColor = new Color(1, 1, 1, 0.3f);
        }
        var driver = new GameObject("driver");
        driver.AddComponent<Painter>().Renderers = renderers;
        var timer = driver.AddComponent<FrameTimer>();
        timer.Capacity = WarmupFrames + MeasuredFrames;
        return timer;
    }

    /// <summary>Paints a small dot into the textures of <see cref="PaintedPerFrame"/> sprites each frame.</summary>
    private sealed class Painter : Component, IUpdatable
    {
        public SpriteRenderer[] Renderers = [];
        private int next;

        public void Update()
        {
            var random = Runtime.Current.Random;
            for (var i = 0; i < PaintedPerFrame; i++)
            {
                var texture = Renderers[next].Sprite!.Texture;
                next = (next + 1) % Renderers.Length;
                new TexturePainter(texture).FillCircle(new Vector2(random.Range(8f, 56f), random.Range(8f, 56f)), 3, Color.Black);
            }
        }
    }

    /// <summary>Records the time between successive frames (everything a frame costs, drawing and presenting included).</summary>
    private sealed class FrameTimer : Component, IUpdatable
    {
        public int Capacity;
        private double[] times = [];
        private int count;
        private long last;
        private int gen0AtWarmup = -1;

        public int Gen0Collections => GC.CollectionCount(0) - Math.Max(0, gen0AtWarmup);

        public void Update()
        {
            if (times.Length == 0) times = new double[Capacity];
            var now = Stopwatch.GetTimestamp();
            if (last != 0 && count < times.Length) times[count++] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            if (count == WarmupFrames) gen0AtWarmup = GC.CollectionCount(0);
            last = now;
        }

        public double[] Samples(int skip) => times.AsSpan(Math.Min(skip, count), Math.Max(0, count - skip)).ToArray();
    }
}
