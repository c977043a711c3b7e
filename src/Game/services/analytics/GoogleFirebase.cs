using Engine;

namespace Game.Services;

/// <summary>
/// The analytics sender of the whole game, kept across scene loads and reached through <see cref="instance"/>. Every
/// event and user property is sent only while <see cref="logFirebaseEvent"/> is set (default true). At start it does
/// the retention bookkeeping behind the "days_played" and "retent_type" user properties.
/// </summary>
public sealed class GoogleFirebase : Component
{
    private static readonly KeptInstance<GoogleFirebase> Kept = new();

    /// <summary>Whether events and user properties are sent; default true.</summary>
    public bool logFirebaseEvent = true;

    /// <summary>The kept sender, or null; reports made while there is none are dropped.</summary>
    public static GoogleFirebase? instance => Kept.Value;

    private static IAnalyticsService Service => ServicePlatform.Current.Analytics;

    public void UsedByUser(string itemName) => Send("UsedByUser", AnalyticsParameter.Of("Name", itemName));

    public void LevelStart(string level) => Send("level_start", AnalyticsParameter.Of("level", level));

    public void LevelPassed(string level, int time_spent) =>
        Send("level_passed", AnalyticsParameter.Of("level", level), AnalyticsParameter.Of("time_spent", Decimal(time_spent)));

    public void EventLog(string title, string itemName) => Send(title, AnalyticsParameter.Of("Item_id", itemName));

    public void EventLogSpawn(string itemName) => Send("Item_spawn_" + itemName);

    public void EventLogHaveTime(string itemName, int time) => Send("Item_remove_" + itemName, AnalyticsParameter.Of("used_time", time));

    public void ClickButton(string nameBtn) => Send("Click_button", AnalyticsParameter.Of("Button_id", nameBtn));

    /// <summary>A consent step; titles begin "ump_".</summary>
    public void LogUmp(string title) => Send(title);

    public void NativeApiCall() => Send("NativeApiCall");
    public void NativeApiSuccess() => Send("NativeApiSuccess");
    public void NativeClicked() => Send("NativeClicked");
    public void NativeFailed() => Send("NativeApiFailed");

    public void InterLoaded() => Send("ad_inter_load");
    public void IntersialShow() => Send("ad_inter_show");
    public void InterClicked() => Send("ad_inter_click");

    /// <summary>An interstitial of the alternative ads start-up failed to load: "ad_inter_load_fail" with "errormsg".</summary>
    public void InterFaild(string mes) => Send("ad_inter_load_fail", AnalyticsParameter.Of("errormsg", mes));

    public void RewardOffer() => Send("ads_reward_offer");
    public void RewardClicked() => Send("ads_reward_click");
    public void RewardShow() => Send("show_rewarded_ads");
    public void RewardSuccess() => Send("ads_reward_complete");
    public void RewardFaild() => Send("ads_reward_faild");

    public void days_played(int lastLevel) => SetUserProperty("days_played", Decimal(lastLevel));
    public void retent_type(int maxLevel) => SetUserProperty("retent_type", Decimal(maxLevel));
    public void paying_type(string last_placement) => SetUserProperty("paying_type", last_placement);
    public void level(int total) => SetUserProperty("level", Decimal(total));

    protected override void Awake() => Kept.Adopt(this);

    protected override void OnDestroy() => Kept.Release(this);

    private void Send(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (logFirebaseEvent) Service.LogEvent(name, parameters);
    }

    private void SetUserProperty(string propertyName, string propertyValue)
    {
        if (!logFirebaseEvent) return;
        Service.SetUserProperty(propertyName, propertyValue);
        Log.Info("User property '" + propertyName + "' set to '" + propertyValue + "'.");
    }

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
