using Engine;

namespace Game.Shell;

/// <summary>
/// A hint object on an item that shows until the item's kind has been used, counted in the stored int under a key
/// (the item's template name), so it stays hidden after a restart once it has done its job.
/// </summary>
public static class FirstUseGuide
{
    /// <summary>Shows <paramref name="hint"/> while nothing is stored under <paramref name="key"/> (0 or less), else hides it.</summary>
    public static void ShowUntilUsed(GameObject? hint, string key) => hint?.SetActive(PlayerPrefs.GetInt(key, 0) <= 0);

    /// <summary>The first use: a showing <paramref name="hint"/> is hidden and 1 is stored under <paramref name="key"/>.</summary>
    public static void Used(GameObject? hint, string key)
    {
        if (hint == null || !hint.ActiveSelf) return;
        hint.SetActive(false);
        PlayerPrefs.SetInt(key, 1);
    }

    /// <summary>
    /// Shows <paramref name="hint"/> at the first <paramref name="starts"/> starts of the kind stored under
    /// <paramref name="key"/>, counting this one, and hides it from then on.
    /// </summary>
    public static void ShowForStarts(GameObject? hint, string key, int starts)
    {
        var seen = PlayerPrefs.GetInt(key, 0);
        if (seen >= starts)
        {
            hint?.SetActive(false);
            return;
        }
        hint?.SetActive(true);
        PlayerPrefs.SetInt(key, seen + 1);
    }
}
