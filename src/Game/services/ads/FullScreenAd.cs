namespace Game.Services;

/// <summary>
/// One loaded full-screen ad (interstitial, app-open or rewarded). It can be shown once; its reports are the paid,
/// impression, click, opened, closed and failed-to-open events. <see cref="Destroy"/> frees it (a shown one leaves
/// the screen without a closed report).
/// </summary>
public sealed class FullScreenAd
{
    private readonly IAdScreen screen;
    private readonly bool failsToOpen;
    private bool used;

    internal FullScreenAd(AdFormat format, ResponseInfo response, IAdScreen screen, bool failsToOpen)
    {
        Format = format;
        Response = response;
        this.screen = screen;
        this.failsToOpen = failsToOpen;
    }

    public AdFormat Format { get; }

    public string UnitId => Response.UnitId;

    public bool IsDestroyed { get; private set; }

    private ResponseInfo Response { get; }

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public ResponseInfo GetResponseInfo() => Response;

    /// <summary>True while the ad is loaded, not destroyed and not shown yet.</summary>
    public bool CanShowAd() => !IsDestroyed && !used;

    /// <summary>Shows the ad over everything; a rewarded ad calls <paramref name="onUserEarnedReward"/> once it has played.</summary>
    public void Show(Action<AdReward>? onUserEarnedReward = null)
    {
        if (!CanShowAd())
        {
            RaiseFailed(IsDestroyed ? "The ad was destroyed." : "The ad has already been shown.");
            return;
        }
        used = true;
        if (failsToOpen)
        {
            RaiseFailed("The ad could not open its full screen content.");
            return;
        }
        if (screen.IsShowing)
        {
            RaiseFailed("Another full screen ad is showing.");
            return;
        }
        screen.Present(this, onUserEarnedReward);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        screen.Dismiss(this);
    }

    internal void RaisePaid(AdValue value) => OnAdPaid?.Invoke(value);
    internal void RaiseImpression() => OnAdImpressionRecorded?.Invoke();
    internal void RaiseClicked() => OnAdClicked?.Invoke();
    internal void RaiseOpened() => OnAdFullScreenContentOpened?.Invoke();
    internal void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();
    internal void RaiseFailed(string message) => OnAdFullScreenContentFailed?.Invoke(new AdError(message));
}

/// <summary>Where the ads service shows a full-screen ad: one at a time, above everything.</summary>
internal interface IAdScreen
{
    bool IsShowing { get; }

    void Present(FullScreenAd ad, Action<AdReward>? onUserEarnedReward);

    /// <summary>Takes <paramref name="ad"/> off the screen without a report, when it is the one shown.</summary>
    void Dismiss(FullScreenAd ad);
}
