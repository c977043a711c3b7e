namespace Game.Services;

/// <summary>Debug settings of a consent request: the geography to pretend and the hashed ids of the test devices.</summary>
public sealed record ConsentDebugSettings(DebugGeography DebugGeography, IReadOnlyList<string> TestDeviceIds);

/// <summary>One consent-information update request; <see cref="DebugSettings"/> is null outside debugging.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, ConsentDebugSettings? DebugSettings);

/// <summary>A failure reported by the consent service.</summary>
public sealed record ConsentError(string Message);
