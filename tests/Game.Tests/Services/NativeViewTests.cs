/*
 * Drives NativeAdUIController, which loads, shows and counts its ads by itself, through its public
 * calls and fields. LoadAd leads through the status values to Show, or to LoadAvaiable when
 * isShowOnLoaded is off, and a paid impression then gives ShowSuccess. The tests steer time in two
 * ways: advancing the clock moves the reload limit without running frames, while running the host
 * lets loads, retries and timeouts happen. Outcomes are read from the status, the result callback,
 * the log and the stored counters.
 */
using Engine.UI;
using Game.Services;

namespace Game.Tests.Services;

/// <summary>The self-contained native view with its reload policy, its cuts and its counters.</summary>
public sealed class NativeViewTests
{
    private const string Unit = "local/native-view";

    private static NativeAdUIController View(NativeAdsFixture f, string placement = "menu") => NativeViewLayout.Build(f.Canvas, placement);

    [Fact]
    public void ALoadWithinThirtySecondsOfTheLastSuccessfulOneIsRefusedAsNotTime()
    {
        using var f = new NativeAdsFixture();
        var view = View(f);
        view.LoadAd();
        Assert.True(f.Host.RunUntil(() => view.status == AdEvent.Show, 120));

        f.Host.Runtime.Clock.Advance(TimeSpan.FromSeconds(20));
        view.LoadAd();
        // The refused call still leaves the status at LoadRequest, so that value alone does not
        // prove a request was sent; the log line and the request count do.
        Assert.Equal(AdEvent.LoadRequest, view.status);
        Assert.Equal(1, f.Ads.Logged("LoadAd NOTTIME to reload LoadRequest"));

        // 20 + 11 = 31 seconds since the successful load, just past the limit of 30.
        f.Host.Runtime.Clock.Advance(TimeSpan.FromSeconds(11));
        view.LoadAd();
        Assert.Equal(2, f.Requests.Of(Unit).Count);
    }

    [Fact]
    public void FailuresAreRetriedAfterFifteenThirtyAndFortyFiveSecondsAndThenNoMore()
    {
        using var f = new NativeAdsFixture(new() { [AdsSettings.LoadFailUnits] = new[] { Unit } });
        var view = View(f);
        var outcomes = new List<AdEvent>();
        view.onResult = (_, outcome) => outcomes.Add(outcome);
        view.isAutoReload = true;

        view.LoadAd();
        // The waits add up to 15 + 30 + 45 = 90 seconds plus the loads themselves, which leaves
        // about 100 seconds in which a fifth request would show.
        f.Host.RunSeconds(200);

        var times = f.Requests.Of(Unit);
        Assert.Equal(4, times.Count);
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        // One second is taken off each gap for the load that fails before the wait begins, so the
        // raw gaps are about 16, 31 and 46 seconds.
        for (var i = 0; i < gaps.Count; i++) Assert.InRange(gaps[i] - 1, 15 * (i + 1), 15 * (i + 1) + 0.1);
        Assert.Equal(Enumerable.Repeat(AdEvent.LoadNotAvaiable, 4), outcomes);
        // No further LoadAd is scheduled, so the retries have ended and are not merely late.
        Assert.False(view.IsInvoking(nameof(NativeAdUIController.LoadAd)));
    }

    [Fact]
    public void ALoadWithNoOutcomeInItsTimeEndsInATimeoutAndForgetsItsCallback()
    {
        // The load takes 10 seconds, twice the 5 allowed below, so the timeout comes first.
        using var f = new NativeAdsFixture(new() { [AdsSettings.LoadDelaySeconds] = 10 });
        var view = View(f);
        var outcomes = new List<AdEvent>();

        view.StartRoutine(view.IELoadAd((_, outcome) => outcomes.Add(outcome), "", "menu", "start", 5, showOnLoaded: true, autoReload: false));
        f.Host.RunSeconds(5.2f);
        Assert.Equal([AdEvent.LoadTimeOut], outcomes);
        Assert.Equal(AdEvent.LoadTimeOut, view.status);

        f.Host.RunSeconds(5);
        // The late ad arrives at about 10 seconds and is still shown, but the callback is not
        // called a second time.
        Assert.True(view.containter!.ActiveSelf);
        Assert.Equal([AdEvent.LoadTimeOut], outcomes);
    }

