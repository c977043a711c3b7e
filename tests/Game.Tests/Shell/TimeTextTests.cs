/*
 * Pins the countdown text: fractions of a second are dropped, minutes run on past 59 with no hours
 * part (3725 gives 62m:05s), and negative input reads as zero.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class TimeTextTests
{
    [Theory]
    [InlineData(0, "00m:00s")]
    [InlineData(59, "00m:59s")]
    [InlineData(59.99, "00m:59s")]
    [InlineData(60, "01m:00s")]
    [InlineData(125, "02m:05s")]
    [InlineData(3599, "59m:59s")]
    [InlineData(3600, "60m:00s")]
    [InlineData(3725, "62m:05s")]
    [InlineData(6000, "100m:00s")]
    [InlineData(-5, "00m:00s")]
    public void CountdownsShowTotalMinutesAndSeconds(double seconds, string expected) =>
        Assert.Equal(expected, Common.ConvertIntToTimeStr(seconds));
}
