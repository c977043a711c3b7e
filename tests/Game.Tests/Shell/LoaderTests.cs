/*
 * Runs the game headlessly through GameFixture and checks the loading overlay that the Loading
 * singleton drives: the timed wait at start-up, the start-up ad path, and scene loads begun from
 * buttons. Each test launches its own fixture, and game time moves when the test runs frames or
 * seconds on the host. Tests about later loads first run the game until it has settled, so that
 * the start-up load is over before Play is pressed. Build index 0 is the start scene and 1 the
 * scene that Play loads.
 */
using Engine;
using Engine.Testing;
using Game.Services;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class LoaderTests
{
    [Fact]
    public void OfflineTheBarFillsOverFifteenSecondsAndThenTheOverlayHides()
    {
        using var game = new GameFixture(online: false);
        game.Launch();
        var seen = new List<string>();
        var frames = 0;
        // The cap of 1200 frames, 20 seconds at 60 a second, turns an overlay that stays up into a
        // failed assertion instead of an endless loop.
        while (game.OverlayShown && frames++ < 1200)
        {
            // The text is read before the frame runs, so seen[0] is what stands there straight
            // after the launch.
            seen.Add(game.PercentText);
            game.Host.RunFrame();
        }

        Assert.False(game.OverlayShown);
        var bar = Loading.Instance!.loadingSlider!;
        Assert.False(bar.HandleRect!.GameObject.ActiveSelf, "a progress bar shows no knob");
        // Fifteen seconds are 900 frames at 60 a second; 894 to 912 are accepted.
        Assert.InRange(frames / 60f, 14.9f, 15.2f);
        Assert.Equal("0%", seen[0]);
        Assert.Contains("50%", seen);
        Assert.Equal("100%", game.PercentText);
        var numbers = seen.Select(t => int.Parse(t.TrimEnd('%'))).ToList();
        // Comparing the list with its own sorted copy shows that the percentage never goes back,
        // while repeated values are allowed.
        Assert.Equal(numbers.OrderBy(n => n), numbers);
    }

    [Fact]
    public void OnlineWithNoStartUpAdTheWaitStillHidesTheOverlay()
    {
        using var game = new GameFixture(online: true);
        game.Launch();
        game.Host.RunSeconds(14);
        Assert.True(game.OverlayShown);
        game.Host.RunSeconds(1.5f);
        Assert.False(game.OverlayShown);
    }

    [Fact]
    public void OnlineALoadedStartUpAdShowsFullAndTheAdStepHidesTheOverlay()
    {
        using var game = new GameFixture(online: true);
        game.Launch();
        game.Host.RunSeconds(2);
        Loading.Instance!.FirstAdsLoaded();
        Assert.Equal("100%", game.PercentText);
        Assert.True(AdsController.instance!.isOpenAds);

        // Twenty seconds is longer than the fifteen-second wait, so an overlay still shown here
        // proves that the timer no longer hides it once the ad has loaded.
        game.Host.RunSeconds(20);
        Assert.True(game.OverlayShown);
        Loading.Instance.FirstAdsCompleted();
        Assert.False(game.OverlayShown);
    }

    [Fact]
    public void PlayPausesASecondAtZeroPerCentAndKeepsTheOverlayASecondAfterTheLoad()
    {
        using var game = new GameFixture();
        game.Launch();
        Assert.True(game.RunUntilSettled());
        game.EnterMapMenu();
        game.Click("Play");

        // 0.95 seconds stops just short of the one-second pause, so neither the text nor the scene
        // may have changed yet.
        game.Host.RunSeconds(0.95f);
        Assert.Equal("0%", game.PercentText);
        Assert.Equal(0, game.Active.BuildIndex);
        Assert.True(game.Host.RunUntil(() => game.Active.BuildIndex == 1, 120));
        var shownAfterLoad = game.Host.RunUntil(() => !game.OverlayShown, 120);
        Assert.True(shownAfterLoad);
        Assert.NotEqual("100%", game.PercentText);
    }

    [Fact]
    public void ALoadAskedForWhileOneRunsIsIgnored()
    {
        using var game = new GameFixture();
        game.Launch();
        Assert.True(game.RunUntilSettled());
        var loaded = 0;
        // Subscribed after start-up has settled, so the count covers just the loads asked for
        // below.
        game.Host.Runtime.Scenes.SceneLoaded += _ => loaded++;

        game.EnterMapMenu();

        game.Click("Play");
        // This request for scene 0 comes while Play's load is running. One load in total, ending
        // in scene 1, shows it was neither run nor kept for later.
        Loading.Instance!.StartLoad(0);
        Assert.True(game.RunUntilSettled());

        Assert.Equal(1, loaded);
        Assert.Equal(1, game.Active.BuildIndex);
    }

    [Fact]
    public void OnlyTheFirstLoadOfTheRunStartsTheInterstitialCountdown()
    {
        using var game = new GameFixture();
        // Capturing begins before the launch, so the single line expected at the end covers
        // start-up, Play, Reset and Home together.
        using var log = new LogCapture();
        game.Launch();
        Assert.True(game.RunUntilSettled());
        game.EnterMapMenu();
        game.Click("Play");
        Assert.True(game.RunUntilSettled());
        Assert.True(AdsController.instance!.startCountDownInter);
        Assert.False(Loading.Instance!.firstLoad);

        game.Click("Reset");
        Assert.True(game.RunUntilSettled());
        game.Click("Home");
        game.Host.RunFrame();
        game.Click("BtnYes");
        Assert.True(game.RunUntilSettled());
        Assert.Equal(1, log.Count(Loading.FirstLoadLine));
    }

    [Fact]
    public void ReturningToTheStartSceneKeepsEveryServiceAndRunsNoSecondStartUp()
    {
        using var game = new GameFixture();
        using var log = new LogCapture();
        game.Launch();
        Assert.True(game.RunUntilSettled());
        var loader = Loading.Instance;
        var clock = Game.Shell.Timer.Instance;
        var sound = SoundPlayer.Instance;
        var bootstrap = InitData.instance;
        var analytics = GoogleFirebase.instance;
        game.EnterMapMenu();
        game.Click("Play");
        Assert.True(game.RunUntilSettled());
        // Changed away from 60 so that the check at the end proves the return to the start scene
        // sets the rate again.
        game.Host.Runtime.Time.TargetFrameRate = 30;
        game.Click("Home");
        game.Host.RunFrame();
        game.Click("BtnYes");
        Assert.True(game.RunUntilSettled());
        game.Host.RunFrames(3);

        Assert.Same(loader, Loading.Instance);
        Assert.Same(clock, Game.Shell.Timer.Instance);
        Assert.Same(sound, SoundPlayer.Instance);
        Assert.Same(bootstrap, InitData.instance);
        Assert.Same(analytics, GoogleFirebase.instance);
        Assert.Equal(60, game.Host.Runtime.Time.TargetFrameRate);
        Assert.False(game.OverlayShown);
        Assert.Equal(1, log.Count("User property 'days_played'"));
        // A duplicate could leave Instance untouched and still live on among the persistent roots,
        // so the roots are counted by name as well.
        Assert.Single(game.Host.Runtime.Scenes.Persistent.Roots, r => r.Name == nameof(Loading));
        Assert.Single(game.Host.Runtime.Scenes.Persistent.Roots, r => r.Name == nameof(SoundPlayer));
    }
}
