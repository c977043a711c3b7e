/*
 * Checks AdNativeBanner over NativeAdsFixture: what it draws from a creative, how the first tap
 * changes its touch area, and on which thread the ad's reports are handled. The banner starts
 * inactive and becomes active once RequestNativeAd has led to a drawn ad, so the tests wait for
 * that before they read its texts or touch areas.
 */
using System.Numerics;
using Game.Services;

namespace Game.Tests.Services;

/// <summary>The loading overlay's self-contained native banner.</summary>
public sealed class NativeBannerTests
{
    private static AdNativeBanner LoadedBanner(NativeAdsFixture f)
    {
        var banner = NativeAdsLayout.AddLoaderBanner(f.Canvas);
        banner.RequestNativeAd();
        Assert.True(f.Host.RunUntil(() => banner.GameObject.ActiveSelf, 120));
        return banner;
    }

    [Fact]
    public void TheBannerShowsOnceDrawnWithItsRatingFilledToAFifthPerStar()
    {
        using var f = new NativeAdsFixture();
        f.Service.Creatives = [NativeAdsFixture.Creative(new Vector2(100, 100), new Vector2(320, 160))];
        var banner = NativeAdsLayout.AddLoaderBanner(f.Canvas);
        Assert.False(banner.GameObject.ActiveSelf);

        banner.RequestNativeAd();
        Assert.True(f.Host.RunUntil(() => banner.GameObject.ActiveSelf, 120));

        // The creative carries 4 stars, so the fill is 4 × 0.2 = 0.8.
        Assert.Equal(0.8f, banner.adRating!.FillAmount, 1e-5f);
        Assert.Equal(("Headline", "Body", "Install", "Store", "Free"),
            (banner.adHeadline!.Content, banner.adBody!.Content, banner.adCallToAction!.Content, banner.adStore!.Content, banner.adPrice!.Content));
        // Read before the next frame runs, because the impression reported in that frame replaces
        // this message.
        Assert.Equal("Native ads loaded", banner.adMessage!.Content);
        f.Host.RunFrame();
        Assert.Equal("Native ads impression!", banner.adMessage.Content);
    }

    [Fact]
    public void TheHeadlineCoversTheWholeBannerUntilTheFirstTapWhichLoadsAFreshAdAndLeavesSeventyPercent()
    {
        using var f = new NativeAdsFixture();
        var banner = LoadedBanner(f);
        // The same touch area is read again after the reload, so the test relies on the headline
        // keeping one area across both ads.
        var area = AdTouchArea.For(banner.adHeadline!.GameObject);
        Assert.Equal(new Vector2(banner.bannerSizeW, banner.bannerSizeH), area.Size);
        var first = banner.adHeadline.Content;

        f.Tap(banner.GameObject);
        f.Host.RunFrame();
        Assert.True(banner.firstClickNative);
        // Waiting for another headline works because loads take the creatives in turn; two
        // neighbouring creatives with equal headlines would make this time out.
        Assert.True(f.Host.RunUntil(() => banner.adHeadline.Content != first, 120));

        Assert.Equal(new Vector2(banner.bannerSizeW, 0.7f * banner.bannerSizeH), area.Size);
        Assert.Equal(2, f.Requests.Of(banner.adID).Count);
    }

    [Fact]
    public void ReportsRaisedOnAnotherThreadAreHandledOnTheMainThreadInTheNextFrame()
    {
        using var f = new NativeAdsFixture();
        var banner = LoadedBanner(f);
        var ad = AdTouchArea.For(banner.adHeadline!.GameObject).Ad!;

        // Run joins its thread, so the report has already been raised when the next two checks
        // find no click and no second request; only the frame after them handles it.
        OffTheMainThread.Run(ad.Tapped);
        Assert.False(banner.firstClickNative);
        Assert.Single(f.Requests.Of(banner.adID));

        f.Host.RunFrame();
        Assert.True(banner.firstClickNative);
        Assert.Equal(2, f.Requests.Of(banner.adID).Count);
    }
}
