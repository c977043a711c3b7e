using System.Collections;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The consent controller, kept across scene loads: gathers the user's consent through the consent service before
/// any ad is requested, shows the consent form when one is required, and reports every step to analytics as
/// "ump_" events. <see cref="IsUMPReady"/> turns true once gathering has ended.
/// </summary>
public sealed class UMP : Component
{
    private static readonly PersistentService<UMP> Kept = new();

    /// <summary>Prefix of every log line; default "UMP ".</summary>
    public string logPrefix = "UMP ";

    /// <summary>Whether the consent service allows ad requests; read when the component is created and again after the form.</summary>
    public bool CanRequestAds;

    /// <summary>Gathering has ended; ads may be requested.</summary>
    public bool IsUMPReady;

    /// <summary>A gathering run is in progress.</summary>
    public bool isChecking;

    /// <summary>The continuation of the current run: one routine object, run once by whichever path reaches it first.</summary>
    public IEnumerator? OnCanRequestAd;

    /// <summary>Debug setting: the geography the consent service should pretend; default disabled.</summary>
    public DebugGeography debugGeography = DebugGeography.Disabled;

    /// <summary>Debug setting: hashed ids of the test devices.</summary>
    public List<string> testDeviceIds = [];

    /// <summary>Optional: a button that clears the stored consent.</summary>
    public Button? buttonReset;

    /// <summary>The consent panel the consent service shows while this controller is kept.</summary>
    public ConsentPanel? consentPanel;

    public static UMP? Instance => Kept.Value;

    private static IConsentInformation Consent => ServicePlatform.Current.Consent;

    private static string StatusName => Consent.ConsentStatus.ToString().ToUpperInvariant();

    /// <summary>The gathering routine; the caller runs it. <paramref name="onCanRequestAd"/> runs once ads may be requested.</summary>
    /// <remarks>A run with a continuation sends "ump_check_again" and keeps the stored consent, so a returning user is not asked again.</remarks>
    public IEnumerator DOGatherConsent(IEnumerator? onCanRequestAd)
    {
        if (Instance == null) throw new InvalidOperationException(logPrefix + "The consent controller is missing from the scene.");
        if (isChecking)
        {
            Log.Error(logPrefix + StatusName + " CHECKING");
            yield break;
        }
        OnCanRequestAd = onCanRequestAd;
        isChecking = true;
        LogUmp(onCanRequestAd != null ? "ump_check_again" : "ump_check");
        var request = new ConsentRequestParameters(
            TagForUnderAgeOfConsent: false,
            DebugSettings: debugGeography == DebugGeography.Disabled ? null : new ConsentDebugSettings(debugGeography, testDeviceIds.ToArray()));
        Log.Info(logPrefix + StatusName + " --> UPDATE");
        Consent.Update(request, OnConsentInfoUpdated);
        while (isChecking && Consent.ConsentStatus is ConsentStatus.Required or ConsentStatus.Unknown) yield return null;
        LogUmp("ump_status_" + Consent.ConsentStatus);
        var waiting = StartupHooks.LoaderWaiting;
        if (waiting != null) StartRoutine(waiting());
        IsUMPReady = true;
        if (OnCanRequestAd != null) yield return OnCanRequestAd;
    }

    /// <summary>Sends "ump_reset" and clears the consent service's stored consent.</summary>
    public void ResetConsentInformation()
    {
        LogUmp("ump_reset");
        Consent.Reset();
    }

    /// <summary>
    /// Shows the privacy-options form; <paramref name="onComplete"/> receives the error message, or null on success.
    /// On success <paramref name="privacyButton"/> stays usable exactly while the privacy options are required.
    /// </summary>
    public void ShowPrivacyOptionsForm(Button? privacyButton, Action<string?>? onComplete)
    {
        Log.Info(logPrefix + "Showing privacy options form...");
        LogUmp("ump_option_show");
        Consent.ShowPrivacyOptionsForm(error =>
        {
            if (error != null)
            {
                Log.Error(logPrefix + "Showing privacy options form - ERROR " + error.Message);
                onComplete?.Invoke(error.Message);
                LogUmp("ump_option_show_error");
                return;
            }
            if (privacyButton != null)
                privacyButton.Interactable = Consent.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required;
            Log.Info(logPrefix + "Showing privacy options form - SUCCESS");
            onComplete?.Invoke(null);
            LogUmp("ump_option_show_success");
        });
    }

    /// <remarks>The answer of the consent service is read once here, before any starter's Start can begin gathering.</remarks>
    protected override void Awake()
    {
        if (!Kept.Adopt(this)) return;
        CanRequestAds = Consent.CanRequestAds;
        if (consentPanel != null) ServicePlatform.Current.ConsentPrompt = consentPanel;
        buttonReset?.OnClick.AddListener(ResetConsentInformation);
    }

    protected override void OnDestroy() => Kept.Release(this);

    private void OnConsentInfoUpdated(ConsentError? error)
    {
        if (error != null)
        {
            Log.Error(logPrefix + StatusName + " --> " + error.Message);
            LogUmp("ump_update_error_" + Consent.ConsentStatus);
            isChecking = false;
            return;
        }
        if (CanRequestAds)
        {
            Log.Info(logPrefix + "Update " + StatusName + " -- Consent has already been gathered or not required");
            LogUmp("ump_update_success_" + Consent.ConsentStatus);
            isChecking = false;
            IsUMPReady = true;
            var continuation = OnCanRequestAd;
            if (continuation != null) Runtime.Current.MainThread.Post(() => RunOnMainThread(continuation));
            return;
        }
        Log.Info(logPrefix + StatusName + " --> LOAD AND SHOW ConsentForm If Required");
        LogUmp("ump_loadshow");
        Consent.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
    }

    private void OnConsentFormDismissed(ConsentError? error)
    {
        if (error != null)
        {
            Log.Error(logPrefix + StatusName + " --> " + error.Message);
            LogUmp("ump_loadshow_error");
        }
        else
        {
            Log.Info(logPrefix + StatusName + " --> LOAD AND SHOW SUCCESS");
            LogUmp("ump_loadshow_success");
        }
        CanRequestAds = Consent.CanRequestAds;
        isChecking = false;
    }

    private void RunOnMainThread(IEnumerator continuation)
    {
        if (this) StartRoutine(continuation);
    }

    private static void LogUmp(string title) => GoogleFirebase.instance?.LogUmp(title);
}
