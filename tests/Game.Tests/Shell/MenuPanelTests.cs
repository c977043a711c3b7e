/*
 * Drives the start scene as a player would: the constructor launches the game and lets it settle,
 * then each test presses buttons by name, moves sliders or types on a fake keyboard. Addresses the
 * game opens go to a Recorder, which adds them to the list the tests compare, and stored values
 * are read back from PlayerPrefs or the host's store. The tests take a null from GameObject.Find
 * to mean that a panel is not shown. Many presses are followed by one frame, so that the next step
 * meets the updated scene.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Services;
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>The start scene's panels: how each is reached, the rate prompt's clock and answers, the rating screen, the settings' sliders and the birth-year panel.</summary>
public sealed class MenuPanelTests : IDisposable
{
    private readonly GameFixture game = new();
    private readonly List<string> opened = [];

    public MenuPanelTests()
    {
        // Installed before the launch, so an address opened during start-up would also be recorded
        // and upset the exact lists compared below.
        ServicePlatform.Current.Urls = new Recorder(opened);
        game.Launch();
        Assert.True(game.RunUntilSettled());
    }

    public void Dispose() => game.Dispose();

    /// <summary>Buttons pressed from the start panel, in order, and the panel that is then shown.</summary>
    [Theory]
    [InlineData("BtnStart", "MapMenu")]
    [InlineData("BtnStart BtnBackToStart", "StartPanel")]
    [InlineData("BtnDailyGift", "DailyGiftPopup")]
    [InlineData("BtnStartSetting", "SettingPanel")]
    [InlineData("BtnStart BtnSetting", "SettingPanel")]
    [InlineData("BtnStart BtnRateUs", "RatePanel")]
    [InlineData("BtnStartSetting BtnRateGame", "RateScreen")]
    [InlineData("BtnStartSetting BtnBirthYear", "BirthPanel")]
    [InlineData("BtnStartSetting BtnBirthYear BtnConfirmBirth", "SettingPanel")]
    public void EveryPanelIsReachedFromTheStartScene(string presses, string shown)
    {
        // The presses are a path, not alternatives: the last case goes from the settings to the
        // birth-year panel and, by confirming, back to the settings.
        foreach (var name in presses.Split(' '))
        {
            game.Click(name);
            game.Host.RunFrame();
        }
        Assert.True(GameObject.Find(shown) is { ActiveInHierarchy: true }, $"{shown} after {presses}");
    }

    [Fact]
    public void TheStartPanelStandsInFrontOfTheMapMenuUntilStartIsPressed()
    {
        // Play stands for the map menu here: it cannot be found until EnterMapMenu has run, and
        // after that StartPanel cannot be found.
        Assert.Null(GameObject.Find("Play"));
        game.EnterMapMenu();
        Assert.Null(GameObject.Find("StartPanel"));
        Assert.NotNull(GameObject.Find("Play"));
    }

    [Fact]
    public void TheRatePromptShowsBetween420And600SecondsAndAgainAfterAClose()
    {
        // Ten frames a second keeps the long wait cheap: 600 seconds take 6000 frames instead of
        // 36000 at 60.
        game.Host.Runtime.Time.TargetFrameRate = 10;
        var rate = EngineObject.FindFirstObjectByType<RateController>()!;
        Assert.InRange(rate.timeToShow, RateController.ShowAfterMin, RateController.ShowAfterMax);

        Assert.True(RunUntilPrompt(600, out var first));
        Assert.InRange(first, RateController.ShowAfterMin, RateController.ShowAfterMax);
        // Closing starts a new wait. RunUntilPrompt measures from its own call, so the second time
        // counts from this close and must fall in the same range.
        rate.Closerate();
        Assert.True(RunUntilPrompt(600, out var second));
        Assert.InRange(second, RateController.ShowAfterMin, RateController.ShowAfterMax);
        Assert.Empty(opened);
    }

    [Theory]
    [InlineData("BtnHighRate")]
    [InlineData("BtnLowRate")]
    public void EitherAnswerOpensTheStorePageWithFiveStarsAndThePromptNeverShowsByItselfAgain(string answer)
    {
        game.EnterMapMenu();
        game.Click("BtnRateUs");
        game.Host.RunFrame();
        game.Click(answer);

        Assert.Equal(["https://store.example.com/apps/details?id=com.example.physicssandbox&reviewStars=5"], opened);
        Assert.Equal(1, PlayerPrefs.GetInt(RateController.HasRateKey));
        Assert.Null(GameObject.Find("RatePanel"));
        game.Host.Runtime.Time.TargetFrameRate = 10;
        // 1200 seconds is twice the longest wait the prompt is given above, so a clock still
        // running would have shown it by now. The button below must still open the panel by hand.
        Assert.False(RunUntilPrompt(1200, out _));
        game.Click("BtnRateUs");
        Assert.NotNull(GameObject.Find("RatePanel"));
    }

    [Fact]
    public void ARatedPlayerSeesNoPromptInANewStartScene()
    {
        // The constructor has already launched once without the key, so the game is launched again
        // to get a start scene that finds it stored.
        PlayerPrefs.SetInt(RateController.HasRateKey, 1);
        game.Launch();
        game.Host.RunFrame();
        Assert.False(EngineObject.FindFirstObjectByType<RateController>()!.isTracking);
    }

    [Fact]
    public void TheRatingScreenOpensWithFiveStarsAndSendsTheStarsChosen()
    {
        game.Click("BtnStartSetting");
        game.Host.RunFrame();
        game.Click("BtnRateGame");
        game.Host.RunFrame();
        var screen = EngineObject.FindFirstObjectByType<RateScreen>()!;
        Assert.Equal(5, screen.reviewStars);
        Assert.All(screen.rateStars, s => Assert.True(s.ActiveSelf));

        // Index 2 is the third star: the stars at 0 to 2 stay lit, 3 and 4 go dark, and the
        // address sent carries 3.
        screen.starButton[2].Click();
        Assert.Equal([true, true, true, false, false], screen.rateStars.Select(s => s.ActiveSelf));
        game.Click("BtnSendReview");

        Assert.Equal(["https://store.example.com/apps/details?id=com.example.physicssandbox&reviewStars=3"], opened);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheVolumeSlidersSetTheMixerAsTheyMoveAndStoreNothing()
    {
        game.Click("BtnStartSetting");
        game.Host.RunFrame();
        var settings = EngineObject.FindFirstObjectByType<settingScreen>()!;
        var mixer = SoundPlayer.Instance!.mixer!;

        // Assigning Value is enough to reach the mixer; no frame is run and nothing is saved
        // before the levels are read back.
        settings.fx!.Value = -12;
        settings.button!.Value = -30;

        Assert.True(mixer.GetFloat(SoundPlayer.FxVolume, out var fx) && fx == -12);
        Assert.True(mixer.GetFloat(SoundPlayer.ButtonVolume, out var clicks) && clicks == -30);
        game.Click("BtnVideoTab");
        Assert.False(settings.audioPanel!.ActiveSelf);
        Assert.True(settings.videoPanel!.ActiveSelf);
        Assert.True(settings.VideoButton!.IsShownSelected);
        game.Click("BtnSaveSetting");
        Assert.False(settings.GameObject.ActiveSelf);
        // Checked after the save button, so a key written by either the sliders or that button
        // would be found.
        Assert.False(game.Host.Store.HasKey(settingScreen.AUDIO_EFFECT));
        Assert.False(game.Host.Store.HasKey(settingScreen.AUDIO_BUTTON));
    }

    /// <summary>A stored year, what is typed into the field, and then the stored year and the three shown.</summary>
    [Theory]
    [InlineData("", null, "2000", "1999 2000 2001")]
    [InlineData("1", null, "2000", "1999 2000 2001")]
    [InlineData("19", null, "19", "18 19 20")]
    [InlineData("abcd", null, "abcd", "1999 2000 2001")]
    [InlineData("1990", "abcd", "1990", "1989 1990 1991")]
    [InlineData("1990", "199", "1990", "1989 1990 1991")]
    [InlineData("1990", "2011", "2011", "2010 2011 2012")]
    [InlineData("1990", "20119", "2011", "2010 2011 2012")]
    public void TheBirthYearPanelShowsTheStoredYearAndStoresOnlyFourTypedDigits(string stored, string? typed, string storedAfter, string shown)
    {
        // An empty or one-character year is replaced in the store by 2000, while "19" and "abcd"
        // stay stored. "19" is shown as it is, and "abcd" is shown as 2000 without being
        // overwritten.
        PlayerPrefs.SetString(ChoiseDateOfBirth.BirthKey, stored);
        var (birth, keyboard) = ShowBirth();
        if (typed != null)
        {
            birth.input!.ActivateInputField();
            // Typing replaces the year in the field. "20119" is cut to its first four digits and
            // stores 2011, while "abcd" and "199" are refused and 1990 is shown again.
            keyboard.Type(typed);
            game.Host.RunFrame();
            // Enter ends the edit, which is when the typed year is judged; holding must be false
            // afterwards.
            keyboard.PressKey(game.Host, Key.Enter);
        }

        Assert.Equal(storedAfter, PlayerPrefs.GetString(ChoiseDateOfBirth.BirthKey));
        Assert.Equal(shown, $"{birth.prev!.Content} {birth.input!.Content} {birth.next!.Content}");
        Assert.False(birth.holding);
    }

    [Fact]
    public void NextAndPrevStepTheStoredYearAStoredYearThatIsNotANumberCountsAs2000()
    {
        using var log = new LogCapture();
        PlayerPrefs.SetString(ChoiseDateOfBirth.BirthKey, "19x0");
        var (birth, _) = ShowBirth();
        Assert.Equal("2000", birth.input!.Content);
        Assert.True(log.Count(LogLevel.Warning, "'19x0' is not a number") > 0);

        // From 2000 the steps give 2001, 2002 and 2001 again. Stepping also replaces the
        // unreadable stored text with a proper year.
        game.Click("BtnNextYear");
        game.Click("BtnNextYear");
        game.Click("BtnPrevYear");

        Assert.Equal("2001", PlayerPrefs.GetString(ChoiseDateOfBirth.BirthKey));
        Assert.Equal("2000 2001 2002", $"{birth.prev!.Content} {birth.input.Content} {birth.next!.Content}");
    }

    [Fact]
    public void ShownWithAContinuationThePanelConfirmsAfterTenSecondsUnlessThePlayerIsEditing()
    {
        // The panel is still hidden at this point, so the search has to include inactive objects.
        var birth = EngineObject.FindObjectsByType<ChoiseDateOfBirth>(includeInactive: true).Single();
        var confirmed = 0;
        birth.Show(() => confirmed++);
        // 9.9 seconds and then 0.2 more bracket the ten-second limit: no confirmation at 9.9,
        // exactly one at 10.1.
        game.Host.RunSeconds(9.9f);
        Assert.Equal(0, confirmed);
        game.Host.RunSeconds(0.2f);
        Assert.Equal(1, confirmed);
        Assert.False(birth.GameObject.ActiveSelf);

        birth.Show(() => confirmed++);
        game.Host.RunSeconds(2);
        // Stepping the year counts as editing and holds the confirmation back, so 14 seconds pass
        // with the count still at 1. Once OnEndEdit is called the time is already up, and the next
        // frame confirms.
        birth.Next();
        game.Host.RunSeconds(12);
        Assert.Equal(1, confirmed);
        birth.OnEndEdit();
        game.Host.RunFrame();
        Assert.Equal(2, confirmed);
    }

    [Fact]
    public void ThePrivacyLinksOpenTheAddressOfTheSettings()
    {
        game.Click("BtnStartSetting");
        game.Host.RunFrame();
        // The first link is in the settings and the second in the birth-year panel, so the list
        // must hold the same address twice, once from each.
        game.Click("BtnPrivacy");
        game.Click("BtnBirthYear");
        game.Host.RunFrame();
        game.Click("BtnPolicy");

        Assert.Equal(["https://www.example.com/privacy", "https://www.example.com/privacy"], opened);
    }

    /// <summary>
    /// Opens the birth-year panel by way of the settings. The fake keyboard is installed first, and
    /// a year the test wants stored must be set before this call, as the panel shows it on opening.
    /// </summary>
    private (ChoiseDateOfBirth Birth, FakeTouches Keyboard) ShowBirth()
    {
        var keyboard = FakeTouches.Install();
        game.Click("BtnStartSetting");
        game.Host.RunFrame();
        game.Click("BtnBirthYear");
        game.Host.RunFrame();
        return (EngineObject.FindFirstObjectByType<ChoiseDateOfBirth>()!, keyboard);
    }

    /// <summary>Runs up to <paramref name="seconds"/> of game time until the rate prompt shows; <paramref name="after"/> is the time it took.</summary>
    private bool RunUntilPrompt(float seconds, out float after)
    {
        // Turns seconds into a frame budget at the current target rate, plus two frames of slack:
        // 600 seconds at 10 a second allow 6002 frames. Set the rate before calling. When the
        // prompt does not come, the result is false and the time given is the whole time run.
        var start = game.Host.Runtime.Time.Time;
        var shown = game.Host.RunUntil(() => GameObject.Find("RatePanel") != null, (int)(seconds * game.Host.Runtime.Time.TargetFrameRate) + 2);
        after = (float)(game.Host.Runtime.Time.Time - start);
        return shown;
    }

    private sealed class Recorder(List<string> opened) : IUrlOpener
    {
        public void Open(string url) => opened.Add(url);
    }
}
