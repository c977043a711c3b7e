namespace Game.Services;

/// <summary>
/// The naming rules of the analytics service: an event or parameter name is a letter followed by letters, digits and
/// underscores, at most 40 characters; a user property name follows the same pattern with at most 24.
/// </summary>
public static class AnalyticsNames
{
    public const int MaxEventNameLength = 40;
    public const int MaxUserPropertyNameLength = 24;

    public static bool IsValidEventName(string? name) => IsValid(name, MaxEventNameLength);

    public static bool IsValidUserPropertyName(string? name) => IsValid(name, MaxUserPropertyNameLength);

    private static bool IsValid(string? name, int maxLength)
    {
        if (string.IsNullOrEmpty(name) || name.Length > maxLength || !char.IsAsciiLetter(name[0])) return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        return true;
    }
}
