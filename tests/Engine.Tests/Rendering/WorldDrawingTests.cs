/*
 * Checks what the world draws and in which order, without a window. Objects are created in the
 * runtime of the headless host, WorldDrawList.Gather collects the visible drawables and the light
 * tint from that runtime, and a drawable's Draw sends triangles to a RecordingPainter. The tests
 * then compare list positions, or the area, corners, texture coordinates and colours of the
 * recorded triangles. The host has to exist before an object is created, which the field
 * initializer sees to.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class WorldDrawingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 100 pixels per unit the default is a square one world unit wide, centred on its object. A
    /// call makes a new texture, so two squares share one only when the same sprite is passed on.
    /// </summary>
    private static Sprite Square(int pixels = 100) => Sprite.FromTexture(new Texture2D(pixels, pixels), 100);

    /// <summary>
    /// Without a sprite argument the renderer gets a square with a texture of its own, so batching
    /// by texture has nothing to group unless a test passes a shared sprite.
    /// </summary>
    private static SpriteRenderer AddSprite(string name, Vector3 position, int layer = 0, int order = 0, Sprite? sprite = null)
    {
        var r = GameObject.Create(name, position).AddComponent<SpriteRenderer>();
        r.Sprite = sprite ?? Square();
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void DrawablesAreOrderedByLayerThenOrderAndHiddenOnesAreLeftOut()
    {
        // The topmost sprite is created first, so creation order alone would fail. Layer 1 with
        // order 0 must still come after layer 0 with order 3, because the layer is compared before
        // the order.
        var top = AddSprite("top", Vector3.Zero, layer: 1);
        var back = AddSprite("back", Vector3.Zero, order: -5);
        var middle = AddSprite("middle", Vector3.Zero, order: 3);
        // A drawable can be hidden in two ways, by disabling the component or by deactivating its
        // object, and both have to keep it out of the list.
        AddSprite("off", Vector3.Zero).Enabled = false;
        AddSprite("inactive", Vector3.Zero).GameObject.SetActive(false);

        var list = new WorldDrawList();
        list.Gather(host.Runtime);

        Assert.Equal(3, list.Count);
        Assert.Same(back, list[0]);
        Assert.Same(middle, list[1]);
        Assert.Same(top, list[2]);
    }

    [Fact]
    public void EqualSortKeysAreGroupedByTextureForBatching()
    {
        Sprite a = Square(), b = Square();
        // Created in the order a, b, a. Only a list that brings the two sprites of texture a
        // together at the front gives equal textures at 0 and 1.
        AddSprite("a1", Vector3.Zero, sprite: a);
        AddSprite("b1", Vector3.Zero, sprite: b);
        AddSprite("a2", Vector3.Zero, sprite: a);
        var list = new WorldDrawList();
        list.Gather(host.Runtime);
        var textures = Enumerable.Range(0, 3).Select(i => ((SpriteRenderer)list[i]).Sprite!.Texture).ToList();
        Assert.Equal(2, textures.Distinct().Count());
        Assert.Same(textures[0], textures[1]);
    }

    [Fact]
    public void TexturesThatShareABatchKeyDrawTogetherInHierarchyOrder()
    {
        Sprite a = Square(), b = Square(), c = Square();
        var a1 = AddSprite("a1", Vector3.Zero, sprite: a);
        var c1 = AddSprite("c1", Vector3.Zero, sprite: c);
        var b1 = AddSprite("b1", Vector3.Zero, sprite: b);
        var a2 = AddSprite("a2", Vector3.Zero, sprite: a);
        // As the window keys them: a and b share an atlas page, c has a texture of its own.
        var list = new WorldDrawList { BatchKey = t => t == c.Texture ? 2 : 1 };
        list.Gather(host.Runtime);

        // The hierarchy order a1, c1, b1, a2 has the keys 1, 2, 1, 1. Grouping by key moves c1 to
        // the end and leaves the three sprites of key 1 in the order they were created, although a
        // and b are different textures.
        Assert.Equal<IWorldDrawable>([a1, b1, a2, c1], Enumerable.Range(0, list.Count).Select(i => list[i]));
    }

    [Fact]
    public void ASpriteIsAQuadAtItsTransformWithFlipsInItsTextureCoordinates()
    {
        var r = AddSprite("s", new Vector3(2, 1, 0));
        r.Transform.LocalScale = new Vector3(2, 1, 1);
        r.FlipX = true;
        var painter = new RecordingPainter();
        r.Draw(painter);

        // The unit square is stretched to 2 by 1, so its area is 2. Centred on (2, 1), it runs
        // from 1 to 3 across and from 0.5 to 1.5 up, which puts the lower left corner at (1, 0.5).
        Assert.Equal(2f, painter.Area, 1e-4f);
        var first = painter.Triangles[0].A;
        Assert.Equal(new Vector2(1, 0.5f), first.Position);
        // The flip leaves the corner where it is and swaps the texture coordinate instead: the
        // left edge reads U = 1 rather than 0.
        Assert.Equal(new Vector2(1, 0), first.Uv);
    }

    [Fact]
    public void AMaskKeepsOnlyThePartOfTheSpriteInsideItsRectangle()
    {
        var parent = AddSprite("limb", Vector3.Zero);
        var mask = parent.GameObject.AddComponent<SpriteMask>();
        mask.Sprite = parent.Sprite;
        var wound = GameObject.Create("wound", new Vector3(0.25f, 0.25f, 0), parent.Transform).AddComponent<SpriteRenderer>();
        wound.Transform.Position = new Vector3(0.25f, 0.25f, 0);
        // Turned by 45 degrees, the unit square reaches 0.707 from its centre at 0.25, so up to
        // about 0.957, while the mask ends at 0.5. Clipping the right and top corners leaves an
        // area of about 0.6 of the original 1.
        wound.Transform.Rotate2D(45);
        wound.Sprite = Square();
        wound.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var painter = new RecordingPainter();
        wound.Draw(painter);

        Assert.InRange(painter.Area, 0.3f, 0.95f);
        foreach (var (_, a, b, c) in painter.Triangles)
            foreach (var v in new[] { a, b, c })
            {
                Assert.InRange(v.Position.X, -0.5001f, 0.5001f);
                Assert.InRange(v.Position.Y, -0.5001f, 0.5001f);
                // Cut corners need texture coordinates worked out anew, and these must stay within
                // the texture.
                Assert.InRange(v.Uv.X, -0.0001f, 1.0001f);
            }

        // Moved wholly outside the mask, the sprite must give no triangles at all, not empty ones.
        wound.Transform.Position = new Vector3(5, 5, 0);
        var missed = new RecordingPainter();
        wound.Draw(missed);
        Assert.Empty(missed.Triangles);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void ALineDrawsOneQuadPerSegmentAndALoopClosesBackToTheStart(bool loop, int segments)
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 4, 0)]);
        line.Loop = loop;
        var painter = new RecordingPainter();
        line.Draw(painter);
        Assert.Equal(segments * 2, painter.Triangles.Count);
    }

    [Fact]
    public void ALinesWidthAndColourBlendFromStartToEndAlongItsLength()
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 4, 0)]);
        line.StartWidth = 0.2f;
        line.EndWidth = 0.6f;
        line.StartColor = Color.White;
        line.EndColor = Color.Clear;
        var painter = new RecordingPainter();
        line.Draw(painter);

        // The line starts at the origin heading right with half a width of 0.1, so its first
        // corner lies at y = -0.1. It ends at (4, 4) heading up with half a width of 0.3, which
        // puts a corner at x = 4.3.
        var start = painter.Triangles[0].A;
        var end = painter.Triangles[^2].B;
        Assert.Equal(new Vector2(0, -0.1f), start.Position);
        Assert.Equal(255, start.Color.A);
        Assert.Equal(new Vector2(4.3f, 4), end.Position);
        Assert.Equal(0, end.Color.A);
        // The path is 4 + 4 = 8 long and its width averages (0.2 + 0.6) / 2 = 0.4, which makes an
        // area of 3.2.
        Assert.Equal(8 * 0.4f, painter.Area, 0.05f);
    }

    [Fact]
    public void ACurveAndAGradientOverTheLengthReplaceTheStartAndEndValues()
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, new Vector3(2, 0, 0), new Vector3(4, 0, 0)]);
        // The functions receive the share of the length covered, here 0, 0.5 and 1 for the three
        // points. The width is therefore 0.2, 0.2 and 1, and the colour is red, blue and blue.
        line.WidthOverLength = t => t < 0.75f ? 0.2f : 1f;
        line.ColorOverLength = t => t < 0.25f ? Color.Red : Color.Blue;
        var painter = new RecordingPainter();
        line.Draw(painter);

        // With two triangles per segment, index 2 begins the second segment: its A lies at the
        // middle point and its B at the end, where half the width is 0.5.
        var middle = painter.Triangles[2].A;
        Assert.Equal(new Vector2(2, -0.1f), middle.Position);
        Assert.Equal(new Color32(0, 0, 255), middle.Color);
        Assert.Equal(new Vector2(4, -0.5f), painter.Triangles[2].B.Position);
        Assert.Equal(new Color32(255, 0, 0), painter.Triangles[0].A.Color);
    }

    [Fact]
    public void LocalLinePointsFollowTheObject()
    {
        var line = GameObject.Create("line", new Vector3(10, 0, 0)).AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([Vector3.Zero, Vector3.UnitX]);
        // Point 1 is (1, 0) relative to an object at (10, 0).
        Assert.Equal(new Vector2(11, 0), line.WorldPoint(1));
    }

    [Fact]
    public void LightsTintTheWorldAndNoLightLeavesItUntouched()
    {
        var list = new WorldDrawList();
        list.Gather(host.Runtime);
        Assert.Equal(Color.White, list.LightTint);

        var light = new GameObject("light").AddComponent<Light2D>();
        light.Intensity = 0.5f;
        light.Color = new Color(1, 0.5f, 1);
        // The same list is gathered again, so the tint has to be worked out anew: 0.5 times (1,
        // 0.5, 1) gives (0.5, 0.25, 0.5).
        list.Gather(host.Runtime);
        Assert.Equal(new Color(0.5f, 0.25f, 0.5f), list.LightTint);
    }

    [Fact]
    public void HeadlessCapturesAreBlankTexturesOfTheRequestedSize()
    {
        var cam = GameObject.Create("cam", Vector3.Zero);
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>().BackgroundColor = Color.Red;

        var shot = ScreenCapture.CaptureWorld(new RectF(0, 0, 4, 2), 40, 20);

        Assert.Equal((40, 20), (shot.Width, shot.Height));
        // Nothing is drawn headless, so a pixel shows the background colour of the camera tagged
        // MainCamera.
        Assert.Equal(new Color32(255, 0, 0), shot.GetPixel(5, 5));
        Texture2D? window = null;
        ScreenCapture.CaptureWindow(t => window = t);
        // No frame is run in between, so the callback must have been called before CaptureWindow
        // returned.
        Assert.NotNull(window);
    }
}
