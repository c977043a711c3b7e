using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The attribution sender, kept across scene loads and reached through <see cref="Instance"/>: it starts the
/// ad-revenue module, forwards every paid ad report as revenue (<see cref="logAdRevenue"/>, from any thread) and sends
/// the attribution events while <see cref="logAppflyerEvent"/> is set (default true; revenue is always sent).
/// </summary>
public sealed class AppflyerEventSender : Component
{
    /// <summary>Monetisation network named in every revenue report.</summary>
    public const string MonetizationNetwork = "admob";

    private static readonly PersistentService<AppflyerEventSender> Kept = new();
    private static readonly IReadOnlyDictionary<string, string> NoValues = new Dictionary<string, string>();

    /// <summary>Whether attribution events are sent; default true. Ad revenue is not affected.</summary>
    public bool logAppflyerEvent = true;

    /// <summary>Micro-units per currency unit of a paid value; default 1000000.</summary>
    public float microValue = 1000000f;

    public static AppflyerEventSender? Instance => Kept.Value;

    private static IAttributionService Service => ServicePlatform.Current.Attribution;

    /// <summary>Reports one paid ad value as revenue: the value as a single-precision quotient by <see cref="microValue"/>, widened to double.</summary>
    public void logAdRevenue(AdValue adValue)
    {
        var additionalParameters = new Dictionary<string, string>();
        double revenue = (float)adValue.Value / microValue;
        Log.Info("======" + revenue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Service.LogAdRevenue(new AdRevenueReport(MonetizationNetwork, MediationNetwork.GoogleAdMob, revenue, adValue.CurrencyCode, additionalParameters));
    }

    public void af_inters_ad_eligible() => sendEvent("af_inters_ad_eligible", NoValues);
    public void af_inters_api_called() => sendEvent("af_inters_api_called", NoValues);
    public void af_inters_displayed() => sendEvent("af_inters_displayed", NoValues);
    public void af_rewarded_ad_eligible() => sendEvent("af_rewarded_ad_eligible", NoValues);
    public void af_rewarded_api_called() => sendEvent("af_rewarded_api_called", NoValues);
    public void af_rewarded_displayed() => sendEvent("af_rewarded_displayed", NoValues);
    public void af_rewarded_ad_completed() => sendEvent("af_rewarded_ad_completed", NoValues);

    public void af_tutorial_completion(bool af_success, int af_tutorial_id)
    {
        if (!logAppflyerEvent) return;
        sendEvent("af_tutorial_completion", new Dictionary<string, string>
        {
            ["af_success"] = af_success ? "True" : "False",
            ["af_tutorial_id"] = af_tutorial_id.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
    }

    public void af_level_achieved(string af_level, string af_score)
    {
        if (!logAppflyerEvent) return;
        sendEvent("af_level_achieved", new Dictionary<string, string> { ["af_level"] = af_level, ["af_score"] = af_score });
    }

    protected override void Awake() => Kept.Adopt(this);

    protected override void Start() => Service.StartAdRevenue();

    protected override void OnDestroy() => Kept.Release(this);

    private void sendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues)
    {
        if (logAppflyerEvent) Service.SendEvent(eventName, eventValues);
    }
}
