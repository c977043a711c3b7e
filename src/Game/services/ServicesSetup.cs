using Engine;

namespace Game.Services;

/// <summary>The start scene's entry into the services: creates the persistent service objects and the remote-configuration check.</summary>
public static class ServicesSetup
{
    /// <summary>
    /// Creates, under <paramref name="parent"/>, the consent starter and controller (debug geography and test devices
    /// from the settings, and the consent panel on its own canvas), the analytics sender and the attribution sender. The first set made in a run is kept; a
    /// later call's objects destroy themselves.
    /// </summary>
    public static void AddPersistentServices(Transform parent)
    {
        var settings = Runtime.Current.Settings;
        var consentObject = new GameObject(nameof(UMP), parent);
        consentObject.SetActive(false);
        var consent = consentObject.AddComponent<UMP>();
        consent.debugGeography = Enum.TryParse<DebugGeography>(settings.GetString(ServiceSettings.ConsentDebugGeography), out var geography)
            ? geography
            : DebugGeography.Disabled;
        consent.testDeviceIds = [.. settings.GetStringList(ServiceSettings.ConsentTestDeviceIds)];
        consent.consentPanel = ConsentPanel.Create(consent.Transform);
        consentObject.SetActive(true);
        new GameObject(nameof(ShowUMP), parent).AddComponent<ShowUMP>();
        new GameObject(nameof(GoogleFirebase), parent).AddComponent<GoogleFirebase>();
        new GameObject(nameof(AppflyerEventSender), parent).AddComponent<AppflyerEventSender>();
    }

    /// <summary>
    /// Creates the persistent ads set, each on its own root object: the ads manager, the in-game interstitial's
    /// announcer with its panel, the rewarded-unlock panel, the run's list of unlocked ids and the native-ad pool
    /// (started once the ads manager has initialised). The first set made in a run is kept; a later call's objects
    /// destroy themselves.
    /// </summary>
    public static void AddAdsServices()
    {
        new GameObject(nameof(AdsController)).AddComponent<AdsController>();
        LoadInterInGame.Create();
        new GameObject(nameof(RewardPanel)).AddComponent<RewardPanel>();
        new GameObject(nameof(RewardedItemController)).AddComponent<RewardedItemController>();
        var pool = AddNativeAdsPool();
        pool.GameObject.AddComponent(new NativeAdsAutoStart { pool = pool });
    }

    /// <summary>The native-ad pool, kept across scene loads, with one loader per placement of <see cref="NativePlacements.Pool"/>; nothing is loaded yet.</summary>
    public static NativeAdsManager AddNativeAdsPool()
    {
        var root = new GameObject(nameof(NativeAdsManager));
        root.SetActive(false);
        var loaders = NativePlacements.Pool.Select(placement => new GameObject(nameof(NativeAdHandler) + " " + placement.Id, root.Transform)
            .AddComponent(new NativeAdHandler { adsID = placement.Id, android_adUnitId = placement.Unit, ios_adUnitId = placement.Unit }));
        var pool = root.AddComponent(new NativeAdsManager { totalLoaders = [.. loaders] });
        root.SetActive(true);
        return pool;
    }

    /// <summary>Creates the remote-configuration check of a scene under <paramref name="parent"/> (a root of the scene when null), with its hidden new-version dialog on its own canvas.</summary>
    public static RemoteConfigFetcher AddRemoteConfigFetcher(Transform? parent)
    {
        var fetcher = new GameObject(nameof(RemoteConfigFetcher), parent).AddComponent<RemoteConfigFetcher>();
        fetcher.newVersionDialog = NewVersionDialog.Create(fetcher.Transform, fetcher);
        return fetcher;
    }
}
