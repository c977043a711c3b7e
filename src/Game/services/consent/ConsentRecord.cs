namespace Game.Services;

/// <summary>The consent state kept in "consent.json" in the data folder; a missing or unreadable file means a first launch.</summary>
public sealed class ConsentRecord
{
    public ConsentStatus status = ConsentStatus.Unknown;

    /// <summary>Whether the last answer came from a geography that must offer the privacy options.</summary>
    public bool privacyOptionsRequired;

    /// <summary>The player's last answer on the consent panel (true for agree); meaningful once obtained.</summary>
    public bool agreed;
}
