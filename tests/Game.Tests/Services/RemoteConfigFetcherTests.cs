/*
 * Checks that a remote flag decides whether the new-version dialog is visible, first with the
 * fetcher alone under a canvas object and then in the launched start scene. The flag and the
 * simulated service state go into the settings before the host is built, then two seconds of
 * frames let the fetch end before the dialog, the log or the file of opened addresses is read. The
 * last test leaves the fetcher out and checks that the continuation of a service task waits for
 * the host's frames on the main thread.
 */
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.Services;

public sealed class RemoteConfigFetcherTests
{
    /// <summary>
    /// The remote value is read from the settings under the fetcher's key with this prefix, so a
    /// test can set the flag, or pass null to leave it missing, without a real service.
    /// </summary>
    private const string Flag = ServiceSettings.RemoteConfigValuePrefix + RemoteConfigFetcher.NewVersionKey;

    [Theory]
    // outcome, online, remote flag (null: missing), dialog shown by the scene, dialog after, error logged
    [InlineData("success", true, null, true, false, null)]
    [InlineData("success", true, false, true, false, null)]
    [InlineData("success", true, true, false, true, null)]
    [InlineData("incomplete", true, true, false, false, "Retrieval hasn't finished.")]
    [InlineData("incomplete", true, false, true, true, "Retrieval hasn't finished.")]
    [InlineData("failure", true, true, false, false, "FetchComplete was unsuccessful\nLastFetchStatus: Failure")]
    [InlineData("pending", true, true, false, false, "FetchComplete was unsuccessful\nLastFetchStatus: Pending")]
    [InlineData("success", false, true, false, false, "FetchComplete was unsuccessful\nLastFetchStatus: Failure")]
    public void TheNewVersionDialogFollowsTheRemoteFlagAfterASuccessfulFetch(
        string outcome, bool online, object? flag, bool shownBefore, bool shownAfter, string? error)
    {
        using var f = new ServicesFixture(new()
        {
            [ServiceSettings.RemoteConfigFetchOutcome] = outcome,
            [ServiceSettings.Online] = online,
            [Flag] = flag,
        });
        var fetcher = ServicesSetup.AddRemoteConfigFetcher(new GameObject("Canvas").Transform);
        // Every row starts the dialog in the state that applying its flag would change. A success
        // with false starts it shown and must hide it; an incomplete fetch with false also starts
        // it shown, and its staying visible proves that the flag was not applied.
        fetcher.newVersionDialog!.SetActive(shownBefore);

        f.Host.RunSeconds(2);

        Assert.Equal(shownAfter, fetcher.newVersionDialog.ActiveSelf);
        // The flag arrives boxed, so the pattern counts both null and false as "no new version".
        // Of the eight rows, the successful online fetch with true is the one that expects the
        // field to be set.
        Assert.Equal(error == null && flag is true, fetcher.is_not_lastest_version);
        if (error != null) Assert.True(f.Logged(LogLevel.Error, error));
        else Assert.DoesNotContain(f.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void TheStartSceneChecksForANewVersion(bool online, bool flag, bool dialogShown)
    {
        using var game = new GameFixture(online, settings: new() { [Flag] = flag });
        // Attached before the launch so that lines logged while the scene starts are captured too.
        using var log = new LogCapture();
        game.Launch(0);

        game.Host.RunSeconds(2);

        var fetcher = RemoteConfigFetcher.Instance!;
        Assert.True(fetcher);
        Assert.Equal(dialogShown, fetcher.newVersionDialog!.ActiveSelf);
        // Offline the failure line must be there and online it must not. The offline row has the
        // flag set to true, so its hidden dialog comes from the failed fetch and not from the
        // flag.
        Assert.Equal(!online, log.Lines.Contains("FetchComplete was unsuccessful\nLastFetchStatus: Failure"));
        Assert.DoesNotContain("Retrieval hasn't finished.", log.Lines);
    }

    [Fact]
    public void NoFetchWhenTheSceneTurnedItOff()
    {
        using var f = new ServicesFixture(new() { [Flag] = true });
        var fetcher = ServicesSetup.AddRemoteConfigFetcher(new GameObject("Canvas").Transform);
        // Has to be switched off before the first frame runs. The flag is true, so a fetch that
        // still took place would show the dialog and fail the test.
        fetcher.featchNewVersion = false;

        f.Host.RunSeconds(2);

        Assert.False(fetcher.newVersionDialog!.ActiveSelf);
    }

    [Fact]
    public void TheUpdateButtonOpensTheStorePageWithThePackageIdAndHidesTheDialog()
    {
        using var f = new ServicesFixture(new()
        {
            [Flag] = true,
            [ServiceSettings.StorePageUrl] = "https://store.example.com/apps/details",
            [ServiceSettings.AppPackageId] = "com.example.sandbox",
        });
        var fetcher = ServicesSetup.AddRemoteConfigFetcher(new GameObject("Canvas").Transform);
        f.Host.RunSeconds(2);
        Assert.True(fetcher.newVersionDialog!.ActiveSelf);

        // Single also fails when the dialog holds no button of this name or more than one.
        var update = fetcher.newVersionDialog.GetComponentsInChildren<Button>().Single(b => b.Name == "Update");
        update.Click();

        Assert.False(fetcher.newVersionDialog.ActiveSelf);
        var opened = File.ReadAllLines(Path.Combine(f.Host.DataFolder, RecordingUrlOpener.FileName));
        // The expected address is the store page setting, then "?id=" and the package id.
        // Comparing the whole file with one line also proves that a click opens the page once.
        Assert.Equal(["https://store.example.com/apps/details?id=com.example.sandbox"], opened);
        Assert.True(f.Logged(LogLevel.Info, "https://store.example.com/apps/details?id=com.example.sandbox"));
    }

    [Fact]
    public void AServiceTaskEndedOnAWorkerThreadContinuesOnTheMainThread()
    {
        using var f = new ServicesFixture();
        var mainThread = Environment.CurrentManagedThreadId;
        var fetch = new TaskCompletionSource();
        // No managed thread has the id -1, so this value means that the continuation has not run
        // yet.
        var ranOn = -1;
        var continued = fetch.Task.ContinueWithOnMainThread(_ => ranOn = Environment.CurrentManagedThreadId);

        var worker = new Thread(fetch.SetResult);
        worker.Start();
        // Once the worker has been joined the task is surely complete. The -1 seen next therefore
        // shows that the continuation was queued, not that the worker was slow.
        worker.Join();

        Assert.Equal(-1, ranOn);
        Assert.True(f.Host.RunUntil(() => continued.IsCompleted));
        Assert.Equal(mainThread, ranOn);
    }
}
