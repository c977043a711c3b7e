using Engine;

namespace Game.Services;

/// <summary>
/// The desktop stand-in of the remote-configuration service. A fetch takes
/// <see cref="ServiceSettings.RemoteConfigFetchDelaySeconds"/> and ends as <see cref="ServiceSettings.RemoteConfigFetchOutcome"/>
/// says: "success", "failure", "pending" (the task completes with that status) or "incomplete" (the task is cancelled);
/// offline it always fails. Values are the settings named <see cref="ServiceSettings.RemoteConfigValuePrefix"/> + key,
/// read once activated.
/// </summary>
public sealed class SettingsRemoteConfig(GameSettings settings, INetworkStatus network) : IRemoteConfig
{
    private bool fetched;
    private bool activated;

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var done = new TaskCompletionSource();
        MainThreadDelay.Post(settings.GetFloat(ServiceSettings.RemoteConfigFetchDelaySeconds, 0.3f), () =>
        {
            var outcome = network.IsReachable ? settings.GetString(ServiceSettings.RemoteConfigFetchOutcome, "success") : "failure";
            switch (outcome)
            {
                case "incomplete":
                    done.SetCanceled();
                    return;
                case "success":
                    LastFetchStatus = LastFetchStatus.Success;
                    fetched = true;
                    break;
                case "pending":
                    LastFetchStatus = LastFetchStatus.Pending;
                    break;
                default:
                    LastFetchStatus = LastFetchStatus.Failure;
                    break;
            }
            done.SetResult();
        });
        return done.Task;
    }

    public Task<bool> ActivateAsync()
    {
        var changed = fetched && !activated;
        activated |= fetched;
        return Task.FromResult(changed);
    }

    public bool GetBoolean(string key) => activated && settings.GetBool(ServiceSettings.RemoteConfigValuePrefix + key);
}
