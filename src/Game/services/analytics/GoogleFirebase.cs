using System.Globalization;
using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The analytics sender of the whole game, kept across scene loads and reached through <see cref="instance"/>. Every
/// event and user property is sent only while <see cref="logFirebaseEvent"/> is set (default true). At start it does
/// the retention bookkeeping behind the "days_played" and "retent_type" user properties.
/// </summary>
public sealed class GoogleFirebase : Component
{
    /// <summary>Store key of the date-time of the last launch.</summary>
    public const string lastOpenDateKey = "LastOpenDate";

    /// <summary>Store key of the date-time of the first launch.</summary>
    public const string installDateKey = "InstallDate";

    private const string playedDateKey = "PlayedDate";

    private static readonly PersistentService<GoogleFirebase> Kept = new();

    /// <summary>Whether events and user properties are sent; default true.</summary>
    public bool logFirebaseEvent = true;

    /// <summary>The kept sender, or null; reports made while there is none are dropped.</summary>
    public static GoogleFirebase? instance => Kept.Value;

    private static IAnalyticsService Service => ServicePlatform.Current.Analytics;

    /// <summary>Days played: grows by one at a launch at least 24 hours after the previous launch.</summary>
    private static int lastPlayedDate
    {
        get => Runtime.Current.Store.GetInt(playedDateKey, 0);
        set => Runtime.Current.Store.SetInt(playedDateKey, value);
    }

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

    protected override void Start() => UpdateRetention();

    protected override void OnDestroy() => Kept.Release(this);

    /// <summary>Counts the days played from the last launch and reports the whole days since the first launch.</summary>
    private void UpdateRetention()
    {
        var store = Runtime.Current.Store;
        var now = Runtime.Current.Clock.Now;
        if (!TryParseDate(store.GetString(lastOpenDateKey, ""), out var lastOpen))
        {
            Log.Dev("days_played");
            lastPlayedDate = 1;
        }
        else if (now - lastOpen >= TimeSpan.FromDays(1))
        {
            lastPlayedDate += 1;
        }
        days_played(lastPlayedDate);
        store.SetString(lastOpenDateKey, FormatDate(now));
        if (!store.HasKey(installDateKey))
        {
            store.SetString(installDateKey, FormatDate(now));
            store.Save();
        }
        else if (TryParseDate(store.GetString(installDateKey, ""), out var installed))
        {
            retent_type((now - installed).Days);
        }
    }

    private static string FormatDate(DateTime date) => date.ToString(CultureInfo.CurrentCulture);

    private static bool TryParseDate(string text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date);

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

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
