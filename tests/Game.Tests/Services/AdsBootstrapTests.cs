/*
 * Runs the alternative ads start-up and the native ad view from the developer scene, and checks
 * the loading overlay, the ad on screen and the events recorded. A test calls Launch first,
 * because Click and AttributionEvents use the game it creates. Clicks start the work, and the host
 * is then stepped until the ad or event appears. Shown is the ad on the service's screen, while
 * Interstitials holds the one loaded and waiting.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Services;
using Game.Shell;
using Game.Testing;

namespace Game.Tests.Services;

/// <summary>The alternative ads bootstrap and the native view, driven through the buttons of the ads developer scene.</summary>
public sealed class AdsBootstrapTests : IDisposable
{
    private const string StartUpUnit = "local/interstitial-startup";

    /// <summary>
    /// Created with the test class, before any game is launched, so it also catches the messages of
    /// the launch.
    /// </summary>
    private readonly LogCapture log = new();
    private GameFixture? game;

    public void Dispose()
    {
        log.Dispose();
        game?.Dispose();
    }

    private GameFixture Launch(Dictionary<string, object?>? settings = null)
    {
        game = new GameFixture(online: true, settings: settings);
        game.Launch(DevAdsScene.BuildIndex);
        game.Host.RunFrame();
        return game;
    }

    private static FullScreenAd? Shown => ((LocalMobileAds)ServicePlatform.Current.Ads).ShownAd;

    private static InterstitialAdController Interstitials => GoogleMobileAdsController.Instance!.interAds!;

    private void Click(string label) => game!.Click("Dev " + label);

    /// <summary>
    /// Keeps the lines that have an "event" key and drops other records of the same file.
    /// ReadAllLines throws if nothing has been written yet.
    /// </summary>
    private List<string> AttributionEvents() =>
        [.. File.ReadAllLines(Path.Combine(game!.Host.DataFolder, JsonLinesAttribution.FileName)).Where(l => l.Contains("\"event\"", StringComparison.Ordinal))];

    [Fact]
    public void TheFirstInterstitialShowsAtOnceAndEndsTheOverlayWhileLaterOnesWaitForTryShowAd()
    {
        var g = Launch();
        Click("Start ads bootstrap");
        Assert.True(g.OverlayShown);
        Assert.True(g.Host.RunUntil(() => Shown != null, 300));
        Assert.Equal(StartUpUnit, Shown!.UnitId);
        Assert.Equal("100%", g.PercentText);
        // The start-up ad is closed by its own button, and the overlay must go within the two
        // frames after that.
        GameObject.Find("AdClose")!.GetComponent<Button>()!.Click();
        g.Host.RunFrames(2);
        Assert.False(g.OverlayShown);

        // Waits up to 3600 frames, a minute, for the next interstitial to load; it must load
        // without showing itself.
        Assert.True(g.Host.RunUntil(() => Interstitials._interstitialAd?.UnitId == GameConst.id_inter, 60 * 60));
        // The counter is still 8 to 10 s short of showDuration, so the first click shows nothing.
        // The 11 s that follow carry it past the limit, and the second click succeeds.
        Assert.InRange(Interstitials.countingDelta, Interstitials.showDuration - 10, Interstitials.showDuration - 8);
        Assert.Null(Shown);
        Click("Show interstitial");
        Assert.Null(Shown);
        g.Host.RunSeconds(11);
        Click("Show interstitial");
        g.Host.RunFrame();

        Assert.Equal(GameConst.id_inter, Shown?.UnitId);
        // Two loads and two shows: the start-up ad and the later one. The click that came too
        // early adds no event.
        Assert.Equal(2, g.Analytics.Named("ad_inter_load").Count());
        Assert.Equal(2, g.Analytics.Named("ad_inter_show").Count());
        Assert.Equal(2, AttributionEvents().Count(e => e.Contains("af_inters_displayed", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFailedStartUpLoadStillEndsTheOverlayASecondLaterAndASecondStartDoesNothing()
    {
        // The setting names the start-up unit alone, so the native and app-open ads checked at the
        // end can still load.
        var g = Launch(new() { [AdsSettings.LoadFailUnits] = new[] { StartUpUnit } });
        Click("Start ads bootstrap");
        Assert.True(g.Host.RunUntil(() => g.Analytics.Named("ad_inter_load_fail").Any(), 300));
        // The failure fills the progress to 100% at once, but the overlay stays for about another
        // second, hence the 1.1 s below.
        Assert.True(g.OverlayShown);
        Assert.Equal("100%", g.PercentText);

        g.Host.RunSeconds(1.1f);
        Assert.False(g.OverlayShown);
        Click("Start ads bootstrap");
        g.Host.RunSeconds(2);

        // The second click on the start button must not initialise again, so the message is still
        // logged once.
        Assert.Equal(1, log.Count("Initializing mobile ads."));
        Assert.Equal("No fill.", g.Analytics.Named("ad_inter_load_fail").Single()["errormsg"]);
        Assert.NotNull(NativeAdsManager.Instance!.totalLoaders[0].nativeAd);
        Assert.Equal(1, log.Count("AppOpen controller: loaded"));
    }

    [Fact]
    public void TheNativeViewLoadsAndShowsItsAdWithItsStatistics()
    {
        var g = Launch();
        var view = GameObject.Find("NativeView")!.GetComponent<NativeAdUIController>()!;
        Assert.False(view.containter!.ActiveSelf);

        Click("Load native view");
        Assert.True(g.Host.RunUntil(() => view.status == AdEvent.ShowSuccess, 180));

        Assert.True(view.containter.ActiveSelf);
        // Cutting the shown headline again changes nothing, which proves it was already cut
        // without fixing the length here.
        Assert.Equal(NativeAdUIController.CutHeadline(view.headLine!.Content), view.headLine.Content);
        var stats = GameObject.Find("Stats")!.GetComponent<Text>()!.Content;
        Assert.Contains("last result LoadAvaiable", stats);
        Assert.Contains("paid shows 1.001", stats);
    }
}
