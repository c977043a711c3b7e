/*
 * Checks how a hit at a world point becomes painted pixels on a limb's sprite. PaintedLimb
 * supplies the painter, the renderer and the shared sprite; WorldOf gives the world point of a
 * pixel, and Shown is the texture on display after the hit. The constructor runs a frame before
 * any wound, so the limb's components have started. Ring and Inner read their colours from the
 * painter, which keeps the tests independent of the actual shades.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

public sealed class WoundPaintingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PaintedLimb limb = new();

    public WoundPaintingTests() => host.RunFrame();

    public void Dispose() => host.Dispose();

    private Color32 Ring => limb.Painter.cutColors[1];

    private Color32 Inner => limb.Painter.cutColors[0];

    /// <summary>
    /// The mark reaches from 3 pixels before the hit to 2 after it on both axes: a ring of 36 - 16
    /// = 20 pixels, an inner band of 16 - 4 = 12 and a 2 × 2 hole. A hit at (19, 19) keeps columns
    /// and rows 16 to 19, so the hole has 4, the inner band 9 - 4 = 5 and the ring 16 - 9 = 7.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 20, 12, 4)] // inside: the whole 6 × 6 mark
    [InlineData(5, 10, 12, 8, 4)] // at the limb's left edge: the columns over transparent pixels stay empty
    [InlineData(19, 19, 7, 5, 4)] // at the texture's top-right corner: clipped to the texture
    [InlineData(1, 10, 0, 0, 0)] // over the transparent margin only: nothing
    public void AWoundPaintsOnlyTheLimbsPixels(int x, int y, int ring, int inner, int hole)
    {
        limb.Painter.TakeBlood(limb.WorldOf(x, y), Color.Red, 10);

        Assert.Equal(ring, limb.Count(p => p == Ring));
        Assert.Equal(inner, limb.Count(p => p == Inner));
        var transparentBefore = PaintedLimb.TransparentColumns * PaintedLimb.Size;
        // The hole is cut by making pixels transparent, so it adds to the margin that was
        // transparent before. The last check accounts for all other pixels, which must still be
        // grey.
        Assert.Equal(transparentBefore + hole, limb.Count(p => p.A == 0));
        Assert.Equal(PaintedLimb.Size * PaintedLimb.Size - transparentBefore - ring - inner - hole, limb.Count(p => p == PaintedLimb.Grey));
    }

    [Fact]
    public void AWoundCompletelyOutsideTheSpriteChangesNothing()
    {
        var before = limb.Shown.GetPixels();
        var shown = limb.Renderer.Sprite;

        limb.Painter.TakeBlood(new Vector2(5, 5), Color.Red, 10);

        Assert.Equal(before, limb.Shown.GetPixels());
        Assert.Same(shown, limb.Renderer.Sprite);
    }

    [Fact]
    public void ThreeWoundsAtOnePointLeaveThePictureOfOne()
    {
        // This second limb is created after the constructor's frame and needs a frame of its own.
        var single = new PaintedLimb(new Vector2(10, 0), "single");
        host.RunFrame();
        single.Painter.TakeBlood(single.WorldOf(8, 8), Color.Red, 1);

        // Repeated hits must neither refill the hole nor widen the mark, and the larger last
        // argument, 20 against 1, must not change the picture.
        for (var i = 0; i < 3; i++) limb.Painter.TakeBlood(limb.WorldOf(8, 8), Color.Red, 20);

        Assert.Equal(single.Shown.GetPixels(), limb.Shown.GetPixels());
        Assert.Equal(0, limb.Shown.GetPixel(8, 8).A);
    }

    [Fact]
    public void MarksGoIntoThePrivateCopyInPlace()
    {
        var copy = limb.Renderer.Sprite;
        Assert.NotSame(limb.Shared, copy);

        limb.Painter.TakeBlood(limb.WorldOf(10, 10), Color.Red, 2);
        limb.Painter.FillColorInPosition(limb.WorldOf(14, 14), new Color(0, 1, 1), 6);

        Assert.Same(copy, limb.Renderer.Sprite);
        Assert.Equal(FilterMode.Point, copy!.Texture.Filter);
        // The shared sprite keeps its grey at the very pixel that was hit, so other users of it
        // see no wound.
        Assert.Equal(PaintedLimb.Grey, limb.Shared.Texture.GetPixel(10, 10));
        Assert.Equal(new Color32(0, 255, 255), limb.Shown.GetPixel(14, 14));
    }

    /// <summary>
    /// The centre is at pixel 10, so the point lies at 10 + 2.5 = 12.5 and 10 + 8.5 = 18.5, rounded
    /// down to (12, 18). A flip mirrors the offset: 10 - 2.5 = 7.5 gives 7, and 10 - 8.5 = 1.5
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, 12, 18)]
    [InlineData(false, true, 12, 1)]
    [InlineData(true, false, 7, 18)]
    public void AWorldPointMapsToTheLimbPixelUnderIt(bool flipX, bool flipY, int expectedX, int expectedY)
    {
        // 0.25 units right of and 0.85 units above the centre of a 2 × 2 unit limb at 10 pixels per unit.
        limb.Object.Transform.Position = new Vector3(3, 4, 0);
        limb.Renderer.FlipX = flipX;
        limb.Renderer.FlipY = flipY;

        Assert.True(LimbSurface.TryPixelOf(limb.Renderer, new Vector2(3.25f, 4.85f), out var x, out var y));
        Assert.Equal((expectedX, expectedY), (x, y));
    }

    [Fact]
    public void AWoundNearTheTopOfAnUprightLimbLandsInTheTopRows()
    {
        limb.Painter.TakeBlood(limb.WorldOf(10, 17), Color.Red, 2);

        Assert.Equal(0, limb.Shown.GetPixel(10, 17).A);
        Assert.Equal(Ring, limb.Shown.GetPixel(10, 19));
        // Row 2 mirrors row 17 (19 - 17), so a wound painted upside down would leave its hole
        // here.
        for (var x = 0; x < PaintedLimb.Size; x++) Assert.Equal(x < PaintedLimb.TransparentColumns ? 0 : 255, limb.Shown.GetPixel(x, 2).A);
    }

    [Fact]
    public void ATurnedLimbTakesTheWoundWhereTheHitLanded()
    {
        limb.Object.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        // Turned a quarter left, the limb's top now points to world -x.
        limb.Painter.TakeBlood(new Vector2(-0.75f, 0.05f), Color.Red, 2);

        // Undoing the turn takes (-0.75, 0.05) to (0.05, 0.75) on the limb, which is pixel (10,
        // 17). The hole covers columns 9 and 10, so (9, 17) is transparent.
        Assert.Equal(0, limb.Shown.GetPixel(9, 17).A);
    }
}
