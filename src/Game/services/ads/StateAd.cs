namespace Game.Services;

/// <summary>The state of the ads manager's interstitial.</summary>
public enum StateAd
{
    NotAvailable = 0,
    Ready = 1,
    Loading = 2,
}
