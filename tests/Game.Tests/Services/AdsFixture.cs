using System.Text.Json;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.Services;

/// <summary>
/// A headless engine with the ads set (manager, announcer, rewarded panel, unlocked ids) and the attribution sender
/// over the ads stand-in, in no scene of the game: the start-up ad loads but is not shown, so app-open ads may show.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public AdsFixture(Dictionary<string, object?>? settings = null)
    {
        Services = new ServicesFixture(settings);
        ServicesSetup.AddAdsServices();
        new GameObject(nameof(AppflyerEventSender)).AddComponent<AppflyerEventSender>();
        Host.RunFrame();
    }

    public ServicesFixture Services { get; }
    public Engine.Testing.HeadlessHost Host => Services.Host;
    public AdsController Ads => AdsController.instance!;
    public LocalMobileAds Service => (LocalMobileAds)ServicePlatform.Current.Ads;

    /// <summary>The ad on the stand-in's screen, or null.</summary>
    public FullScreenAd? Shown => Service.ShownAd;

    /// <summary>Initialises the ads service and waits for its report.</summary>
    public void Initialize()
    {
        Ads.InitAds();
        Assert.True(Host.RunUntil(() => AdsController._isInitialized, 120));
    }

    /// <summary>Initialises and waits until the first rewarded ad has loaded (8 s after initialisation plus its load).</summary>
    public void InitializeWithRewardedReady()
    {
        Initialize();
        Assert.True(Host.RunUntil(() => Ads._rewardedAd != null, 700));
    }

    /// <summary>Clicks a button of the stand-in's ad screen ("AdClose" or "AdClickArea").</summary>
    public void ClickScreen(string name) => GameObject.Find(name)!.GetComponent<Button>()!.Click();

    /// <summary>Loses and regains the window's focus, a frame each: the app goes to the background and comes back.</summary>
    public void LeaveAndReturn()
    {
        Host.Runtime.Input.HasFocus = false;
        Host.RunFrame();
        Host.Runtime.Input.HasFocus = true;
        Host.RunFrames(2);
    }

    /// <summary>The ad-revenue records of the attribution file.</summary>
    public List<JsonElement> Revenue() =>
        [.. Services.Records(JsonLinesAttribution.FileName).Where(r => r.TryGetProperty("ad_revenue", out _)).Select(r => r.GetProperty("ad_revenue"))];

    public int Logged(string text) => Services.Lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Services.Dispose();
}

/// <summary>A component that keeps the answers of rewarded requests made with its <see cref="Take"/>.</summary>
internal sealed class RewardAnswers : Component
{
    public List<bool> Got { get; } = [];

    public void Take(bool earned) => Got.Add(earned);
}
