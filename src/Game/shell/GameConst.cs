using Engine;

namespace Game.Shell;

/// <summary>Fixed names and numbers shared across the game; the ad unit identifiers come from the game's settings.</summary>
public static class GameConst
{
    /// <summary>Store key of the user record.</summary>
    public const string UserData = "userData";

    public const int index = 12;
    public const int countTitan = 43;

    /// <summary>Tag of developer log lines.</summary>
    public const string LogTitle = Log.DevTag;

    /// <summary>Name of a build group's parent object.</summary>
    public const string ItemSaveName = "GroupItem";

    public const string layerTitan = "Titan";
    public const string layerTitanDrill = "TitanDrill";

    /// <summary>Name of the sandbox scene, build index 1.</summary>
    public const string gamePlayScene = "SampleScene";

    /// <summary>Name of the start scene, build index 0.</summary>
    public const string startScene = "StartScene";

    public const int startSceneIndex = 0;
    public const int gamePlaySceneIndex = 1;

    public static string id_interOpen => AdUnit("id_interOpen");
    public static string id_inter => AdUnit("id_inter");
    public static string id_openAds => AdUnit("id_openAds");
    public static string id_banner => AdUnit("id_banner");
    public static string id_reward => AdUnit("id_reward");
    public static string id_native_open => AdUnit("id_native_open");
    public static string id_native_1 => AdUnit("id_native_1");
    public static string id_native_2 => AdUnit("id_native_2");
    public static string id_native_3 => AdUnit("id_native_3");
    public static string id_native_4 => AdUnit("id_native_4");
    public static string id_native_5 => AdUnit("id_native_5");

    /// <summary>The iPhone unit of the native view with statistics, whose Android unit is <see cref="id_native_5"/>.</summary>
    public static string id_native_5_ios => AdUnit("id_native_5_ios");

    /// <summary>The unit a native view uses in test mode.</summary>
    public static string id_native_sample => AdUnit("id_native_sample");

    /// <summary>The ad unit identifier of one placement, from the setting "ads.{name}" (empty when not configured).</summary>
    private static string AdUnit(string name) => Runtime.Current.Settings.GetString("ads." + name);
}
