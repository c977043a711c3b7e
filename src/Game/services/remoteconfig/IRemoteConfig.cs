namespace Game.Services;

/// <summary>How the last remote-configuration fetch ended.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

/// <summary>The remote-configuration service: fetch, activate the fetched values, read them. No in-app defaults: a missing key reads false.</summary>
public interface IRemoteConfig
{
    LastFetchStatus LastFetchStatus { get; }

    /// <summary>Fetches values older than <paramref name="cacheExpiration"/> again (zero: always fresh).</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the ones read; true when they changed anything.</summary>
    Task<bool> ActivateAsync();

    bool GetBoolean(string key);
}
