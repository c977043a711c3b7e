/*
 * Sends the game to the background and back and checks whether an app-open ad is shown, kept or
 * replaced. Each test builds its own AdsFixture, initialises it and, where an ad is needed, runs
 * frames until _appOpenAd is set. Loads are counted from the log, so every expected number
 * includes the first load. KeyScript feeds the debug key through the input system instead of
 * calling LeaveAndReturn.
 */
using Engine;
using Game.Services;

namespace Game.Tests.Services;

public sealed class AppOpenAdTests
{
    [Fact]
    public void ReturningToTheForegroundBeforeAppOpenAdsMayShowShowsNothingAndLoadsNothing()
    {
        using var f = new AdsFixture();
        f.Initialize();
        // No frame has run since Initialize, so the return below happens while isOpenAds is still
        // false.
        Assert.False(f.Ads.isOpenAds);

        f.LeaveAndReturn();

        Assert.Equal(1, f.Logged("App State changed to : Background"));
        Assert.Equal(1, f.Logged("App State changed to : Foreground"));
        Assert.Null(f.Shown);
        Assert.Equal(0, f.Logged("Loading app open ad."));
    }

    [Theory]
    [InlineData(0.0, true)]
    [InlineData(3.9, true)]
    [InlineData(4.1, false)]
    public void OnReturnALoadedAppOpenAdShowsUntilItIsFourHoursOldAndAnOlderOneIsReplacedByAFreshLoad(double ageHours, bool shows)
    {
        using var f = new AdsFixture();
        f.Host.Runtime.Clock.Set(new DateTime(2024, 5, 1, 12, 0, 0));
        f.Initialize();
        Assert.True(f.Host.RunUntil(() => f.Ads._appOpenAd != null, 700));
        Assert.True(f.Ads.isOpenAds);
        var loaded = f.Ads._appOpenAd!;
        f.Host.Runtime.Clock.Advance(TimeSpan.FromHours(ageHours));

        f.LeaveAndReturn();

        Assert.Equal(shows, f.Shown == loaded);
        // At 3.9 hours the count stays at the first load, 1; at 4.1 hours the replacement makes it
        // 2.
        Assert.Equal(shows ? 1 : 2, f.Logged("Loading app open ad."));
        Assert.Equal(!shows, loaded.IsDestroyed);
        if (shows) return;
        // The replacement must finish loading before a second return can show it. The pattern also
        // rejects a destroyed ad that the field might still hold.
        Assert.True(f.Host.RunUntil(() => f.Ads._appOpenAd is { IsDestroyed: false }, 120));
        f.LeaveAndReturn();
        Assert.Equal(AdFormat.AppOpen, f.Shown?.Format);
    }

    [Fact]
    public void TheDebugKeyPlaysARoundTripAndClosingTheAppOpenAdLoadsTheNextOne()
    {
        using var f = new AdsFixture();
        var keys = new KeyScript();
        f.Host.Runtime.Input.Source = keys;
        f.Initialize();
        Assert.True(f.Host.RunUntil(() => f.Ads._appOpenAd != null, 700));

        keys.Press(AppStateWatcher.DebugKey);
        f.Host.RunFrames(2);
        Assert.Equal(AdFormat.AppOpen, f.Shown?.Format);
        Assert.True(f.Host.Runtime.Time.IsPaused);

        f.ClickScreen("AdClose");
        f.Host.RunFrames(2);
        Assert.False(f.Host.Runtime.Time.IsPaused);
        Assert.Equal(2, f.Logged("Loading app open ad."));
    }

    /// <summary>Holds one key down for a single frame when told.</summary>
    private sealed class KeyScript : IInputSource
    {
        private Key? pressed;

        public void Press(Key key) => pressed = key;

        public void Poll(InputState state, int frame)
        {
            foreach (var key in Enum.GetValues<Key>()) state.SetKey(key, key == pressed);
            // Clearing the key after one poll makes the next poll report it as up, so the two
            // frames run by the test contain a single press.
            pressed = null;
        }
    }
}
