namespace Game.Services;

/// <summary>
/// A banner view: a strip of <see cref="HeightUnits"/> canvas units (50 pixels at the reference window size) along
/// the bottom of the screen, full width. It shows once it has loaded and is not hidden; a click records the
/// advertiser's address. Its reports are loaded, failed to load, paid, impression, click, opened and closed.
/// </summary>
public sealed class BannerView
{
    /// <summary>Height of the strip in canvas units of the 1280 × 720 layout.</summary>
    public const float HeightUnits = 50;

    private readonly LocalMobileAds service;
    private ResponseInfo? response;
    private bool hidden;
    private bool impressionRecorded;

    internal BannerView(LocalMobileAds service, string unitId)
    {
        this.service = service;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public bool IsLoaded => response != null;

    public bool IsDestroyed { get; private set; }

    /// <summary>True while the strip is on the screen.</summary>
    public bool IsShown => IsLoaded && !hidden && !IsDestroyed;

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;

    public ResponseInfo? GetResponseInfo() => response;

    /// <summary>Requests an ad for the view; it shows when it arrives unless the view was hidden meanwhile.</summary>
    public void LoadAd()
    {
        if (!IsDestroyed) service.LoadBanner(this);
    }

    public void Show() => SetHidden(false);

    public void Hide() => SetHidden(true);

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Refresh();
    }

    /// <summary>The strip's height in window pixels.</summary>
    public float GetHeightInPixels() => HeightUnits * service.Stage.PixelsPerUnit;

    /// <summary>The strip's width in window pixels: the window's width.</summary>
    public float GetWidthInPixels() => service.Stage.ScreenWidth;

    internal void Loaded(ResponseInfo info)
    {
        if (IsDestroyed) return;
        response = info;
        impressionRecorded = false;
        OnBannerAdLoaded?.Invoke();
        Refresh();
    }

    internal void LoadFailed(AdError error)
    {
        if (!IsDestroyed) OnBannerAdLoadFailed?.Invoke(error);
    }

    internal void Clicked()
    {
        OnAdClicked?.Invoke();
        OnAdFullScreenContentOpened?.Invoke();
        OnAdFullScreenContentClosed?.Invoke();
    }

    private void SetHidden(bool value)
    {
        if (IsDestroyed) return;
        hidden = value;
        Refresh();
    }

    /// <summary>Puts the strip on or off the screen; the first time a loaded ad shows, it records its impression and is paid.</summary>
    private void Refresh()
    {
        service.Stage.UpdateStrip(this);
        if (!IsShown || impressionRecorded) return;
        impressionRecorded = true;
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(service.PaidValue);
    }
}
