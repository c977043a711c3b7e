/*
 * Exercises screenshot savers, a bent line grid, an easing routine and the lightning rig in a bare
 * headless scene. Picture tests read the saved PNG back from the host's data folder, while the
 * others inspect vertices, positions or recorded calls. The constructor fixes the wall clock,
 * because a file name is made from it, and adds a main camera. FakeBolt and Nudge stand in for a
 * drawn bolt and a moving body.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell.Dev;

/// <summary>The developer shell components: pictures saved in the data folder, the bent grid, the attack effect's easing and the lightning rig's hook.</summary>
public sealed class DevShellComponentTests : IDisposable
{
    private static readonly DateTime Noon = new(2025, 3, 4, 12, 30, 15);
    private readonly HeadlessHost host = new();
    private readonly FakeTouches input;

    public DevShellComponentTests()
    {
        input = FakeTouches.Install();
        // This clock does not advance with the simulated frames: a picture taken five seconds into
        // the run is still named 12-30-15.
        host.Runtime.Clock.Set(Noon);
        var go = GameObject.Create("Main Camera", new Vector3(0, 0, -10));
        go.Tag = "MainCamera";
        go.AddComponent<Camera>();
    }

    public void Dispose() => host.Dispose();

    private string InData(string name) => Path.Combine(host.DataFolder, name);

    [Fact]
    public void TesssstSavesItsPictureUnderAnimalsInTheDataFolderFiveSecondsIn()
    {
        using var log = new LogCapture();
        new GameObject("Shot").AddComponent<Têsssst>();
        // Stops just short of the five-second mark; the next 0.2 seconds carry the run to 5.1 and
        // across it.
        host.RunSeconds(4.9f);
        Assert.False(Directory.Exists(InData("Animals")));

        host.RunSeconds(0.2f);

        var file = InData("Animals/screenshot_2025-03-04_12-30-15.png");
        Assert.True(File.Exists(file));
        var picture = PngCodec.Load(file);
        Assert.Equal((Têsssst.Width, Têsssst.Height), (picture.Width, picture.Height));
        Assert.Equal(255, picture.GetPixel(10, 10).A);
        Assert.Equal(1, log.Count("Screenshot captured: " + file));
    }

    [Fact]
    public void APictureFolderOutsideTheDataFolderIsRefusedAndLogged()
    {
        using var log = new LogCapture();
        // A fresh GUID keeps the name from matching a folder that already exists, which would make
        // the check below fail for the wrong reason.
        var outside = Path.Combine(Path.GetTempPath(), "dev-shot-" + Guid.NewGuid().ToString("N"));
        var shot = new GameObject("Shot").AddComponent(new Têsssst { screenshotPath = "../" + Path.GetFileName(outside) + "/" });
        host.RunFrame();

        // A refused capture returns null and logs one error instead of throwing, so callers have
        // to handle null.
        Assert.Null(shot.Capture());
        Assert.False(Directory.Exists(outside));
        Assert.Equal(1, log.Count(LogLevel.Error, "was not saved"));
    }

    [Fact]
    public void TheKeyTSavesTheRectangleThatTheLinesCornersMark()
    {
        var go = new GameObject("Marker");
        var line = go.AddComponent<LineRenderer>();
        // The corners span x from -1 to 1 and y from -0.5 to 1, a rectangle of 2 by 1.5 units.
        line.SetPositions([new Vector3(1, 1, 0), new Vector3(-1, 1, 0), new Vector3(-1, -0.5f, 0), new Vector3(1, -0.5f, 0)]);
        go.AddComponent(new TakeScreenshotURP { lineRend = line });
        host.RunFrame();

        input.PressKey(host, Key.T);

        var picture = PngCodec.Load(InData(TakeScreenshotURP.FileName));
        // The camera shows 10 world units from top to bottom, so a tenth of the screen height is
        // one unit in pixels.
        var pixelsPerUnit = Camera.ScreenSize.Y / 10;
        Assert.Equal((2 * pixelsPerUnit, 1.5f * pixelsPerUnit), (picture.Width, picture.Height));
    }

    [Fact]
    public void TheCameraShotIsSavedOnlyAfterItWasAskedFor()
    {
        var handler = new GameObject("Camera shots").AddComponent<ScreenshotHandler>();
        host.RunFrame();
        // With no request pending, a click writes no file.
        handler.OnClick();
        Assert.False(File.Exists(InData(ScreenshotHandler.FileName)));

        // The static call only records the request and its size. The first click saves the picture
        // and clears the flag, so the second finds nothing to do.
        ScreenshotHandler.TakeScreenshot_Static(64, 32);
        handler.OnClick();
        handler.OnClick();

        var picture = PngCodec.Load(InData(ScreenshotHandler.FileName));
        Assert.Equal((64, 32), (picture.Width, picture.Height));
        Assert.False(handler.takeScreenshotOnNextFrame);
    }

    [Fact]
    public void TheGridHasItsSegmentsBentByDepthAndRewritesThemInPlaceEveryFrame()
    {
        var go = new GameObject("Grid");
        var mesh = go.AddComponent<LineMesh>();
        var line = go.AddComponent<LineRenderer>();
        go.AddComponent(new GridMesh { r = line, gridSize = 10, bendX = 1 });
        host.RunFrame();
        var vertices = mesh.vertices;
        host.RunFrames(3);

        // The array taken after the first frame must still be the mesh's own after three more: the
        // values are rewritten without allocating each frame.
        Assert.Same(vertices, mesh.vertices);
        Assert.Equal(GridMesh.VertexCount(10), vertices.Length);
        // 440 equals 2 directions * 11 lines * 10 segments * 2 ends for a grid of 10. The indices
        // simply count up, so no two segments share a vertex.
        Assert.Equal(440, line.PositionCount);
        Assert.Equal(Enumerable.Range(0, 440), mesh.indices);
        // m = 0.125, taken off both bends: the x edges lie 0.25 deep, the middle 0.25 up, and y does not bend.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.25f), vertices[0]);
        Assert.Contains(vertices, v => v.X == 0 && MathF.Abs(v.Z - 0.25f) < 1e-5f);
        Assert.All(vertices, v => Assert.InRange(v.Z, -0.25f, 0.25f));
    }

    /// <summary>The target is nudged a little every frame, as a body would be; the easing never overshoots, so it stays put.</summary>
    [Fact]
    public void MoveAttackEasesItsTargetToFourUnitsRightAndKeepsItThere()
    {
        var effect = new GameObject("Effect").AddComponent<TestEffect>();
        var target = GameObject.Create("Target", new Vector3(1, 2, 0));
        target.AddComponent<Nudge>();
        host.RunFrame();
        // The target starts at x = 1, so the move ends at 5, while y must stay 2.
        effect.StartRoutine(effect.MoveAttack(target.Transform));

        host.RunSeconds(0.1f);
        Assert.InRange(target.Transform.Position.X, 1.2f, 2.5f);
        host.RunSeconds(20);
        // The nudge adds 0.001 each frame and would leave this range after about ten frames, so
        // the routine must still be setting the position after 20 seconds.
        Assert.InRange(target.Transform.Position.X, 4.99f, 5.01f);
        Assert.Equal(2, target.Transform.Position.Y, 3);
    }

    private sealed class Nudge : Component, IUpdatable
    {
        public void Update() => Transform.Position += new Vector3(0.001f, 0, 0);
    }

    [Fact]
    public void TheLightningRigMakesItsBoltsThroughItsHookAndDrawsBoltZeroToItsTarget()
    {
        var target = GameObject.Create("Target", new Vector3(3, 1, 0));
        var made = new List<FakeBolt>();
        var rig = GameObject.Create("Rig", new Vector3(-1, 0, 0)).AddComponent(new TestEveryThing
        {
            games = [target],
            chainLength = 3,
            lightnings = 2,
            makeBolt = (segment, index) =>
            {
                var bolt = new FakeBolt(segment, index);
                made.Add(bolt);
                return bolt;
            },
        });
        host.RunSeconds(0.5f);

        // chainLength sets how many bolts are made, here with indexes 0 to 2, and lightnings
        // reaches each bolt's Init as its strand count. The segment length of 0.2 is the rig's
        // own, as the test sets none.
        Assert.Equal([(0.2f, 0, 2), (0.2f, 1, 2), (0.2f, 2, 2)], made.Select(b => (b.Segment, b.Index, b.Strands)));
        Assert.Equal(3, rig.LightningBolts.Count);
        // Half a second gives about one draw per frame; the range leaves room for the frames spent
        // on starting up.
        Assert.InRange(made[0].Drawn.Count, 25, 31);
        Assert.All(made[0].Drawn, d => Assert.Equal((new Vector2(-1, 0), new Vector2(3, 1)), d));
        // With a single target only bolt 0 has somewhere to go, so the others are made but not
        // drawn.
        Assert.Empty(made[1].Drawn);
    }

    [Fact]
    public void WithoutABoltTheRigSaysSoOnceAndDrawsNothing()
    {
        using var log = new LogCapture();
        GameObject.Create("Rig", Vector3.Zero).AddComponent(new TestEveryThing { games = [new GameObject("Target")] });
        host.RunSeconds(0.5f);
        // The rig runs for many frames without a makeBolt hook, yet the message appears once and
        // is not counted among the log's problems.
        Assert.Equal(1, log.Count("has no lightning bolt"));
        Assert.Empty(log.Problems);
    }

    /// <summary>
    /// Records what the rig asks for instead of drawing: Init keeps only the strand count, and
    /// DrawLightning stores each pair of end points.
    /// </summary>
    private sealed class FakeBolt(float segment, int index) : ILightningBolt
    {
        public float Segment { get; } = segment;
        public int Index { get; } = index;
        public int Strands { get; private set; }
        public List<(Vector2, Vector2)> Drawn { get; } = [];

        public void Init(int lineRendererCount, GameObject? lineRendererPrefab, GameObject? lightRendererPrefab) => Strands = lineRendererCount;

        public void Activate()
        {
        }

        public void DrawLightning(Vector2 source, Vector2 target) => Drawn.Add((source, target));
    }
}
