/*
 * Drives the developer input components with a fake mouse and keyboard and checks events, physics,
 * lines and pixels. The constructor installs the fake input and a tagged main camera, and the host
 * has to exist before either, which the field initialiser ensures. Tests set the input first and
 * then run frames, because components see a change only when a frame runs. Picture builds the
 * small masked texture shared by the painting tests.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell.Dev;

/// <summary>The developer input components in a bare scene: the mouse hub, the bare grab tool, the ray emitter and painting through a pixel mask.</summary>
public sealed class DevInputComponentTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeTouches input;
    private readonly Camera camera;

    public DevInputComponentTests()
    {
        input = FakeTouches.Install();
        var go = GameObject.Create("Main Camera", new Vector3(0, 0, -10));
        go.Tag = "MainCamera";
        camera = go.AddComponent<Camera>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Turns a world point into the pixel position the fake mouse expects, so tests can aim at
    /// bodies by their world coordinates.
    /// </summary>
    private Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0));

    [Fact]
    public void ClickInGameRaisesTheFirstPointFromTheMouseAndTheSecondFromTheKeyP()
    {
        var click = new GameObject("Click").AddComponent<ClickInGame>();
        var events = new List<string>();
        click.FirstPointDown += p => events.Add($"first down {p}");
        click.FirstPointUp += p => events.Add($"first up {p}");
        click.SecondPointDown += p => events.Add($"second down {p}");
        click.SecondPointUp += p => events.Add($"second up {p}");
        // Subscribed to show what does not happen: the release comes 250 pixels from the press
        // (200 across, 150 down), and no "tap" is in the expected list.
        click.FirstPointSingleClick += _ => events.Add("tap");
        host.RunFrame();

        input.Mouse(new Vector2(100, 200), leftHeld: true);
        host.RunFrame();
        Assert.True(click.firstPointIsTouchDown);
        Assert.Equal(new Vector2(100, 200), click.firstPointPosition);
        // P is pressed and released while the mouse is still at (100, 200), so both second-point
        // events carry that position. The first point's release reports where the mouse is by
        // then, (300, 50).
        input.PressKey(host, Key.P);
        input.Mouse(new Vector2(300, 50), leftHeld: false);
        host.RunFrame();

        Assert.Equal(["first down <100, 200>", "second down <100, 200>", "second up <100, 200>", "first up <300, 50>"], events);
        Assert.False(click.firstPointIsTouchDown || click.secondPointIsTouchDown);
        // The position goes back to zero after the release, so it is meaningful only while the
        // point is down.
        Assert.Equal(Vector2.Zero, click.firstPointPosition);
    }

    [Fact]
    public void MoveableRigidbodyHingesTheBodyUnderThePressCarriesItAndLetsGo()
    {
        using var log = new LogCapture();
        PhysicsScene.Ground(top: -3);
        var crate = PhysicsScene.Box(new Vector2(0, -2.5f), name: "Crate");
        var grabber = GameObject.Create("Grabber", new Vector3(4, 4, 0));
        // A kinematic body is not moved by gravity or by the crate's weight, so only the tool
        // decides where the grabber is.
        grabber.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var hinge = grabber.AddComponent<HingeJoint2D>();
        hinge.Enabled = false;
        var tool = grabber.AddComponent<MoveableRigidbody>();
        host.RunSeconds(0.5f);

        input.Mouse(Screen(new Vector2(0, -2.5f)), leftHeld: true);
        host.RunFrame();
        Assert.True(tool.holding);
        Assert.Same(crate, hinge.ConnectedBody);
        // Each line is logged once per press, not once per frame of holding.
        Assert.Equal(1, log.Count(MoveableRigidbody.ClickedLine + "Crate"));
        Assert.Equal(1, log.Count(MoveableRigidbody.WorldPointLine));
        Assert.Equal(1, log.Count("check"));

        input.Mouse(Screen(new Vector2(2, 1)), leftHeld: true);
        // The crate is pulled along by the hinge rather than placed, so it gets a second to arrive
        // and 0.2 units of tolerance.
        host.RunSeconds(1);
        Assert.InRange(Vector2.Distance(crate.Position, new Vector2(2, 1)), 0, 0.2f);
        input.Mouse(Screen(new Vector2(2, 1)), leftHeld: false);
        host.RunFrame();
        Assert.False(tool.holding);
        Assert.Null(hinge.ConnectedBody);
        host.RunSeconds(1.5f);
        Assert.True(crate.Position.Y < -2, "the crate falls once let go");
    }

    /// <summary>Four rays of 5 units from the origin with a box whose near face is 2.5 units to the right: the rays' ends, two points each.</summary>
    [Fact]
    public void SpaceCastsTheRaysAndDrawsEachToItsHitOrItsFullLength()
    {
        PhysicsScene.StaticBox(new Vector2(3, 0), Vector2.One);
        var emitter = new GameObject("Emitter");
        var line = emitter.AddComponent<LineRenderer>();
        var rays = emitter.AddComponent(new RayEmitter { rayCount = 4 });
        host.RunFrame();
        input.PressKey(host, Key.Space);

        // The rays are 90 degrees apart, counter-clockwise from the right. Only the first meets
        // the box; the others end at their full 5 units.
        var expectedEnds = new[] { new Vector2(2.5f, 0), new Vector2(0, 5), new Vector2(-5, 0), new Vector2(0, -5) };
        // Each ray takes two points, the origin at 2 * i and its end at 2 * i + 1, so four rays
        // make 8.
        Assert.Equal(8, line.PositionCount);
        for (var i = 0; i < expectedEnds.Length; i++)
        {
            Assert.Equal(Vector3.Zero, line.GetPosition(2 * i));
            Assert.True(Vector2.Distance(expectedEnds[i], line.GetPosition(2 * i + 1).ToVector2()) < 1e-3f, $"ray {i} ends at {line.GetPosition(2 * i + 1)}");
        }
        // rayCount is read at each press, so the same line grows to 360 * 2 = 720 points.
        rays.rayCount = 360;
        input.PressKey(host, Key.Space);
        Assert.Equal(720, line.PositionCount);
    }

    /// <summary>
    /// A painted circle at (x, y) of diameter 4 on an 8 × 8 picture whose pixel (1, 0) is transparent: the pixels that
    /// take the colour, as "x,y" pairs; nothing outside the picture is touched.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0,0 0,1 1,1")]
    [InlineData(7, 7, "5,7 6,6 6,7 7,5 7,6 7,7")]
    [InlineData(-2, 3, "")]
    [InlineData(40, 40, "")]
    public void ChangePixelsPaintsTheCircleInsideThePictureAndSkipsTransparentPixels(int x, int y, string painted)
    {
        // Offsets run from -2 up to but not including +2 on each axis, kept within a distance of
        // 2. Around (7, 7) that reaches (5, 7) and (7, 5), while around (0, 0) it leaves out (2,
        // 0) and (0, 2). At x = -2 the columns are -4 to -1, all outside the picture.
        var mask = Picture(out var shown);

        // White is passed, yet the painted pixels turn red: they take the mask's targetColor, not
        // the argument.
        mask.ChangePixels(x, y, 4, new Color32(255, 255, 255));

        // Splitting an empty text gives one empty item rather than none, so rows that paint
        // nothing need their own case.
        var expected = painted.Length == 0 ? [] : painted.Split(' ');
        var red = new List<string>();
        for (var py = 0; py < 8; py++)
            for (var px = 0; px < 8; px++)
                if (shown().GetPixel(px, py) == new Color32(255, 0, 0)) red.Add($"{px},{py}");
        Assert.Equal(expected.Order(), red.Order());
    }

    [Fact]
    public void TheShownPictureIsRewrittenInPlaceNotMadeAgain()
    {
        var mask = Picture(out var shown);
        var first = shown();
        mask.ChangePixels(4, 4, 4, new Color32(255, 255, 255));
        // White brought the target colour; black brings the picture's own colour back, so the mask
        // must still know the unpainted pixels.
        mask.ChangePixels(4, 4, 4, new Color32(0, 0, 0, 255));
        Assert.Same(first, shown());
        Assert.Equal(new Color32(40, 120, 200), first.GetPixel(4, 4));
    }

    [Fact]
    public void ABallLandingOnThePicturePaintsARedCircleWhereItTouches()
    {
        var mask = Picture(out var shown, pixelsPerUnit: 4);
        // 8 pixels at 4 per unit make a picture 2 units wide, so this collider matches its edges
        // and contact points fall on the matching pixels.
        mask.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        mask.GameObject.AddComponent<ChangeColorByCollision>();
        mask.diameter = 2;
        PhysicsScene.Ball(new Vector2(0.1f, 2), radius: 0.2f);

        host.RunSeconds(1.5f);

        // Rows count from the bottom, so y = 7 is the top edge where the ball lands; pixel (4, 0)
        // at the bottom must stay unpainted.
        var top = Enumerable.Range(0, 8).Select(px => shown().GetPixel(px, 7)).ToList();
        Assert.Contains(new Color32(255, 0, 0), top);
        Assert.Equal(new Color32(40, 120, 200), shown().GetPixel(4, 0));
    }

    /// <summary>An 8 × 8 picture in one blue, pixel (1, 0) transparent, shown through a mask whose target colour is red.</summary>
    private BitmapMask Picture(out Func<Texture2D> shown, float pixelsPerUnit = 8)
    {
        var texture = new Texture2D(8, 8, "picture");
        texture.Fill(new Color32(40, 120, 200));
        texture.SetPixel(1, 0, Color32.Transparent);
        var go = new GameObject("Picture");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(texture, pixelsPerUnit);
        var mask = go.AddComponent(new BitmapMask { targetColor = Color.Red });
        host.RunFrame();
        // Looks the texture up at each call instead of holding it, so a test would notice if
        // painting swapped in another one.
        shown = () => renderer.Sprite!.Texture;
        return mask;
    }
}
