/*
 * Checks how TextureScaling fits a size within a longest side and how it resamples pixels when
 * shrinking and enlarging.
 */
namespace Engine.Tests.Rendering;

public sealed class TextureScalingTests
{
    /// <summary>
    /// 300 × 200 already fits and is not enlarged. 5000 × 3 scales by about 0.1, which would leave
    /// a height of 0.3, so it is held at 1.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, 512, 256)]
    [InlineData(1000, 2000, 256, 512)]
    [InlineData(300, 200, 300, 200)]
    [InlineData(5000, 3, 512, 1)]
    public void ASizeFitsWithinTheLongestSideKeepingItsAspect(int width, int height, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), TextureScaling.FitWithin(width, height, 512));

    [Fact]
    public void ShrinkingAveragesTheCoveredPixelsAndTransparentOnesLendNoColour()
    {
        var source = new Texture2D(4, 2);
        source.Fill(new Color32(200, 100, 0));
        source.SetPixel(3, 0, Color32.Transparent);
        source.SetPixel(3, 1, Color32.Transparent);

        var half = TextureScaling.Resize(source, 2, 1);

        Assert.Equal(new Color32(200, 100, 0), half.GetPixel(0, 0));
        // This pixel covers two opaque and two transparent ones: alpha averages 127.5, rounded to
        // 128, while the colour stays that of the opaque pair.
        Assert.Equal(new Color32(200, 100, 0, 128), half.GetPixel(1, 0));
    }

    [Fact]
    public void EnlargingRepeatsPixelsAsBlocks()
    {
        var source = new Texture2D(2, 1);
        source.SetPixel(0, 0, new Color32(255, 0, 0));
        source.SetPixel(1, 0, new Color32(0, 0, 255));

        var big = TextureScaling.Resize(source, 4, 2);

        // Reads the upper row, which shows that pixels repeat in height as well as in width.
        Assert.Equal([new Color32(255, 0, 0), new Color32(255, 0, 0), new Color32(0, 0, 255), new Color32(0, 0, 255)], big.GetPixels(0, 1, 4, 1));
    }
}
