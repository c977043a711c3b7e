/*
 * Checks that LimbSurface.IceShade gives the mean of the three colour channels, rounded to the
 * nearest whole number: 200, 100 and 51 add up to 351, so the shade is 117.
 */
using Engine;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

public sealed class IceShadeTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(255, 255, 255, 255)]
    [InlineData(1, 0, 0, 0)] // mean 0.33 rounds down
    [InlineData(1, 1, 0, 1)] // mean 0.67 rounds up
    [InlineData(10, 10, 11, 10)]
    [InlineData(10, 11, 11, 11)]
    [InlineData(255, 0, 0, 85)]
    [InlineData(200, 100, 51, 117)]
    public void TheIceShadeIsTheMeanChannelRoundedToTheNearest(byte r, byte g, byte b, byte shade) =>
        Assert.Equal(shade, LimbSurface.IceShade(new Color32(r, g, b)));
}
