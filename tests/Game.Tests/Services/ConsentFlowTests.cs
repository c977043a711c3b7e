/*
 * Drives the consent start-up from stored or missing consent, through the update and the form, to
 * the start of the ads. ServiceSettings simulate the network, the region and update errors, and
 * the stored consent text stands for an earlier launch. Most tests add the persistent services,
 * optionally swap the platform's ConsentPrompt, run frames, and then read the ump_ events, the
 * number of prompts and InitAdsCalls. The swap has to come after AddPersistentServices and before
 * the first frame, so that the gathering meets the scripted answer. Ads are expected to start once
 * in each online start-up here, even after an error.
 */
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.Services;

public sealed class ConsentFlowTests
{
    /// <summary>
    /// Consent as an earlier launch would have left it. With this record a start-up reports
    /// Obtained and shows no panel.
    /// </summary>
    private const string ObtainedRecord = """{"status":"Obtained","privacyOptionsRequired":true,"agreed":true}""";

    /// <summary>
    /// The rows cover each way through the gathering. Only the first run in the EEA shows a panel;
    /// outside it the form step still logs ump_loadshow but ends with NotRequired and no prompt. An
    /// update error leaves the status Unknown and the ads start all the same, while offline nothing
    /// is logged and no ads start.
    /// </summary>
    [Theory]
    // case, online, debug geography, update error, stored consent, expected consent events, panel shows, ads start
    [InlineData("offline", false, "EEA", "", null, "", 0, 0)]
    [InlineData("returning user", true, "EEA", "", ObtainedRecord, "ump_check_again ump_status_Obtained ump_update_success_Obtained", 0, 1)]
    [InlineData("first run in the EEA", true, "EEA", "", null, "ump_check_again ump_loadshow ump_loadshow_success ump_status_Obtained", 1, 1)]
    [InlineData("first run outside the EEA", true, "NotEEA", "", null, "ump_check_again ump_loadshow ump_status_NotRequired ump_loadshow_success", 0, 1)]
    [InlineData("update error", true, "EEA", "Request timed out", null, "ump_check_again ump_update_error_Unknown ump_status_Unknown", 0, 1)]
    public void StartUpGathersConsentAsTheSituationNeeds(
        string situation, bool online, string geography, string updateError, string? storedConsent,
        string expectedEvents, int panelShows, int adsStarts)
    {
        using var f = new ServicesFixture(new()
        {
            [ServiceSettings.Online] = online,
            [ServiceSettings.ConsentDebugGeography] = geography,
            [ServiceSettings.ConsentUpdateError] = updateError,
        }, storedConsent: storedConsent);
        var prompt = new AnsweringPrompt(agree: true);
        f.AddPersistentServices();
        f.Platform.ConsentPrompt = prompt;

        f.Host.RunSeconds(3);

        // Joining the names compares their order as well as their presence, so moving an event
        // within the flow fails the row. The ump_ filter leaves out events from other services.
        Assert.Equal(expectedEvents, string.Join(" ", f.EventNames().Where(n => n.StartsWith("ump_", StringComparison.Ordinal))));
        Assert.Equal(panelShows, prompt.Shown);
        Assert.Equal(adsStarts, f.InitAdsCalls);
        // The loader's wait must begin in every case, offline and after an error too, or the game
        // would stay on its loading step.
        Assert.True(f.LoaderWaitFrame >= 0, situation + ": the loader's wait never started");
        Assert.Equal(online, UMP.Instance!.IsUMPReady);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FirstRunInTheEEAShowsTheConsentPanelOnTopAndEitherAnswerStartsTheAds(bool agree)
    {
        using var f = new ServicesFixture(new() { [ServiceSettings.ConsentDebugGeography] = "EEA" });
        f.AddPersistentServices();
        var panel = UMP.Instance!.consentPanel!;
        Assert.False(panel.IsShown);

        Assert.True(f.Host.RunUntil(() => panel.IsShown));
        // While the panel waits for an answer the ads must not have started; the click below is
        // what lets them.
        Assert.Equal(0, f.InitAdsCalls);
        // A canvas made with the default settings stands for ordinary UI. The panel's root canvas
        // must sort above it, or other screens could cover the question.
        Assert.True(Canvas.RootOf(panel.GameObject)!.SortOrder > Canvas.RootOf(UiFactory.CreateCanvas().GameObject)!.SortOrder);
        (agree ? panel.agreeButton : panel.disagreeButton)!.Click();
        f.Host.RunFrames(3);

        Assert.False(panel.IsShown);
        Assert.Equal(1, f.InitAdsCalls);
        // Obtained means that the question was answered, not that the player agreed. The answer
        // itself is kept apart, in the "agreed" field of the file.
        Assert.Equal(ConsentStatus.Obtained, f.Platform.Consent.ConsentStatus);
        Assert.Contains("ump_loadshow_success", f.EventNames());
        Assert.Contains("\"agreed\":" + (agree ? "true" : "false"), f.Host.Runtime.Data.ReadText(StoredConsentInformation.FileName));
    }

    [Fact]
    public void TheResetButtonOfTheSceneClearsTheStoredConsent()
    {
        using var f = new ServicesFixture(storedConsent: ObtainedRecord);
        var reset = UiFactory.CreateButton(new GameObject("Settings").Transform, "Reset", "Reset", new(200, 60));
        var consent = new GameObject(nameof(UMP));
        // The object is inactive while the component is added, so buttonReset is already assigned
        // when activation lets UMP start. Added to an active object, the component could start
        // before it has its button.
        consent.SetActive(false);
        consent.AddComponent<UMP>().buttonReset = reset;
        consent.SetActive(true);

        reset.Click();

        Assert.Equal(ConsentStatus.Unknown, f.Platform.Consent.ConsentStatus);
    }

    [Fact]
    public void OfflineStartRunsTheLoaderWaitFromTheFirstFrame()
    {
        using var f = new ServicesFixture(new() { [ServiceSettings.Online] = false });
        f.AddPersistentServices();
        var firstFrame = f.Host.Runtime.Time.FrameCount;

        f.Host.RunFrame();

        // The frame number is read before the frame runs, so equality means that the wait began in
        // that very frame, without a delay for a consent check.
        Assert.Equal(firstFrame, f.LoaderWaitFrame);
        Assert.False(UMP.Instance!.isChecking);
    }

    [Fact]
    public void AStarterCreatedBeforeTheControllerStillFindsAReturningUserNeedsNoForm()
    {
        using var f = new ServicesFixture(storedConsent: ObtainedRecord);
        // The starter is deliberately created before UMP, so it cannot rely on the controller
        // being there when it is created itself.
        new GameObject(nameof(ShowUMP)).AddComponent<ShowUMP>();
        new GameObject(nameof(GoogleFirebase)).AddComponent<GoogleFirebase>();
        new GameObject(nameof(UMP)).AddComponent<UMP>();

        f.Host.RunSeconds(3);

        Assert.Contains("ump_update_success_Obtained", f.EventNames());
        Assert.DoesNotContain("ump_loadshow", f.EventNames());
        Assert.Equal(1, f.InitAdsCalls);
    }

    /// <summary>
    /// The first text is not JSON. The second is valid JSON, but the test holds its file open, so
    /// reading fails for a reason that has nothing to do with its content. In both cases the player
    /// is asked again, because no earlier consent could be read.
    /// </summary>
    [Theory]
    [InlineData("not json", true)]
    [InlineData("""{"status":"Obtained","agreed":true}""", false)]
    public void AConsentFileThatCannotBeReadIsNeverOverwritten(string stored, bool corrupt)
    {
        using var f = new ServicesFixture(new() { [ServiceSettings.ConsentDebugGeography] = "EEA" }, storedConsent: stored);
        var path = Path.Combine(f.Host.DataFolder, StoredConsentInformation.FileName);
        // A sound file that another program holds open cannot be read now: it is left alone. A corrupt one is kept aside.
        using var held = corrupt ? null : new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        f.AddPersistentServices();
        var panel = UMP.Instance!.consentPanel!;
        Assert.True(f.Host.RunUntil(() => panel.IsShown));
        panel.agreeButton!.Click();
        f.Host.RunFrames(3);
        // The file is released before the checks, because File.ReadAllText could not open it while
        // it is held with FileShare.None.
        held?.Dispose();

        var asides = Directory.GetFiles(f.Host.DataFolder, "consent.corrupt-*.json");
        if (corrupt)
        {
            // The damaged text must survive unchanged in exactly one file set aside, while the
            // normal path receives the new answer.
            Assert.Equal(stored, File.ReadAllText(Assert.Single(asides)));
            Assert.Contains("\"status\":\"Obtained\"", File.ReadAllText(path));
        }
        else
        {
            Assert.Empty(asides);
            Assert.Equal(stored, File.ReadAllText(path));
        }
    }

    [Fact]
    public void ConsentGivenOnceIsKeptAndTheNextLaunchShowsNoPanel()
    {
        // Both launches share this folder, and its unique name keeps parallel or repeated runs
        // apart. The test made it, so the test deletes it in the finally block.
        var folder = Path.Combine(Path.GetTempPath(), "sandbox-consent-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The fixture is disposed when the function returns, so the second call starts from
            // nothing but the files in the folder. The prompt disagrees, which shows that a
            // refusal is remembered just as an agreement is.
            int ShownInOneLaunch()
            {
                using var f = new ServicesFixture(new() { [ServiceSettings.ConsentDebugGeography] = "EEA" }, dataFolder: folder);
                var prompt = new AnsweringPrompt(agree: false);
                f.AddPersistentServices();
                f.Platform.ConsentPrompt = prompt;
                f.Host.RunSeconds(3);
                Assert.Equal(1, f.InitAdsCalls);
                return prompt.Shown;
            }

            Assert.Equal(1, ShownInOneLaunch());
            Assert.Equal(0, ShownInOneLaunch());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASecondGatheringWhileOneRunsIsRefusedAndItsContinuationDropped()
    {
        using var f = new ServicesFixture(new() { [ServiceSettings.ConsentDebugGeography] = "EEA" });
        var root = f.AddPersistentServices();
        f.Platform.ConsentPrompt = new AnsweringPrompt(agree: true);
        f.Host.RunFrame();
        var consent = UMP.Instance!;
        // Makes sure that the first gathering is still running; otherwise the second would be a
        // normal run and the test would prove nothing.
        Assert.True(consent.isChecking);

        var secondRan = false;
        consent.StartRoutine(consent.DOGatherConsent(Mark()));
        f.Host.RunSeconds(3);

        Assert.True(f.Logged(LogLevel.Error, "UMP UNKNOWN CHECKING"));
        Assert.False(secondRan);
        // The refusal must leave the first gathering untouched: it still completes and starts the
        // ads once.
        Assert.Equal(1, f.InitAdsCalls);
        GC.KeepAlive(root);

        // An iterator body does not run when Mark() is called, only when something steps through
        // it. secondRan therefore becomes true only if DOGatherConsent really runs its
        // continuation.
        System.Collections.IEnumerator Mark()
        {
            secondRan = true;
            yield break;
        }
    }

    [Fact]
    public void WithoutAConsentPanelTheFormErrorIsReportedAndAdsStillStart()
    {
        using var f = new ServicesFixture(new() { [ServiceSettings.ConsentDebugGeography] = "EEA" });
        f.AddPersistentServices();
        // With no prompt the form cannot be shown, which forces the error path although the region
        // requires consent.
        f.Platform.ConsentPrompt = null;

        f.Host.RunSeconds(3);

        Assert.Contains("ump_loadshow_error", f.EventNames());
        Assert.Equal(1, f.InitAdsCalls);
        Assert.True(UMP.Instance!.IsUMPReady);
    }

    [Fact]
    public void ResetForgetsTheStoredConsent()
    {
        using var f = new ServicesFixture(storedConsent: ObtainedRecord);
        f.AddPersistentServices();
        f.Host.RunFrame();

        UMP.Instance!.ResetConsentInformation();

        Assert.Equal(ConsentStatus.Unknown, f.Platform.Consent.ConsentStatus);
        Assert.False(f.Platform.Consent.CanRequestAds);
        Assert.Contains("ump_reset", f.EventNames());
        // The file must go as well as the status in memory, or the next launch would read the old
        // consent again.
        Assert.False(File.Exists(Path.Combine(f.Host.DataFolder, StoredConsentInformation.FileName)));
    }

    [Theory]
    [InlineData("EEA", true)]
    [InlineData("NotEEA", false)]
    public void PrivacyOptionsReopenThePanelAndLeaveTheButtonUsableOnlyWhereRequired(string geography, bool usable)
    {
        using var f = new ServicesFixture(new() { [ServiceSettings.ConsentDebugGeography] = geography });
        var prompt = new AnsweringPrompt(agree: true);
        f.AddPersistentServices();
        f.Platform.ConsentPrompt = prompt;
        f.Host.RunSeconds(3);
        // The start-up itself prompts once in the EEA and not at all outside it, so the test
        // counts from here: 1 becomes 2, or 0 becomes 1.
        var shownBefore = prompt.Shown;
        var button = UiFactory.CreateButton(new GameObject("Settings").Transform, "Privacy", "Privacy", new(200, 60));
        // The button starts in the opposite state to the expected one, so the check below passes
        // only if the form really sets it.
        button.Interactable = !usable;
        // Success is reported as null, so the variable starts with a text; a callback that never
        // ran would leave that text and fail the null check.
        string? outcome = "not called";

        UMP.Instance!.ShowPrivacyOptionsForm(button, message => outcome = message);
        f.Host.RunFrames(3);

        Assert.Equal(shownBefore + 1, prompt.Shown);
        Assert.Null(outcome);
        Assert.Equal(usable, button.Interactable);
        Assert.Equal(["ump_option_show", "ump_option_show_success"], f.EventNames().Where(n => n.StartsWith("ump_option", StringComparison.Ordinal)));
    }
}
