/*
 * Covers the two views fed by scene-wide requesters, the start card by RequestOpenNativeAd and the
 * HUD logo by RequestLogoNative. The tests place a view, let ReadyForAds open the way for requests
 * and step the host until the view's content is active. They then judge the requesters by the unit
 * and game time of each request in NativeRequestLog, which shows when a load was asked for even if
 * nothing was drawn.
 */
using Engine;
using Game.Services;
using Game.Shell;

namespace Game.Tests.Services;

/// <summary>The start screen's card and the HUD's logo ad with their scene-wide requesters.</summary>
public sealed class NativeRequesterTests
{
    private const string CardUnit = "local/native-open";
    private const string LogoUnit = "local/native-logo";

    [Fact]
    public void NothingIsRequestedBeforeConsentHasEndedAndTheAdsManagerHasInitialised()
    {
        using var f = new NativeAdsFixture();
        var card = NativeAdsLayout.AddStartCard(f.Canvas);
        // The first three seconds pass with neither condition met, the next three with consent
        // ended but the ads manager not initialised; the request log has to stay empty through
        // both.
        f.Host.RunSeconds(3);
        new GameObject(nameof(UMP)).AddComponent<UMP>().IsUMPReady = true;
        f.Host.RunSeconds(3);
        Assert.Empty(f.Requests.All);
        Assert.False(card._content!.ActiveSelf);

        f.Ads.Initialize();
        Assert.True(f.Host.RunUntil(() => card._content.ActiveSelf, 120));

        Assert.Single(f.Requests.Of(CardUnit));
        var ad = card.nativeAd!;
        Assert.Equal((ad.Headline, ad.CallToAction, ad.Advertiser), (card.adHeadline!.Content, card.adCallToAction!.Content, card.adAdvertiser!.Content));
    }

    [Fact]
    public void AFailedLoadIsAskedAgainInTheNextFrameAsOftenAsTheServicesLatencyAllows()
    {
        using var f = new NativeAdsFixture(new()
        {
            [AdsSettings.LoadFailUnits] = new[] { CardUnit },
            [AdsSettings.LoadDelaySeconds] = 0,
        });
        NativeAdsLayout.AddStartCard(f.Canvas);
        f.ReadyForAds();

        f.Host.RunSeconds(3);

        var times = f.Requests.Of(CardUnit);
        // This also guards the loop below, which would pass without checking anything if there
        // were fewer than two requests.
        Assert.True(times.Count >= 10, $"only {times.Count} requests in 3 s");
        var frame = f.Host.FrameSeconds;
        // A gap may exceed the latency by up to two frames, since reports and new requests wait
        // for a frame; 1e-6 absorbs rounding in the subtracted times.
        foreach (var gap in times.Zip(times.Skip(1), (a, b) => b - a))
            Assert.InRange(gap, LocalMobileAds.NativeMinimumLatencySeconds, LocalMobileAds.NativeMinimumLatencySeconds + 2 * frame + 1e-6);
    }

    [Fact]
    public void AShownCardRefreshesEveryThirtySecondsAndAfterATapAndNotWhileHidden()
    {
        using var f = new NativeAdsFixture();
        var card = NativeAdsLayout.AddStartCard(f.Canvas);
        f.ReadyForAds();
        Assert.True(f.Host.RunUntil(() => card._content!.ActiveSelf, 120));
        // Taken when the content appears, because the refresh period is measured from the loaded
        // ad and not from its request.
        var loaded = f.Host.Runtime.Time.TimeAsDouble;
        var first = card.adHeadline!.Content;

        f.Host.RunSeconds(32);
        var refreshed = f.Requests.Of(CardUnit);
        Assert.Equal(2, refreshed.Count);
        Assert.InRange(refreshed[1] - loaded, RequestOpenNativeAd.RefreshSeconds, RequestOpenNativeAd.RefreshSeconds + 0.1);
        Assert.NotEqual(first, card.adHeadline.Content);

        // The timed refresh happened only about two seconds ago, so a third request within two
        // frames can come only from the tap.
        f.Tap(card.adCTA!);
        f.Host.RunFrames(2);
        Assert.Equal(3, f.Requests.Of(CardUnit).Count);
        Assert.Contains(f.Service.AdvertiserUrl, f.Host.Runtime.Data.ReadText(RecordingUrlOpener.FileName));

        card.GameObject.SetActive(false);
        // Forty seconds is longer than the refresh period, so an unchanged count shows that a
        // hidden card asks for nothing.
        f.Host.RunSeconds(40);
        Assert.Equal(3, f.Requests.Of(CardUnit).Count);
    }

    [Fact]
    public void EnablingTheViewWhileAnAdWaitsStillRequestsAFreshOneAndDrawsIt()
    {
        using var f = new NativeAdsFixture();
        var card = NativeAdsLayout.AddStartCard(f.Canvas);
        card.GameObject.SetActive(false);
        f.ReadyForAds();
        // The requester loads although the view is inactive, and holds the ad until the view is
        // enabled.
        Assert.True(f.Host.RunUntil(() => RequestOpenNativeAd.Instance!.nativeAdLoaded, 120));
        var waiting = RequestOpenNativeAd.Instance!.nativeAd!;

        card.GameObject.SetActive(true);
        f.Host.RunFrame();
        Assert.Equal(2, f.Requests.Of(CardUnit).Count);
        // Comparing with the waiting ad makes sure the drawn one comes from the second request.
        Assert.True(f.Host.RunUntil(() => card.nativeAd != null && card.nativeAd != waiting, 120));
        Assert.True(card._content!.ActiveSelf);
        Assert.Equal(card.nativeAd!.Headline, card.adHeadline!.Content);
    }

    [Fact]
    public void ATapOnTheLogoCountsForTheRunAndRefreshesIt()
    {
        using var f = new NativeAdsFixture();
        var positioner = NativeAdsLayout.AddHudLogo(f.Canvas);
        var logo = positioner.GetComponent<LogoNative>()!;
        Assert.False(logo._content!.ActiveSelf);
        f.ReadyForAds();
        Assert.True(f.Host.RunUntil(() => logo._content.ActiveSelf, 120));
        // The logo shows the ad's own icon texture and not a scaled copy.
        Assert.Same(logo.nativeAd!.Icon, logo.adIcon!.Sprite!.Texture);

        f.Tap(logo._content);
        f.Host.RunFrames(2);

        Assert.Equal(1, Session.count_click_nativeLogo);
        Assert.Equal(2, f.Requests.Of(LogoUnit).Count);
        // Two frames after the tap the second load is still under way.
        Assert.Equal(AdState.Loading, RequestLogoNative.Instance!.NativeAdState);
    }
}
