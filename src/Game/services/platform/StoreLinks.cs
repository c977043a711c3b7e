using System.Globalization;
using Engine;

namespace Game.Services;

/// <summary>The game's addresses from the settings: its store page (with the package id as "id") and the privacy-policy page.</summary>
public static class StoreLinks
{
    /// <summary>The store page: <c>store_page_url?id=app_package_id</c>.</summary>
    public static string StorePage()
    {
        var settings = Runtime.Current.Settings;
        return settings.GetString(ServiceSettings.StorePageUrl) + "?id=" + Uri.EscapeDataString(settings.GetString(ServiceSettings.AppPackageId));
    }

    /// <summary>The store page with the stars the player chose as "reviewStars".</summary>
    public static string StorePage(int reviewStars) =>
        StorePage() + "&reviewStars=" + reviewStars.ToString(CultureInfo.InvariantCulture);

    /// <summary>The privacy-policy page.</summary>
    public static string PrivacyPolicy() => Runtime.Current.Settings.GetString(ServiceSettings.PrivacyPolicyUrl);

    /// <summary>Opens <paramref name="url"/> through the platform's opener; an empty address is logged and opens nothing.</summary>
    public static void Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warning("No address is set for this link; nothing is opened.");
            return;
        }
        ServicePlatform.Current.Urls.Open(url);
    }
}
