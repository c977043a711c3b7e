/*
 * Checks how a command line becomes AppOptions and then runtime options. The tests hand an
 * argument array to AppOptions.TryParse, which returns a success flag and gives the options and
 * the error text through out parameters. Two of them carry the parsed options on through
 * ToRuntimeOptions to see what the engine would be given. No state is kept between tests, so their
 * order does not matter.
 */
namespace App.Tests;

public sealed class AppOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        Assert.True(AppOptions.TryParse(
            ["--headless", "--frames", "120", "--seed", "-7", "--data", "d", "--scene", "SampleScene", "--offline", "--input", "i.txt"],
            out var o, out var error));
        Assert.Null(error);
        // Compares whole values, so a property not listed here, such as the one for a screenshot,
        // must still have its default.
        Assert.Equal(new AppOptions
        {
            Headless = true, Frames = 120, Seed = -7, DataFolder = "d", Scene = "SampleScene", Offline = true, InputPath = "i.txt",
        }, o);
    }

    [Fact]
    public void AScreenshotWithoutAFrameCountTakesTheDefaultFrames()
    {
        Assert.True(AppOptions.TryParse(["--screenshot", "shot.png"], out var o, out _));
        Assert.Equal(AppOptions.ScreenshotFrames, o.Frames);
        // An explicit count wins over the screenshot default.
        Assert.True(AppOptions.TryParse(["--screenshot", "shot.png", "--frames", "5"], out o, out _));
        Assert.Equal(5, o.Frames);
    }

    /// <summary>
    /// A word starting with two dashes is not taken as a value, so "--data --headless" reports a
    /// missing value. A single dash is: "-3" reaches the number check and fails there, while -7 is
    /// a good seed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a value.")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number of frames, not 'ten'.")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number of frames, not '-3'.")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not '1.5'.")]
    [InlineData(new[] { "--data", "--headless" }, "--data needs a value.")]
    [InlineData(new[] { "--fly" }, "Unknown option '--fly'.")]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, "--screenshot needs the window: it cannot be used with --headless.")]
    public void BadCommandLinesSayWhatIsWrong(string[] args, string expected)
    {
        Assert.False(AppOptions.TryParse(args, out _, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void OfflineSwitchesTheOnlineSettingOffForTheRun()
    {
        Assert.True(AppOptions.TryParse(["--offline"], out var o, out _));
        var runtime = o.ToRuntimeOptions();
        Assert.Equal(false, runtime.SettingsOverrides!["online"]);
        Assert.True(AppOptions.TryParse([], out o, out _));
        // Without --offline the overrides are null, not an empty set.
        Assert.Null(o.ToRuntimeOptions().SettingsOverrides);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--frames", "60" }, false)]
    [InlineData(new[] { "--headless" }, true)]
    [InlineData(new[] { "--input", "touches.txt" }, true)]
    public void TheWallClockFollowsTheFramesInHeadlessRunsAndReplaysOnly(string[] args, bool followsFrames)
    {
        Assert.True(AppOptions.TryParse(args, out var o, out _));
        Assert.Equal(followsFrames, o.ToRuntimeOptions().ClockFollowsFrames);
    }
}
