/*
 * Covers what a caller of the rewarded ad hears back, when a new ad is loaded and how ad revenue
 * reaches attribution. The tests initialise the ads through the fixture, request an ad with a
 * component that records its answers, and then move the ad along by running frames and clicking
 * its close button. The reward time is set to one second where a test watches an ad, so the frames
 * run before or after that mark decide whether a reward is due. The last test raises the paid
 * event from another thread and follows it to the main thread.
 */
using Engine;
using Game.Services;

namespace Game.Tests.Services;

public sealed class RewardedAdTests
{
    public enum Case
    {
        WatchedToTheEnd,
        ClosedEarly,
        NotReady,
        FailsToOpen,
        AskerGoneBeforeTheReward,
    }

    [Theory]
    [InlineData(Case.WatchedToTheEnd, "True")]
    [InlineData(Case.ClosedEarly, "")]
    [InlineData(Case.NotReady, "False")]
    [InlineData(Case.FailsToOpen, "")]
    [InlineData(Case.AskerGoneBeforeTheReward, "")]
    public void TheCallbackIsAnsweredAtMostOnceAsTheContractSays(Case situation, string answers)
    {
        using var f = new AdsFixture(new()
        {
            [AdsSettings.RewardSeconds] = 1f,
            [AdsSettings.ShowFailUnits] = situation == Case.FailsToOpen ? new[] { "local/rewarded" } : Array.Empty<string>(),
        });
        var asker = new GameObject("Asker").AddComponent<RewardAnswers>();
        // In the not-ready case the request is made straight after initialisation, while the other
        // cases wait until a rewarded ad can be shown.
        if (situation == Case.NotReady) f.Initialize();
        else f.InitializeWithRewardedReady();

        f.Ads.ShowRewardAd(asker.Take);
        f.Host.RunFrame();
        // One frame has passed since the request, far less than the one-second reward time, so
        // this close earns nothing and the caller hears nothing.
        if (situation == Case.ClosedEarly) f.ClickScreen("AdClose");
        if (situation == Case.AskerGoneBeforeTheReward) EngineObject.Destroy(asker.GameObject);
        // Passes the one-second reward mark with half a second to spare, so a reward that is going
        // to be given has been given by now.
        f.Host.RunSeconds(1.5f);
        if (f.Shown != null) f.ClickScreen("AdClose");
        f.Host.RunFrames(3);

        // Answers are joined with commas, so a second call would give "True,True" and fail. An
        // empty string means that the callback was not called at all.
        Assert.Equal(answers, string.Join(",", asker.Got));
        Assert.Null(f.Shown);
    }

    [Fact]
    public void WithNoAdReadyEveryRequestHearsFalseAtOnceButOnlyOneReloadIsAskedForUntilItReports()
    {
        using var f = new AdsFixture();
        var asker = new GameObject("Asker").AddComponent<RewardAnswers>();
        f.Initialize();

        f.Ads.ShowRewardAd(asker.Take);
        f.Ads.ShowRewardAd(asker.Take);

        // Both answers are in the list before another frame runs, while the load and the not-ready
        // message are each logged once for the two requests.
        Assert.Equal([false, false], asker.Got);
        Assert.Equal(1, f.Logged("Loading rewarded ad."));
        Assert.Equal(1, f.Logged("Rewarded ad is not ready yet."));
        Assert.True(f.Host.RunUntil(() => f.Ads._rewardedAd != null, 120));
        // The reload flag has to drop once the load has reported, or it would go on holding back
        // later reloads.
        Assert.False(f.Ads._isReloadRewardAd);
    }

    [Fact]
    public void AnEarlyCloseLeavesTheNextRequestAFreshlyLoadingAdAndAWatchedOneIsPaidToAttribution()
    {
        using var f = new AdsFixture(new() { [AdsSettings.RewardSeconds] = 1f });
        var asker = new GameObject("Asker").AddComponent<RewardAnswers>();
        f.InitializeWithRewardedReady();
        // Kept because the controller drops this ad when it closes, and the test still has to see
        // that it was destroyed.
        var first = f.Ads._rewardedAd;

        f.Ads.ShowRewardAd(asker.Take);
        f.Host.RunFrame();
        f.ClickScreen("AdClose");
        f.Host.RunFrame();
        Assert.True(first!.IsDestroyed);
        f.Ads.ShowRewardAd(asker.Take);
        // The single false belongs to the second request; the ad closed early added no answer of
        // its own.
        Assert.Equal([false], asker.Got);

        Assert.True(f.Host.RunUntil(() => f.Ads._rewardedAd is { } fresh && fresh.CanShowAd(), 120));
        f.Ads.ShowRewardAd(asker.Take);
        f.Host.RunSeconds(1.2f);
        Assert.Equal([false, true], asker.Got);
        var revenue = f.Revenue();
        // Three requests were made but two ads opened, the one closed early and the one watched,
        // so two revenue records are expected.
        Assert.Equal(2, revenue.Count);
        Assert.All(revenue, r => Assert.Equal(0.0025, r.GetProperty("revenue").GetDouble(), 6));
        Assert.All(revenue, r => Assert.Equal("USD", r.GetProperty("currency").GetString()));
    }

    [Fact]
    public void APaidReportFromAnotherThreadIsActedOnInTheMainThreadsNextFrame()
    {
        using var f = new AdsFixture();
        f.InitializeWithRewardedReady();
        var mainThread = Environment.CurrentManagedThreadId;
        var handledOn = -1;
        Log.AddSink(OnLine);
        try
        {
            var reporter = new Thread(() => f.Ads._rewardedAd!.RaisePaid(new AdValue(7000, "EUR")));
            reporter.Start();
            reporter.Join();
            // The reporting thread has ended, yet the event is neither logged nor recorded: it
            // waits for the next frame.
            Assert.Equal(-1, handledOn);
            Assert.Empty(f.Revenue());

            f.Host.RunFrame();

            Assert.Equal(mainThread, handledOn);
            Assert.Equal("EUR", Assert.Single(f.Revenue()).GetProperty("currency").GetString());
        }
        finally
        {
            // Removed in a finally block so that a failed assertion does not leave the sink
            // attached for later tests.
            Log.RemoveSink(OnLine);
        }

        void OnLine(LogLevel level, string line)
        {
            if (line.Contains("Rewarded ad paid 7000 EUR.", StringComparison.Ordinal)) handledOn = Environment.CurrentManagedThreadId;
        }
    }
}
