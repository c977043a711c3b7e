namespace Game.Services;

/// <summary>Names of the settings the services and their stand-ins read; every default sits in the game's settings.json.</summary>
public static class ServiceSettings
{
    /// <summary>Bool, default true: whether a network is reachable (the --offline switch sets it false).</summary>
    public const string Online = "online";

    /// <summary>Bool, default false: whether the game runs inside the development editor. Never inferred from the desktop.</summary>
    public const string DevelopmentEditor = "development_editor";

    /// <summary>Text: the consent debug geography, "Disabled", "EEA" or "NotEEA".</summary>
    public const string ConsentDebugGeography = "consent_debug_geography";

    /// <summary>List of texts: hashed ids of the consent test devices.</summary>
    public const string ConsentTestDeviceIds = "consent_test_device_ids";

    /// <summary>Bool, default false: whether consent is required when no debug geography is set.</summary>
    public const string ConsentRequired = "consent_required";

    /// <summary>Text, default empty: when not empty, every consent update fails with this message.</summary>
    public const string ConsentUpdateError = "consent_update_error";

    /// <summary>Seconds (unscaled), default 0.5: how long a consent update takes.</summary>
    public const string ConsentUpdateDelaySeconds = "consent_update_delay_seconds";

    /// <summary>Text, default "success": how a remote-configuration fetch ends: "success", "failure", "pending" or "incomplete".</summary>
    public const string RemoteConfigFetchOutcome = "remote_config_fetch_outcome";

    /// <summary>Seconds (unscaled), default 0.3: how long a remote-configuration fetch takes.</summary>
    public const string RemoteConfigFetchDelaySeconds = "remote_config_fetch_delay_seconds";

    /// <summary>Prefix of the remote-configuration values: the remote key "k" is the setting "remote_config.k".</summary>
    public const string RemoteConfigValuePrefix = "remote_config.";

    /// <summary>Text: the store page of the game; the package id follows as the "id" query value.</summary>
    public const string StorePageUrl = "store_page_url";

    /// <summary>Text: the game's package identifier on the store.</summary>
    public const string AppPackageId = "app_package_id";

    /// <summary>Text: the maker's privacy-policy page, opened from the birth-year panel and the settings panel.</summary>
    public const string PrivacyPolicyUrl = "privacy_policy_url";
}
