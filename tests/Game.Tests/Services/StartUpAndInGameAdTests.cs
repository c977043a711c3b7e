/*
 * Follows interstitial ads through a run of the whole game: the start-up ad over the loading
 * overlay, then the timed ad in the sandbox. Tests launch the game with consent out of the way,
 * use settings to make a unit fail or load slowly, and run frames until the log or the controller
 * shows the expected state. Loads are counted from log lines, which is why the capture exists
 * before the game does. The in-game tests share a helper that closes the start-up ad, enters the
 * sandbox and returns when the countdown starts.
 */
using Engine;
using Engine.Testing;
using Game.Services;
using Game.Shell;
using Game.Testing;

namespace Game.Tests.Services;

public sealed class StartUpAndInGameAdTests : IDisposable
{
    private const string StartUpUnit = "local/interstitial-startup";
    private const string InGameUnit = "local/interstitial";

    private GameFixture? game;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        game?.Dispose();
    }

    /// <summary>The whole game online, with consent not required, launched in the start scene.</summary>
    private GameFixture Launch(Dictionary<string, object?>? settings = null)
    {
        // The consent entry is written into a copy after the test's own settings, so it wins over
        // them and leaves the caller's dictionary unchanged.
        var all = new Dictionary<string, object?>(settings ?? []) { [ServiceSettings.ConsentDebugGeography] = "Disabled" };
        game = new GameFixture(online: true, settings: all);
        game.Launch();
        return game;
    }

    private static FullScreenAd? Shown => ((LocalMobileAds)ServicePlatform.Current.Ads).ShownAd;

    /// <summary>Interstitials of <paramref name="unit"/> loaded so far.</summary>
    private int LoadsOf(string unit) => log.Count("ad_unit: " + unit + " }");

    private static void ClickAdClose() => GameObject.Find("AdClose")!.GetComponent<Engine.UI.Button>()!.Click();

    [Fact]
    public void TheStartUpAdCoversTheFullOverlayClosingItEndsTheOverlayAndASecondInitialisationShowsNoSecondAd()
    {
        var g = Launch();
        Assert.True(g.Host.RunUntil(() => Shown != null, 300));
        Assert.Equal((AdFormat.Interstitial, StartUpUnit), (Shown!.Format, Shown.UnitId));
        Assert.Equal("100%", g.PercentText);
        // With the ad open the bar is full but the overlay is still up; closing the ad is what
        // ends it.
        Assert.True(g.OverlayShown);

        ClickAdClose();
        g.Host.RunFrames(2);
        Assert.False(g.OverlayShown);
        Assert.True(AdsController.instance!.isOpenAds);

        // A repeated initialisation must be ignored: five seconds later there is still one
        // start-up load and no ad on screen.
        AdsController.instance.InitAds();
        g.Host.RunSeconds(5);
        Assert.Null(Shown);
        Assert.Equal(1, LoadsOf(StartUpUnit));
        Assert.Equal(1, log.Count("InitAds is ignored"));
    }

    [Fact]
    public void AStartUpAdThatFailsToLoadLeavesTheOverlayToTheLoadersCapAndIsRetriedTenSecondsLaterWithTheInGameUnit()
    {
        var g = Launch(new() { [AdsSettings.LoadFailUnits] = new[] { StartUpUnit } });
        Assert.True(g.Host.RunUntil(() => log.Count("interstitial ad failed to load") == 1, 300));
        var failedAt = Time.Now;

        Assert.True(g.Host.RunUntil(() => LoadsOf(InGameUnit) == 1, 1200));
        // The count rises when the retried ad has loaded, so the range covers the ten-second wait
        // plus the load itself.
        Assert.InRange(Time.Now - failedAt, 10f, 11.2f);
        Assert.True(g.OverlayShown);
        Assert.True(g.Host.RunUntil(() => !g.OverlayShown, 300));
        // This is the time since the run began, not since the failure: the overlay goes at about
        // 15 seconds, though the retried ad is ready by then.
        Assert.InRange(Time.Now, 14.9f, 15.2f);
        Assert.Null(Shown);
        Assert.Equal(StateAd.Ready, AdsController.instance!._interState);
    }

    [Fact]
    public void AStartUpAdThatFailsToOpenStillFillsTheBarAndHidesTheOverlayASecondLater()
    {
        var g = Launch(new() { [AdsSettings.ShowFailUnits] = new[] { StartUpUnit } });
        Assert.True(g.Host.RunUntil(() => log.Count("Interstitial ad failed to open full screen content") == 1, 300));
        g.Host.RunFrame();
        Assert.Equal("100%", g.PercentText);
        Assert.True(g.OverlayShown);

        // Just over the second for which the overlay stays up after the failed opening.
        g.Host.RunSeconds(1.1f);
        Assert.False(g.OverlayShown);
        Assert.True(AdsController.instance!.isOpenAds);
        Assert.Null(Shown);
    }

    [Fact]
    public void AStartUpAdThatLoadsAfterThePlayerLeftTheStartSceneIsNotShownOverTheSandbox()
    {
        // The four-second load outlasts the 1.5 seconds spent in the start scene, so the ad
        // arrives when the player is already in the sandbox.
        var g = Launch(new() { [AdsSettings.LoadDelaySeconds] = 4f });
        g.Host.RunSeconds(1.5f);
        g.EnterMapMenu();
        g.Click("Play");

        Assert.True(g.Host.RunUntil(() => LoadsOf(StartUpUnit) == 1, 600));
        g.Host.RunSeconds(1);
        Assert.Equal(1, g.Active.BuildIndex);
        Assert.Null(Shown);
        Assert.Equal(1, log.Count("not shown"));
    }

    [Fact]
    public void InTheGameTheInterstitialIsPreloadedAtFiftySecondsAnnouncedAtSixtyShownASecondLaterAndTheCycleRestartsWhenItCloses()
    {
        var g = PlayAfterTheStartUpAd();
        var controller = AdsController.instance!;
        var panel = LoadInterInGame.instance!.interInGame!;
        // -1 marks a moment not seen yet. A moment that never comes keeps it and fails its range
        // check below.
        var (preloadAt, announcedAt, shownAt) = (-1f, -1f, -1f);
        var start = Time.Now;
        // The limit is 4200 frames, 70 seconds at 60 frames a second, which leaves room beyond the
        // expected 61 and still ends the loop if no ad appears.
        for (var frame = 0; frame < 70 * 60 && shownAt < 0; frame++)
        {
            g.Host.RunFrame();
            var t = Time.Now - start;
            if (preloadAt < 0 && controller.interLoaded) preloadAt = t;
            if (announcedAt < 0 && panel.ActiveSelf) announcedAt = t;
            if (shownAt < 0 && Shown != null) shownAt = t;
        }

        Assert.InRange(preloadAt, 50f, 50.1f);
        Assert.InRange(announcedAt, 60f, 60.1f);
        Assert.InRange(shownAt, 61f, 61.1f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(InGameUnit, Shown!.UnitId);

        ClickAdClose();
        g.Host.RunFrames(2);
        Assert.True(controller.isShowInter);
        // The countdown starts again from zero on closing, and the two frames run since then
        // account for the small allowance.
        Assert.InRange(controller.timeCd, 0f, 0.05f);
        // 62 seconds of frames, one more than the 61 that a full cycle takes.
        Assert.True(g.Host.RunUntil(() => Shown != null, 62 * 60));
    }

    [Fact]
    public void ACycleWhoseInterstitialFailsToOpenStopsTheCountdownForTheRestOfTheRun()
    {
        var g = PlayAfterTheStartUpAd(new() { [AdsSettings.ShowFailUnits] = new[] { InGameUnit } });
        Assert.True(g.Host.RunUntil(() => log.Count("Interstitial ad failed to open") == 1, 62 * 60));
        Assert.False(AdsController.instance!.isShowInter);

        // Two further cycles of 61 seconds would fit into 130, so counts that stay at one show
        // that the countdown has stopped.
        g.Host.RunSeconds(130);

        Assert.Equal(1, log.Count("Interstitial show ====="));
        Assert.Equal(1, LoadsOf(InGameUnit));
        Assert.Null(Shown);
    }

    /// <summary>Launches, closes the start-up ad and plays: the sandbox is loaded and the in-game countdown has just started.</summary>
    private GameFixture PlayAfterTheStartUpAd(Dictionary<string, object?>? settings = null)
    {
        var g = Launch(settings);
        Assert.True(g.Host.RunUntil(() => Shown != null, 300));
        ClickAdClose();
        Assert.True(g.RunUntilSettled());
        g.EnterMapMenu();
        g.Click("Play");
        // Returning as soon as the countdown flag is set lets callers measure their times from the
        // start of the cycle.
        Assert.True(g.Host.RunUntil(() => AdsController.instance!.startCountDownInter, 600));
        return g;
    }
}
