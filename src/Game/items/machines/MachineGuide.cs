using Engine;

namespace Game.Items;

/// <summary>
/// The one-time guide of a machine: shown when the machine starts until the machine is first used in any run,
/// remembered as 1 under the machine's key in the stored preferences (absent reads 0).
/// </summary>
internal static class MachineGuide
{
    /// <summary>Shows <paramref name="guide"/> while the machine of <paramref name="key"/> has never been used, else hides it.</summary>
    public static void ShowUnlessUsed(GameObject? guide, string key)
    {
        if (guide.Exists()) guide.SetActive(PlayerPrefs.GetInt(key) <= 0);
    }

    /// <summary>The machine was used: hides <paramref name="guide"/> and stores the key.</summary>
    public static void Used(GameObject? guide, string key)
    {
        PlayerPrefs.SetInt(key, 1);
        if (guide.Exists()) guide.SetActive(false);
    }
}
