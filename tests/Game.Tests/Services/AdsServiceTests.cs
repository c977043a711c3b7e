/*
 * Tests the local ads service and the controller on top of it: load errors, initialisation, the
 * banner and clicks on an ad. Each test builds an AdsFixture whose settings choose the connection,
 * the failing units or the adapters. Answers arrive while frames run, so a test steps the host
 * before it reads the callback's report, the log or the recorded files.
 */
using Engine;
using Game.Services;

namespace Game.Tests.Services;

public sealed class AdsServiceTests
{
    /// <summary>
    /// A null error marks the row that must load, and an empty failingUnit means that no unit is
    /// set to fail.
    /// </summary>
    [Theory]
    [InlineData("local/interstitial", false, "", null)]
    [InlineData("local/interstitial", true, "", "No network connection.")]
    [InlineData("", false, "", "The ad unit '' is not known.")]
    [InlineData("someone-elses-unit", false, "", "The ad unit 'someone-elses-unit' is not known.")]
    [InlineData("local/interstitial", false, "local/interstitial", "No fill.")]
    public void ALoadFailsOfflineForAnUnknownUnitAndWhenASettingSaysSo(string unit, bool offline, string failingUnit, string? error)
    {
        using var f = new AdsFixture(new()
        {
            [ServiceSettings.Online] = !offline,
            [AdsSettings.LoadFailUnits] = failingUnit.Length > 0 ? new[] { failingUnit } : Array.Empty<string>(),
        });
        (FullScreenAd? Ad, AdError? Error)? report = null;

        // The report stays null until the callback runs, which tells "no answer yet" from both
        // success and failure.
        f.Service.LoadFullScreen(AdFormat.Interstitial, unit, (ad, e) => report = (ad, e));
        // No answer after 0.9 s but one after 1.1 s: a load takes about a second, and failures are
        // reported no sooner.
        f.Host.RunSeconds(0.9f);
        Assert.Null(report);
        f.Host.RunSeconds(0.2f);

        Assert.Equal(error, report?.Error?.Message);
        // On a failure without an ad, the ?. chain gives null, which is not equal to true, so the
        // right side is false as expected.
        Assert.Equal(error == null, report?.Ad?.CanShowAd() == true);
    }

    [Fact]
    public void AFailedInitialisationIsLoggedAndLoadsNoAd()
    {
        using var f = new AdsFixture(new() { [AdsSettings.InitializeFails] = true });

        // Calls InitAds directly, because the fixture's Initialize asserts success. The 12 s run
        // well past the 8 s after which the first rewarded ad would begin to load.
        f.Ads.InitAds();
        f.Host.RunSeconds(12);

        Assert.False(AdsController._isInitialized);
        Assert.True(f.Services.Logged(LogLevel.Error, "Mobile ads initialization failed"));
        Assert.Equal(0, f.Logged("ad loaded with response"));
    }

    [Fact]
    public void InitialisationLogsEveryAdapterByItsState()
    {
        using var f = new AdsFixture(new()
        {
            [AdsSettings.Adapters] = new[] { "Alpha" },
            [AdsSettings.AdaptersNotReady] = new[] { "Beta" },
        });

        f.Initialize();

        // Each adapter is reported in two wordings, once each, and the wording follows its state.
        Assert.Equal(1, f.Logged("Adapter Alpha is Ready"));
        Assert.Equal(1, f.Logged("Adapter: Alpha is initialized."));
        Assert.Equal(1, f.Logged("Adapter Beta is NotReady"));
        Assert.Equal(1, f.Logged("Adapter: Beta not ready."));
    }

    [Fact]
    public void TheBannerLoadsHiddenShowsAsAFiftyUnitStripAlongTheBottomAndIsPaidOnceShown()
    {
        using var f = new AdsFixture();
        f.Initialize();

        f.Ads.LoadBannerAd();
        Assert.True(f.Host.RunUntil(() => f.Ads._bannerView!.IsLoaded, 120));
        // Once loaded, the banner gets a further frame in which it could wrongly appear or be paid
        // for.
        f.Host.RunFrame();
        Assert.False(f.Ads._bannerView!.IsShown);
        Assert.Null(GameObject.Find("BannerStrip"));
        Assert.Empty(f.Revenue());

        f.Ads.ShowBanner();
        f.Host.RunFrame();
        var strip = GameObject.Find("BannerStrip")!.GetComponent<Engine.UI.RectTransform>()!;
        // Anchors from (0, 0) to (1, 0) span the full width along the bottom edge, so the height
        // comes from the offsets alone.
        Assert.Equal((System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1, 0)), (strip.AnchorMin, strip.AnchorMax));
        Assert.Equal(50, strip.OffsetMax.Y - strip.OffsetMin.Y);
        Assert.Single(f.Revenue());

        f.Ads.HideBanner();
        Assert.Null(GameObject.Find("BannerStrip"));
        f.Ads.DestroyBannerView();
        Assert.Equal(1, f.Logged("Destroying banner view."));
    }

    [Fact]
    public void AClickOnAShownAdRecordsTheAdvertisersAddress()
    {
        using var f = new AdsFixture(new() { [AdsSettings.AdvertiserUrl] = "https://ads.example.org/landing" });
        // ShowRewardAd needs a loaded ad, and the click area exists while an ad is on screen, so
        // the order is load, show, a frame, click.
        f.InitializeWithRewardedReady();
        f.Ads.ShowRewardAd(null);
        f.Host.RunFrame();

        f.ClickScreen("AdClickArea");
        f.Host.RunFrame();

        // The opener's file holds one address per line; comparing the whole list also catches a
        // click that is recorded twice.
        Assert.Equal(["https://ads.example.org/landing"], f.Host.Runtime.Data.ReadText(RecordingUrlOpener.FileName)!.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(1, f.Logged("Rewarded ad was clicked."));
    }
}
