namespace Game.Services;

/// <summary>What the consent service knows of the user's consent; the names appear in logs and analytics event names.</summary>
public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

/// <summary>Whether the user must be offered a way to change their consent (the privacy-options form).</summary>
public enum PrivacyOptionsRequirementStatus
{
    Unknown,
    NotRequired,
    Required,
}

/// <summary>The geography a consent request asks the service to pretend, for testing.</summary>
public enum DebugGeography
{
    Disabled,
    EEA,
    NotEEA,
}
