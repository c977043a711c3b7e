/*
 * Checks painting into a Texture2D through TexturePainter, pixel by pixel, along with the
 * repeatability of ValueNoise. Writes from the painter or SetPixel go to the texture, which
 * gathers them in a dirty region until TakeDirtyRegion hands it over. Tests that look at that
 * region therefore empty it before they paint.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void APaintedPixelReadsBackAndOnlyItsRegionIsDirty()
    {
        var texture = new Texture2D(64, 32);
        // Empties whatever region the new texture reports, so the one read below comes from the
        // circle alone.
        texture.TakeDirtyRegion(out _, out _, out _, out _);
        Assert.False(texture.IsDirty);

        new TexturePainter(texture).FillCircle(new Vector2(40.5f, 10.5f), 3, Color.Red);

        Assert.Equal(new Color32(255, 0, 0), texture.GetPixel(40, 10));
        Assert.Equal(Color32.Transparent, texture.GetPixel(10, 10));
        Assert.True(texture.TakeDirtyRegion(out var x, out var y, out var w, out var h));
        // The circle spans 37.5 to 43.5 across and 7.5 to 13.5 down. The ranges leave about two
        // pixels of slack for a soft edge, yet still reject a region that covers the whole
        // texture.
        Assert.InRange(x, 35, 40);
        Assert.InRange(y, 5, 10);
        Assert.InRange(x + w, 41, 46);
        Assert.InRange(y + h, 11, 16);
        // Taking the region also clears it, so a second take finds nothing.
        Assert.False(texture.TakeDirtyRegion(out _, out _, out _, out _));
    }

    [Fact]
    public void WritesOutsideTheTextureAreClippedAndMarkNothing()
    {
        var texture = new Texture2D(8, 8);
        texture.TakeDirtyRegion(out _, out _, out _, out _);
        texture.SetPixel(-1, 3, Color.Red);
        new TexturePainter(texture).FillRect(new RectF(20, 20, 5, 5), Color.Red);
        Assert.False(texture.IsDirty);
    }

    [Fact]
    public void ShapesCoverTheirAreaWithSoftEdgesAndBlendOverWhatIsThere()
    {
        var painter = TexturePainter.Create(100, 100).Clear(Color.White);
        // Half-transparent blue over white gives 255 * 0.5, rounded to 128, in red and green. The
        // top edge at 10.5 covers half of row 10, so red there lies between 128 and 255. Pixel
        // (10, 10) falls outside the rounded corner and stays white.
        painter.FillRoundedRect(new RectF(10, 10.5f, 80, 40), 8, new Color(0, 0, 1, 0.5f));

        Assert.Equal(new Color32(128, 128, 255), painter.Target.GetPixel(50, 30));
        Assert.Equal(new Color32(255, 255, 255), painter.Target.GetPixel(10, 10));
        var edge = painter.Target.GetPixel(50, 10);
        Assert.InRange(edge.R, 129, 254);
    }

    [Fact]
    public void PolygonsFillTheirInsideOnly()
    {
        var painter = TexturePainter.Create(40, 40);
        // The slanted side runs along x + y = 40, so (10, 10) is inside and (30, 30) is outside.
        painter.FillPolygon([new(5, 5), new(35, 5), new(5, 35)], Color.Green);
        Assert.Equal(255, painter.Target.GetPixel(10, 10).A);
        Assert.Equal(0, painter.Target.GetPixel(30, 30).A);
    }

    [Fact]
    public void ValueNoiseIsRepeatableAndStaysInRange()
    {
        for (var i = 0; i < 50; i++)
        {
            var v = ValueNoise.Fractal(i * 0.37f, i * 0.11f, 3, seed: 4);
            Assert.InRange(v, 0f, 1f);
            Assert.Equal(v, ValueNoise.Fractal(i * 0.37f, i * 0.11f, 3, seed: 4));
        }
        Assert.NotEqual(ValueNoise.Sample(0.5f, 0.5f, 1), ValueNoise.Sample(0.5f, 0.5f, 2));
    }
}
