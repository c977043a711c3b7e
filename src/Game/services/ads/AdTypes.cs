namespace Game.Services;

/// <summary>The ad formats of the ads service.</summary>
public enum AdFormat
{
    Interstitial,
    AppOpen,
    Rewarded,
    Banner,
    Native,
}

/// <summary>Why an ad failed to load or to open.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

/// <summary>What the ads service says about a loaded ad: its response id and the adapter that served it.</summary>
public sealed record ResponseInfo(string ResponseId, string AdapterName, string UnitId)
{
    public override string ToString() => $"{{ response_id: {ResponseId}, adapter: {AdapterName}, ad_unit: {UnitId} }}";
}

/// <summary>The reward a rewarded ad grants once it has played.</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>Whether a mediation adapter finished initialising.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}

/// <summary>The initialisation state of every mediation adapter, by adapter name.</summary>
public sealed class InitializationStatus(IReadOnlyDictionary<string, AdapterState> adapters)
{
    public IReadOnlyDictionary<string, AdapterState> GetAdapterStatusMap() => adapters;

    /// <summary>Logs every adapter with its state, then whether each is ready.</summary>
    public void LogAdapters()
    {
        foreach (var (name, state) in adapters) Engine.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Adapter {0} is {1}", name, state));
        foreach (var (name, state) in adapters)
            Engine.Log.Info("Adapter: " + name + (state == AdapterState.NotReady ? " not ready." : " is initialized."));
    }
}

/// <summary>Whether the app is in front of the player.</summary>
public enum AppState
{
    Background,
    Foreground,
}

/// <summary>How later ad requests are made: the devices that get test ads.</summary>
public sealed record RequestConfiguration(IReadOnlyList<string> TestDeviceIds);
