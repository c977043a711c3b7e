/*
 * Tests how the sandbox camera reacts to one finger, two fingers, the mouse wheel and a followed
 * body, and when it must stay still. The constructor puts the camera controller on the scene's
 * camera and sets narrow bounds, X from -2 to 2 and Y from -1 to 1, so that ordinary drags can
 * reach them. Helpers feed touch positions in frame by frame, and the tests then read the camera's
 * position or orthographic size. Cases where nothing may move reuse gestures that pan or zoom
 * elsewhere, which gives the unchanged values their meaning.
 */
using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Shell;

public sealed class CameraDragTests : IDisposable
{
    private readonly ShellScene scene = new();
    private readonly CameraDrag drag;

    public CameraDragTests()
    {
        drag = scene.Camera.GameObject.AddComponent<CameraDrag>();
        drag.currentMap = 1;
        (drag.minX, drag.maxX, drag.minY, drag.maxY) = (-2, 2, -1, 1);
        scene.Host.RunFrame();
    }

    public void Dispose() => scene.Dispose();

    private Vector3 CameraPosition => scene.Camera.Transform.Position;

    private void Drag(Vector2 fromScreen, Vector2 byPixels, int frames = 30)
    {
        var f = scene.Touches.Down(fromScreen);
        scene.Host.RunFrame();
        for (var i = 1; i <= frames; i++)
        {
            // Each position is worked out from the starting point rather than the last one, so the
            // final frame lands exactly on the full distance.
            scene.Touches.Move(f, fromScreen + byPixels * i / frames);
            scene.Host.RunFrame();
        }
        scene.Touches.Up(f);
        scene.Host.RunFrame();
    }

    [Fact]
    public void ADragOnEmptySpaceMovesTheViewTheOtherWay()
    {
        Drag(new Vector2(640, 360), new Vector2(-72, 0));
        // The finger goes left and the view goes right. On a view ten units high over 720 pixels,
        // 72 pixels are one unit, which sets the upper limit; the lower one allows for a drag that
        // lags behind the finger.
        Assert.InRange(CameraPosition.X, 0.5f, 1.01f);
        Assert.Equal(CameraDrag.CameraZ, CameraPosition.Z);
    }

    [Theory]
    [InlineData(-2000f, 0f)]
    [InlineData(2000f, 0f)]
    [InlineData(0f, 2000f)]
    [InlineData(1500f, -1500f)]
    public void PanningNeverLeavesTheBounds(float dx, float dy)
    {
        // At the same scale 2000 pixels are almost 28 units, far more than the bounds allow, so
        // the clamp has to act.
        Drag(new Vector2(640, 360), new Vector2(dx, dy), frames: 60);
        Assert.InRange(CameraPosition.X, drag.minX, drag.maxX);
        Assert.InRange(CameraPosition.Y, drag.minY, drag.maxY);
        Assert.Equal(CameraDrag.CameraZ, CameraPosition.Z);
    }

    [Fact]
    public void ADragThatStartsOnABodyDoesNotPan()
    {
        // The box is at the world origin, which is under the screen point where the drag begins
        // while the camera is centred.
        ShellFixtures.Place(ShellFixtures.Box, Vector2.Zero);
        scene.Host.RunFrame();
        Drag(new Vector2(640, 360), new Vector2(-300, 0));
        Assert.Equal(0, CameraPosition.X, 3);
    }

    [Fact]
    public void ADragWithTheDartSelectedDoesNotPan()
    {
        Runtime.Current.Templates.Register(ItemBarController.DartsName, () => new GameObject(ItemBarController.DartsName));
        scene.Bar.SetCurrentSelectedItem(ShellFixtures.Entry(ItemBarController.DartsName));
        Drag(new Vector2(640, 360), new Vector2(-300, 0));
        Assert.Equal(0, CameraPosition.X, 3);
    }

    [Theory]
    [InlineData("edit")]
    [InlineData("build")]
    [InlineData("nature")]
    public void ToolModesFreezeTheCamera(string mode)
    {
        if (mode == "edit") PropertiesPanelController.propertieActive = true;
        if (mode == "build") PropertiesPanelController.buildingActive = true;
        if (mode == "nature") NaturalController.currentNature = Natural.Fire;
        Drag(new Vector2(640, 360), new Vector2(-300, 0));
        // The same 30-pixel pinch zooms in when no tool is active, so a size still at 5 shows that
        // the mode blocked it.
        Pinch(30);
        Assert.Equal(0, CameraPosition.X, 3);
        Assert.Equal(5, scene.Camera.OrthographicSize, 3);
    }