    /// <summary>
    /// The first headline has 30 characters and keeps 24 before the dots; the second has exactly 24
    /// and stays whole, which fixes the limit as inclusive.
    /// </summary>
    [Theory]
    [InlineData("Thirty characters of headline!", "THIRTY CHARACTERS OF HEA...")]
    [InlineData("Twenty-four characters!!", "TWENTY-FOUR CHARACTERS!!")]
    [InlineData("Short", "SHORT")]
    public void TheHeadlineIsUpperCasedAndCutAfterTwentyFourCharacters(string headline, string shown)
    {
        using var f = new NativeAdsFixture();
        f.Service.Creatives = [NativeAdsFixture.Creative(null) with { Headline = headline }];
        var view = View(f);
        view.LoadAd();
        Assert.True(f.Host.RunUntil(() => view.status == AdEvent.Show, 120));

        Assert.Equal(shown, view.headLine!.Content);
        Assert.Equal("INSTALL", view.callToActionText!.Content);
    }

    [Theory]
    [InlineData(108, false)]
    [InlineData(109, true)]
    public void TheBodyIsCutAfterOneHundredAndEightCharacters(int length, bool cut)
    {
        using var f = new NativeAdsFixture();
        // Eleven repeats give 110 characters, enough to slice either length; at 109 a single
        // character gives way to three dots.
        var body = string.Concat(Enumerable.Repeat("abcdefghij", 11))[..length];
        f.Service.Creatives = [NativeAdsFixture.Creative(null) with { Body = body }];
        var view = View(f);
        view.LoadAd();
        Assert.True(f.Host.RunUntil(() => view.status == AdEvent.Show, 120));

        Assert.Equal(cut ? body[..108] + "..." : body, view.body!.Content);
    }

    [Fact]
    public void AClickBeforeAnyPaidShowRatesFromTheStartingCountAndTheCountersAreStoredPerPlacementAndItem()
    {
        using var f = new NativeAdsFixture();
        var view = View(f, "pause");
        view.itemName = "level2";
        // Keeps the loaded ad from showing by itself, so the test decides when the show and the
        // click happen.
        view.isShowOnLoaded = false;
        view.LoadAd();
        Assert.True(f.Host.RunUntil(() => view.status == AdEvent.LoadAvaiable, 120));
        Assert.Equal(0.001f, view.totalShowSuccess);

        view.ShowAd();
        // Clicking the area directly, before any frame runs, gets the click counted ahead of the
        // paid show.
        NativeAdsFixture.Areas(view.GameObject)[0].OnPointerClick(null!);
        f.Host.RunFrames(3);

        // The rate is clicks over shows: 1 / 0.001 = 1000, logged as 100000.0%. The paid show
        // afterwards raises the count to 1.001.
        Assert.Equal(1, f.Ads.Logged("PAUSE OnNativeAdClicked!!! 100000.0%"));
        Assert.Equal((1f, 1.001f), (view.totalClick, view.totalShowSuccess));
        // Each write is flushed to the preferences file at once.
        var floats = System.Text.Json.JsonDocument.Parse(f.Host.Runtime.Data.ReadText(Engine.KeyValueStore.FileName)!).RootElement.GetProperty("floats");
        // The key joins the counter's name, the placement and the item name, so each pair keeps
        // its own counts.
        Assert.Equal(1, floats.GetProperty("totalClick_pause_level2").GetSingle());
        Assert.Equal(1.001f, floats.GetProperty("totalShowSuccess_pause_level2").GetSingle());
    }

    [Fact]
    public void ShowingTheSameAdAgainCountsItsPaidShowOnce()
    {
        using var f = new NativeAdsFixture();
        var view = View(f);
        view.LoadAd();
        Assert.True(f.Host.RunUntil(() => view.status == AdEvent.Show, 120));

        view.ShowAd();
        f.Host.RunFrames(3);

        Assert.Equal(AdEvent.ShowSuccess, view.status);
        // The starting 0.001 plus one paid show; counting the repeated ShowAd as well would give
        // 2.001.
        Assert.Equal(1.001f, view.totalShowSuccess);
    }
}
