using Engine;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The native ads in the window: the start screen's card and the sandbox HUD's logo ad, once consent and the ads service allow them.</summary>
public sealed class NativeAdsWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>The yellow "Ad" mark every native ad carries; it shows only once an ad is drawn.</summary>
    private static readonly Color AdMark = new(0.98f, 0.78f, 0.2f);

    /// <summary>The green call-to-action of the card.</summary>
    private static readonly Color CallToAction = new(0.2f, 0.66f, 0.36f);

    private readonly TempFolder data = new("game-native");

    public void Dispose() => data.Dispose();

    [SkippableFact]
    public void TheStartScreenShowsANativeCardInItsBottomRightCorner()
    {
        var shot = Screenshot("--scene 0");
        // The card: 440 × 150 canvas units, 24 from the right and bottom edges.
        var card = new RectF(816, 24, 440, 150);
        WindowShot.AssertSomePixel(AdMark, shot, card, "the card's ad mark");
        WindowShot.AssertSomePixel(CallToAction, shot, card with { X = 1100, Width = 150, Height = 70 }, "the card's call to action");
    }

    [SkippableFact]
    public void TheSandboxShowsTheLogoAdUnderTheHomeButton()
    {
        var shot = Screenshot("--scene 1");
        // The logo: 112 × 112 canvas units, 24 from the left edge and 104 from the top.
        WindowShot.AssertSomePixel(AdMark, shot, new RectF(24, 720 - 104 - 112, 112, 112), "the logo's ad mark");
    }

    /// <summary>Runs the game online for 300 frames with consent not required, no start-up interstitial, a short loader wait and the tutorial seen.</summary>
    private Texture2D Screenshot(string scene)
    {
        var reason = AppUnderDisplay.Unavailable;
        if (reason != null) output.WriteLine($"Skipped: {reason}");
        Skip.If(reason != null, reason);

        File.WriteAllText(data.File("settings.json"),
            """{"consent_debug_geography": "Disabled", "loader_wait_seconds": 1, "ads.loadFailUnits": ["local/interstitial-startup"]}""");
        data.MarkTutorialSeen();
        var file = data.File("shot.png");
        var (exitCode, log) = AppUnderDisplay.Run(data, $"{scene} --frames 300 --seed 7 --screenshot \"{file}\"", TimeSpan.FromMinutes(2));
        output.WriteLine(log);
        Assert.Equal(0, exitCode);
        return PngCodec.Load(file);
    }
}
