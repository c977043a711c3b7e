namespace Game.Services;

/// <summary>
/// A loader of native ads for one ad unit. Each <see cref="LoadAd"/> requests one ad, reported as loaded or failed;
/// the impression and the clicks of the ads it loaded are reported here too. <see cref="Destroy"/> detaches every
/// report, and a request still under way then reports nothing. Reports may arrive on any thread.
/// </summary>
public sealed class NativeAdLoader
{
    internal NativeAdLoader(LocalMobileAds service, string unitId)
    {
        Service = service;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public bool IsDestroyed { get; private set; }

    internal LocalMobileAds Service { get; }

    public event Action<NativeAd>? OnNativeAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;
    public event Action? OnNativeAdImpression;
    public event Action? OnNativeAdClicked;

    /// <summary>Requests one ad.</summary>
    public void LoadAd()
    {
        if (!IsDestroyed) Service.LoadNative(this);
    }

    /// <summary>Detaches every report; the loader requests nothing more.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        OnNativeAdLoaded = null;
        OnAdFailedToLoad = null;
        OnNativeAdImpression = null;
        OnNativeAdClicked = null;
    }

    internal void RaiseLoaded(NativeAd ad) => OnNativeAdLoaded?.Invoke(ad);
    internal void RaiseFailed(AdError error) => OnAdFailedToLoad?.Invoke(error);
    internal void RaiseImpression() => OnNativeAdImpression?.Invoke();
    internal void RaiseClicked() => OnNativeAdClicked?.Invoke();
}
