/*
 * Checks LocalMobileAds, the service the other native tests build on: the order in which loads
 * take creatives, and the impressions, payments and clicks that follow from registered parts. A
 * loader delivers a NativeAd through its event, Register ties one of the ad's assets to a UI
 * object, and the resulting touch area turns taps into clicks. Frames have to run between these
 * steps, because loads and impressions are reported as the host advances.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.Services;

/// <summary>The ads stand-in's native loaders, its creatives and the touch areas of registered parts.</summary>
public sealed class NativeStandInTests
{
    private const string Unit = "local/native-home";

    /// <summary>Loads one native ad of <see cref="Unit"/> and waits for it.</summary>
    private static NativeAd LoadOne(NativeAdsFixture f, NativeAdLoader? loader = null)
    {
        NativeAd? loaded = null;
        // A caller passes its own loader when it needs impression or click handlers attached
        // before the load starts.
        loader ??= f.Service.CreateNativeAdLoader(Unit);
        loader.OnNativeAdLoaded += ad => loaded = ad;
        loader.LoadAd();
        Assert.True(f.Host.RunUntil(() => loaded != null, 120));
        return loaded!;
    }

    [Fact]
    public void LoadsTakeTheCreativesInTurnAndADestroyedLoaderReportsNothing()
    {
        using var f = new NativeAdsFixture();
        // One load more than there are creatives shows the wrap: with three creatives the order
        // would be first, second, third, first. ToList runs the loads here, one after the other.
        var headlines = Enumerable.Range(0, f.Service.Creatives.Count + 1).Select(_ => LoadOne(f).Headline).ToList();
        Assert.Equal(f.Service.Creatives.Select(c => c.Headline).Append(f.Service.Creatives[0].Headline), headlines);

        var loader = f.Service.CreateNativeAdLoader(Unit);
        var reports = 0;
        loader.OnNativeAdLoaded += _ => reports++;
        loader.LoadAd();
        loader.Destroy();
        // Two seconds of frames give the abandoned load time to finish, so a late report would be
        // counted.
        f.Host.RunSeconds(2);
        Assert.Equal(0, reports);
    }

    [Fact]
    public void ARegisteredPartIsPaidOnceOnScreenAndATapOnItIsAClickThatRecordsTheAdvertiser()
    {
        using var f = new NativeAdsFixture();
        var loader = f.Service.CreateNativeAdLoader(Unit);
        int impressions = 0, clicks = 0;
        loader.OnNativeAdImpression += () => impressions++;
        loader.OnNativeAdClicked += () => clicks++;
        var ad = LoadOne(f, loader);
        var paid = new List<AdValue>();
        ad.OnPaidEvent += paid.Add;
        var part = UiFactory.CreatePanel(f.Canvas, "Part", new Vector2(300, 120)).GameObject;

        Assert.True(ad.Register(NativeAsset.Headline, part));
        // The part stays on screen for three frames, yet the impression and the payment are each
        // expected once.
        f.Host.RunFrames(3);
        Assert.Equal((1, 0), (impressions, clicks));
        Assert.Equal(new[] { f.Service.PaidValue }, paid);

        f.Tap(part);
        Assert.Equal((1, 1), (impressions, clicks));
        Assert.Equal(new[] { f.Service.AdvertiserUrl }, File.ReadAllLines(Path.Combine(f.Host.DataFolder, RecordingUrlOpener.FileName)));
    }

    [Fact]
    public void ASwitchedOffTouchAreaLetsTheTapThroughAndADestroyedAdCountsNoTap()
    {
        using var f = new NativeAdsFixture();
        var loader = f.Service.CreateNativeAdLoader(Unit);
        var clicks = 0;
        loader.OnNativeAdClicked += () => clicks++;
        var ad = LoadOne(f, loader);
        // Created before the headline and with the same size, so the headline lies over it and the
        // press count tells whether a tap got through.
        var behind = UiFactory.CreateButton(f.Canvas, "Behind", "", new Vector2(300, 120));
        var presses = 0;
        behind.OnClick.AddListener(() => presses++);
        var headline = UiFactory.CreateText(f.Canvas, "Headline", ad.Headline, new Vector2(300, 120)).GameObject;
        ad.Register(NativeAsset.Headline, headline);
        var area = Assert.Single(NativeAdsFixture.Areas(headline));

        area.Enabled = false;
        f.Tap(headline);
        // With the area off, the tap reaches the button: no click, one press.
        Assert.Equal((0, 1), (clicks, presses));

        area.Enabled = true;
        ad.Destroy();
        f.Tap(headline);
        // Both counts stay as they were: the area is on again and keeps the tap from the button,
        // while the destroyed ad reports no click.
        Assert.Equal((0, 1), (clicks, presses));
        Assert.False(File.Exists(Path.Combine(f.Host.DataFolder, RecordingUrlOpener.FileName)));
    }

    [Theory]
    [InlineData("gone")]
    [InlineData("not on a canvas")]
    [InlineData("an asset the ad lacks")]
    [InlineData("a destroyed ad")]
    public void RegistrationFailsFor(string what)
    {
        using var f = new NativeAdsFixture();
        // Only the Store case registers the asset changed here; the others use the headline, which
        // the creative has, so each refusal comes from its own cause.
        f.Service.Creatives = [NativeAdsFixture.Creative(icon: null) with { Store = "" }];
        var ad = LoadOne(f);
        var part = UiFactory.CreatePanel(f.Canvas, "Part", new Vector2(100, 100)).GameObject;
        var asset = NativeAsset.Headline;
        switch (what)
        {
            case "gone":
                EngineObject.Destroy(part);
                // The frame lets the destruction take effect before the part is registered.
                f.Host.RunFrame();
                break;
            case "not on a canvas":
                part = new GameObject("World object");
                break;
            case "an asset the ad lacks":
                asset = NativeAsset.Store;
                break;
            default:
                ad.Destroy();
                break;
        }

        Assert.False(ad.Register(asset, part));
    }
}
