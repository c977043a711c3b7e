using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The persistent ad manager as the shell sees it: the start-up and countdown flags the loader sets, the banner the
/// loader hides on the way back to the menu, and the hook every game-button click passes through.
/// </summary>
public sealed class AdsController : Component
{
    private static readonly PersistentService<AdsController> held = new();

    /// <summary>The start-up full-screen ad has loaded.</summary>
    public bool isOpenAds;

    /// <summary>The in-game interstitial countdown runs (set at the end of the run's first scene load).</summary>
    public bool startCountDownInter;

    /// <summary>The banner ad view, when one is shown.</summary>
    public GameObject? bannerView;

    public static AdsController? instance => held.Value;

    /// <summary>Hides the banner ad view when there is one.</summary>
    public void HideBanner() => bannerView?.SetActive(false);

    /// <summary>The click hook of the game buttons; it does nothing.</summary>
    public void ClickShowInterAds()
    {
    }

    protected override void Awake() => held.Adopt(this);
}