    private void Pinch(float pixelsPerFrame)
    {
        var a = scene.Touches.Down(new Vector2(440, 360));
        var b = scene.Touches.Down(new Vector2(840, 360));
        scene.Host.RunFrame();
        for (var i = 1; i <= 10; i++)
        {
            // One finger moves and the other rests, so their distance changes by exactly this
            // amount per frame: at 30 it grows from 400 to 700 pixels in ten frames.
            scene.Touches.Move(b, new Vector2(840 + pixelsPerFrame * i, 360));
            scene.Host.RunFrame();
        }
        scene.Touches.Up(a);
        scene.Touches.Up(b);
        scene.Host.RunFrame();
    }

    /// <summary>
    /// 30 is over the limit of twenty and 10 is under it. The last row closes the fingers by 30 a
    /// frame, and the size stays at 5 there as well.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(10f, false)]
    [InlineData(-30f, false)]
    public void OnlyAPinchOfMoreThanTwentyPixelsAFrameZooms(float pixelsPerFrame, bool zoomsIn)
    {
        Pinch(pixelsPerFrame);
        var size = scene.Camera.OrthographicSize;
        if (zoomsIn) Assert.True(size < 4.5f, $"size {size}");
        else Assert.Equal(5, size, 3);
    }

    [Fact]
    public void FollowingABodyApproachesItsClampedPosition()
    {
        var body = ShellFixtures.Place(ShellFixtures.Box, new Vector2(10, 0)).GetComponent<Rigidbody2D>()!;
        drag.SetPosFollow(body);
        scene.Host.RunFrames(6);
        // The body is at X 10 but the target is clamped to 2. After six frames the camera is on
        // its way and not there yet, so it glides instead of jumping.
        Assert.InRange(CameraPosition.X, 1f, 1.9f);
        scene.Host.RunSeconds(2);
        Assert.Equal(drag.maxX, CameraPosition.X, 2);
        Assert.Equal(CameraDrag.CameraZ, CameraPosition.Z, 2);
    }

    [Fact]
    public void DestroyedSubscribersLeaveTheHub()
    {
        var panel = new GameObject("Panel").AddComponent<TogglePanelController>();
        scene.Host.RunFrame();
        // Without handlers to begin with, the zero at the end would prove nothing.
        Assert.True(scene.Hub.HandlerCount > 0);
        EngineObject.Destroy(drag.GameObject);
        EngineObject.Destroy(scene.Bar.GameObject);
        EngineObject.Destroy(scene.Grab.GameObject);
        EngineObject.Destroy(panel.GameObject);
        scene.Host.RunFrame();
        Assert.Equal(0, scene.Hub.HandlerCount);
    }

    /// <summary>Ten wheel steps towards a zoom-in, spaced this many frames apart, through the mouse's pinch emulation; how far the camera zoomed.</summary>
    private float ZoomOfTenWheelSteps(int framesApart, float step)
    {
        var mouse = EmulatedMouse.Install();
        // Starts at the end of the zoom range that the steps lead away from, so the whole range is
        // open to them.
        scene.Camera.OrthographicSize = step > 0 ? drag.maxZoom : drag.minZoom;
        var before = scene.Camera.OrthographicSize;
        for (var notch = 0; notch < 10; notch++)
        {
            mouse.Turn(step);
            scene.Host.RunFrames(framesApart);
        }
        // Gives the emulated pinch time to play out steps that are still pending; otherwise quick
        // turns would be measured too early.
        scene.Host.RunSeconds(1);
        return MathF.Abs(scene.Camera.OrthographicSize - before);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void QuickWheelStepsZoomAtLeastAsFarAsSlowOnes(float step)
    {
        var slow = ZoomOfTenWheelSteps(framesApart: 40, step);
        var quick = ZoomOfTenWheelSteps(framesApart: 6, step);
        var burst = ZoomOfTenWheelSteps(framesApart: 1, step);

        // The slow run has to zoom by a real amount, or the comparisons below would pass with zero
        // against zero.
        Assert.True(slow > 1f, $"slow steps zoomed {slow}");
        Assert.True(quick >= slow * 0.99f, $"quick {quick}, slow {slow}");
        // Ten steps in ten successive frames may lose at most one percent against the slow run, so
        // steps that arrive during a running pinch must add up and not be dropped.
        Assert.True(burst >= slow * 0.99f, $"burst {burst}, slow {slow}");
    }
}
