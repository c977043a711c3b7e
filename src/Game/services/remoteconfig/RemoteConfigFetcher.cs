using System.Globalization;
using Engine;

namespace Game.Services;

/// <summary>
/// Reads the remote flag "is_not_lastest_version" when its scene starts (while <see cref="featchNewVersion"/> is set,
/// default true) and shows <see cref="newVersionDialog"/> exactly when it is true; the dialog's update button opens
/// the game's store page. A failed or unfinished fetch is logged and leaves the dialog as it was. The start scene
/// carries one.
/// </summary>
public sealed class RemoteConfigFetcher : Component
{
    public const string NewVersionKey = "is_not_lastest_version";

    /// <summary>Whether to fetch when the component starts; default true.</summary>
    public bool featchNewVersion = true;

    /// <summary>The last value read of the remote flag; default false.</summary>
    public bool is_not_lastest_version;

    /// <summary>The dialog that sends the player to the store page.</summary>
    public GameObject? newVersionDialog;

    private static readonly RunSlot<RemoteConfigFetcher?> last = new();

    /// <summary>The last fetcher created in this run.</summary>
    public static RemoteConfigFetcher? Instance => last.Value;

    private static IRemoteConfig RemoteConfig => ServicePlatform.Current.RemoteConfig;

    /// <summary>Starts a fresh fetch; the task ends once its continuation has run on the main thread.</summary>
    public Task FetchDataAsync() => RemoteConfig.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(FetchComplete);

    /// <summary>Opens the store page of the game (the address, then the package id as the "id" query value) and hides the dialog.</summary>
    public void UpdateClicked()
    {
        ServicePlatform.Current.Urls.Open(StoreLinks.StorePage());
        newVersionDialog?.SetActive(false);
    }

    protected override void Awake() => last.Value = this;

    protected override void Start()
    {
        if (featchNewVersion) _ = FetchDataAsync();
    }

    /// <summary>A cancelled fetch has not finished; a fetch that ended, with an error or not, is judged by the service's status.</summary>
    private void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled)
        {
            Log.Error("Retrieval hasn't finished.");
            return;
        }
        if (fetchTask.Exception is { } error) Log.Debug("Remote configuration fetch error: " + error.GetBaseException().Message);
        var status = RemoteConfig.LastFetchStatus;
        if (status != LastFetchStatus.Success)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", status));
            return;
        }
        RemoteConfig.ActivateAsync().ContinueWithOnMainThread(ShowIfNewVersion);
    }

    private void ShowIfNewVersion(Task<bool> activation)
    {
        if (!this) return;
        is_not_lastest_version = RemoteConfig.GetBoolean(NewVersionKey);
        newVersionDialog?.SetActive(is_not_lastest_version);
    }
}
