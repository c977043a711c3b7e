namespace Game.Services;

/// <summary>
/// Names of the settings of the ads stand-in; every default sits in the game's settings.json. The ad units of the
/// placements are the settings "ads." + the placement's name (<c>ads.id_inter</c>, ...), read through <c>GameConst</c>.
/// </summary>
public static class AdsSettings
{
    /// <summary>Prefix of every ad unit setting; a unit the stand-in knows is the value of one of them.</summary>
    public const string UnitPrefix = "ads.id_";

    /// <summary>Bool, default false: the ads service reports no status when it initialises (initialisation failed).</summary>
    public const string InitializeFails = "ads.initializeFails";

    /// <summary>Seconds, default 0.3: how long the ads service takes to initialise.</summary>
    public const string InitializeDelaySeconds = "ads.initializeDelaySeconds";

    /// <summary>List of texts: the mediation adapters the initialisation reports as ready.</summary>
    public const string Adapters = "ads.adapters";

    /// <summary>List of texts, default empty: adapters the initialisation reports as not ready.</summary>
    public const string AdaptersNotReady = "ads.adaptersNotReady";

    /// <summary>Seconds, default 1: how long an ad takes to load.</summary>
    public const string LoadDelaySeconds = "ads.loadDelaySeconds";

    /// <summary>List of ad units, default empty: every load of these units fails ("No fill").</summary>
    public const string LoadFailUnits = "ads.loadFailUnits";

    /// <summary>List of ad units, default empty: ads of these units load but fail to open.</summary>
    public const string ShowFailUnits = "ads.showFailUnits";

    /// <summary>Seconds, default 5: how long a rewarded ad plays before it grants its reward.</summary>
    public const string RewardSeconds = "ads.rewardSeconds";

    /// <summary>Seconds, default 0 (off): a shown ad closes itself this long after it opened, a rewarded one not before its reward.</summary>
    public const string AutoCloseSeconds = "ads.autoCloseSeconds";

    /// <summary>Text, default "coins": the type of a rewarded ad's reward.</summary>
    public const string RewardType = "ads.rewardType";

    /// <summary>Number, default 1: the amount of a rewarded ad's reward.</summary>
    public const string RewardAmount = "ads.rewardAmount";

    /// <summary>Whole number, default 2500: the value of every paid report, in micro-units of the currency.</summary>
    public const string PaidValueMicros = "ads.paidValueMicros";

    /// <summary>Text, default "USD": the currency code of every paid report.</summary>
    public const string PaidCurrency = "ads.paidCurrency";

    /// <summary>Text: the id of this device among the ads service's test devices (the alternative bootstrap registers it).</summary>
    public const string TestDeviceId = "ads.testDeviceId";

    /// <summary>Text: the advertiser's address that a click on a shown ad records.</summary>
    public const string AdvertiserUrl = "ads.advertiserUrl";
}
