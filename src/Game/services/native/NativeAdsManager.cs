using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The pool of preloaded native ads, kept across scene loads: one <see cref="NativeAdHandler"/> per ad unit in
/// <see cref="totalLoaders"/>, found by the slots (<see cref="NativeAdsItem"/>) through <see cref="GetHandle"/>.
/// <see cref="LoadFirstAds"/> loads the first loader and, whatever its outcome, the others one second apart.
/// </summary>
public sealed class NativeAdsManager : Component
{
    /// <summary>Seconds between the loads of two loaders.</summary>
    public const float LoaderStagger = 1;

    private static readonly PersistentService<NativeAdsManager> held = new();

    public NativeAdHandler[] totalLoaders = [];

    /// <summary>The kept pool, or null.</summary>
    public static NativeAdsManager? Instance => held.Value;

    /// <summary>
    /// Loads the first loader; every report of it (this one, and those after its retry or a click, since it keeps the
    /// callback) starts the others again, and loaders already loading ignore the request.
    /// </summary>
    public void LoadFirstAds()
    {
        if (totalLoaders.Length == 0) return;
        totalLoaders[0].LoadAd(_ => StartRoutine(DOLoadAllAds()));
    }

    /// <summary>Starts the loads of every loader after the first at once.</summary>
    public void LoadAllAds() => StartRoutine(DOLoadAllAds());

    /// <summary>Loads each loader from the second on, <see cref="LoaderStagger"/> s apart.</summary>
    public IEnumerator DOLoadAllAds()
    {
        for (var i = 1; i < totalLoaders.Length; i++)
        {
            totalLoaders[i].LoadAd(null);
            yield return new WaitForSeconds(LoaderStagger);
        }
    }

    /// <summary>The first loader whose <see cref="NativeAdHandler.adsID"/> is <paramref name="id"/>, or null.</summary>
    public NativeAdHandler? GetHandle(string id) => Array.Find(totalLoaders, loader => loader.Exists() && loader.adsID == id);

    protected override void Awake() => held.Adopt(this);

    protected override void OnDestroy() => held.Release(this);
}
