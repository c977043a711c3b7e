/*
 * Exercises the native-ad pool from the request for an ad to the slot that draws it. Pool swaps
 * the fixture's loaders for three known ones, and the tests then read request times, logged events
 * and the state of loader and slot. Loaders own the ads and slots only display them, so a tap or a
 * reload is checked on both sides. The last two tests use whole game scenes to see what a slot
 * does with and without a pool.
 */
using System.Numerics;
using Engine;
using Game.Services;
using Game.Shell;
using Game.Testing;

namespace Game.Tests.Services;

/// <summary>The native-ad pool: its loaders, their retry policy, and the slots that show their ads.</summary>
public sealed class NativeAdPoolTests
{
    private const string First = "local/native-home", Second = "local/native-panel", Third = "local/native-view";

    /// <summary>The fixture's pool with three loaders of its own, over the shipped units <see cref="First"/>, <see cref="Second"/> and <see cref="Third"/>.</summary>
    private static NativeAdsManager Pool()
    {
        // The pool instance comes from the fixture, so a NativeAdsFixture must exist before this
        // is called. Replacing totalLoaders gives the tests a fixed order: index 0 is the loader
        // for First.
        var pool = NativeAdsManager.Instance!;
        pool.totalLoaders = [.. new[] { ("a", First), ("b", Second), ("c", Third) }
            .Select(l => new GameObject(l.Item1, pool.Transform).AddComponent(new NativeAdHandler { adsID = l.Item1, android_adUnitId = l.Item2 }))];
        return pool;
    }

    [Fact]
    public void TheFirstLoadsOutcomeStartsTheOthersOneSecondApartEvenWhenItFails()
    {
        // The first unit is made to fail, so the later requests can only come from its outcome and
        // not from a success.
        using var f = new NativeAdsFixture(new() { [AdsSettings.LoadFailUnits] = new[] { First } });
        var pool = Pool();

        pool.LoadFirstAds();
        f.Host.RunSeconds(3);

        var first = Assert.Single(f.Requests.Of(First));
        var second = Assert.Single(f.Requests.Of(Second));
        var third = Assert.Single(f.Requests.Of(Third));
        // The range allows a tenth of a second above the one-second delay, for the time the first
        // load takes to report its failure.
        Assert.InRange(second - first, 1, 1.1);
        Assert.InRange(third - second, NativeAdsManager.LoaderStagger, NativeAdsManager.LoaderStagger + 0.02);
        var events = f.Ads.Services.EventNames();
        // Three calls and one failure: the other two loads go out although the first one failed.
        Assert.Equal((3, 1), (events.Count(e => e == "NativeApiCall"), events.Count(e => e == "NativeApiFailed")));
    }

    [Fact]
    public void OnlyTheFirstFailureOfALoadersLifeSchedulesARetry()
    {
        using var f = new NativeAdsFixture(new() { [AdsSettings.LoadFailUnits] = new[] { First } });
        var loader = Pool().totalLoaders[0];

        loader.LoadAd(null);
        // A minute leaves room for further retries to show up. The unit fails each time, so
        // exactly two requests mean that the second failure scheduled nothing.
        f.Host.RunSeconds(60);

        var times = f.Requests.Of(First);
        Assert.Equal(2, times.Count);
        // The gap is one second plus the loader's own reloadAtemp, with a tenth of a second
        // allowed for the failed load itself.
        Assert.InRange(times[1] - times[0], 1 + loader.reloadAtemp, 1.1 + loader.reloadAtemp);
        Assert.False(loader.isLoading);
    }

