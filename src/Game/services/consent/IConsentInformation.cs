namespace Game.Services;

/// <summary>
/// The consent service: its stored status, an update against the request's parameters, the consent form and the
/// privacy-options form. Reports arrive on the main thread, one call each, with null for success.
/// </summary>
public interface IConsentInformation
{
    ConsentStatus ConsentStatus { get; }

    /// <summary>True when consent is not required or has been obtained.</summary>
    bool CanRequestAds { get; }

    PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus { get; }

    void Update(ConsentRequestParameters request, Action<ConsentError?> onUpdated);

    /// <summary>Shows the consent form when the status is <see cref="ConsentStatus.Required"/>; reports when it closes (at once when none was needed).</summary>
    void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed);

    void ShowPrivacyOptionsForm(Action<ConsentError?> onDismissed);

    /// <summary>Forgets the stored consent: the status is <see cref="ConsentStatus.Unknown"/> again.</summary>
    void Reset();
}
