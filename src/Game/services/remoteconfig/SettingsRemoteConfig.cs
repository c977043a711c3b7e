using Engine;

namespace Game.Services;

/// <summary>
/// The desktop stand-in of the remote-configuration service. A fetch takes
/// <see cref="ServiceSettings.RemoteConfigFetchDelaySeconds"/> and ends as <see cref="ServiceSettings.RemoteConfigFetchOutcome"/>
/// says: "success" or "pending" (the task completes with that status), "failure" (the task fails with an error, as a
/// service's does when it cannot reach its server) or "incomplete" (the task is cancelled); offline it always fails. Values are the settings named <see cref="ServiceSettings.RemoteConfigValuePrefix"/> + key,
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
                    done.SetException(new IOException(network.IsReachable ? "The remote configuration could not be fetched." : "No network."));
                    return;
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