    [Fact]
    public void ATapDestroysTheAdAndLoadsAFreshOneIntoEverySlotOfTheLoader()
    {
        using var f = new NativeAdsFixture();
        var slot = NativeAdsLayout.AddPoolSlot(f.Canvas, NativePlacements.HomeDialog, new Vector2(500, 110), new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The content stays hidden until an ad has arrived, so an unfilled slot shows no empty
        // frame.
        Assert.False(slot.content!.ActiveSelf);
        var loader = NativeAdsManager.Instance!.GetHandle(NativePlacements.HomeDialog)!;

        loader.LoadAd(null);
        Assert.True(f.Host.RunUntil(() => slot.isset, 120));
        var tapped = loader.nativeAd!;
        Assert.True(slot.content.ActiveSelf);
        Assert.Equal(tapped.Headline, slot.headline!.Content);
        f.Tap(slot.img!.GameObject);
        f.Host.RunFrame();
        Assert.True(tapped.IsDestroyed);
        Assert.True(f.Host.RunUntil(() => loader.nativeAd != null, 120));

        Assert.Equal(loader.nativeAd!.Headline, slot.headline.Content);
        // The order matters: the click is logged before the second call, which shows that the tap
        // caused the new load.
        Assert.Equal(["NativeApiCall", "NativeApiSuccess", "NativeClicked", "NativeApiCall", "NativeApiSuccess"], f.Ads.Services.EventNames().Where(e => e.StartsWith("Native")));
    }

    [Fact]
    public void ASlotShownAgainDrawsItsLoadersAdAtOnce()
    {
        using var f = new NativeAdsFixture();
        var slot = NativeAdsLayout.AddPoolSlot(f.Canvas, NativePlacements.HomeDialog, new Vector2(500, 110), new Vector2(0.5f, 0.5f), Vector2.Zero);
        NativeAdsManager.Instance!.GetHandle(NativePlacements.HomeDialog)!.LoadAd(null);
        Assert.True(f.Host.RunUntil(() => slot.isset, 120));

        slot.GameObject.SetActive(false);
        slot.GameObject.SetActive(true);

        // No frame runs after the slot is enabled again, so the ad must be drawn during activation
        // and not by a later update.
        Assert.True(slot.content!.ActiveSelf);
    }

    [Fact]
    public void DestroyingTheAdWhileALoadIsPendingLeavesTheLoaderFreeToLoadAgain()
    {
        using var f = new NativeAdsFixture();
        var loader = Pool().totalLoaders[0];
        loader.LoadAd(null);

        // The first request has not been answered yet. If destroying left the loader marked as
        // loading, Reload would be refused and the count below would stay at 1.
        loader.DestroyAd();
        loader.Reload();
        Assert.True(f.Host.RunUntil(() => loader.nativeAd != null, 120));

        Assert.Equal(2, f.Requests.Of(First).Count);
    }

    [Fact]
    public void PaidAndImpressionReportsFromAnotherThreadReachTheirThreadSafeWriters()
    {
        using var f = new NativeAdsFixture();
        var loader = Pool().totalLoaders[0];
        loader.LoadAd(null);
        Assert.True(f.Host.RunUntil(() => loader.nativeAd != null, 120));
        var ad = loader.nativeAd!;
        // Loading may already have logged this line, so the check below counts one more than this
        // number instead of a fixed total.
        var lines = f.Ads.Logged("AdLoaded Impression");

        OffTheMainThread.Run(() =>
        {
            ad.RaisePaid(new AdValue(7000, "EUR"));
            loader.adLoader!.RaiseImpression();
        });

        var revenue = Assert.Single(f.Ads.Revenue());
        Assert.Equal("EUR", revenue.GetProperty("currency").GetString());
        // 7000 micro-units divided by a million are 0.007. Comparing to six decimals allows for
        // the single-precision division.
        Assert.Equal(0.007, revenue.GetProperty("revenue").GetDouble(), 6);
        Assert.Equal(lines + 1, f.Ads.Logged("AdLoaded Impression"));
    }

    [Fact]
    public void ASlotEnabledWithNoPoolInTheRunGoesBackToTheStartScene()
    {
        using var game = new GameFixture();
        Assert.Null(NativeAdsManager.Instance);

        // Adding the slot outside the start scene, with no pool in the run, is what triggers the
        // return; the frame after it lets the scene change take place.
        NativeAdsLayout.AddPoolSlot(UiFactoryCanvas(), NativePlacements.HomeDialog, new Vector2(500, 110), Vector2.Zero, Vector2.Zero);
        game.Host.RunFrame();

        Assert.Equal(GameConst.startSceneIndex, game.Active.BuildIndex);
        Assert.NotNull(NativeAdsManager.Instance);
    }

    [Fact]
    public void TheSandboxStartedDirectlyHasThePoolSoItsBackDialogSlotKeepsThePlayerInTheSandbox()
    {
        using var sandbox = new SandboxScene();

        UIController.Instance!.HomeClick();
        sandbox.Host.RunFrames(2);

        // Proves that the dialog really brought up its slot; without one, staying in the sandbox
        // would say nothing about the pool.
        Assert.NotNull(GameObject.Find("NativeSlot"));
        Assert.NotNull(NativeAdsManager.Instance);
        Assert.Equal(GameConst.gamePlaySceneIndex, sandbox.Game.Active.BuildIndex);
    }

    private static Transform UiFactoryCanvas() => Engine.UI.UiFactory.CreateCanvas("Slots").Transform;
}
