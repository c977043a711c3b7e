using Engine;

namespace Game.Shell;

/// <summary>
/// The tutorial pages that an item bar's first spawn of a kind opens, 2 s later: the blade page for the first stabbing
/// item, the firearm page for the first firearm. Each is asked for once, kept under its own stored int.
/// </summary>
public static class FirstUseHints
{
    public const string StabbingKey = "stableTutorial";
    public const string FirearmKey = "fireArmTutorial";

    /// <summary>Tutorial pages of the two hints.</summary>
    public const int FirearmPage = 1, BladePage = 2;

    /// <summary>Seconds between the spawn and the page.</summary>
    public const float Delay = 2;

    /// <summary>After an entry of <paramref name="category"/> was spawned: asks for its page when its hint has not been given yet, and marks it given.</summary>
    public static void AfterSpawn(itemCategories category)
    {
        var (key, page) = category switch
        {
            itemCategories.Stabbing => (StabbingKey, BladePage),
            itemCategories.Firearrms => (FirearmKey, FirearmPage),
            _ => (null, 0),
        };
        if (key == null || PlayerPrefs.GetInt(key, 0) > 0) return;
        TutorialController.instance?.OpenTutorialIndex(page, Delay);
        PlayerPrefs.SetInt(key, 1);
    }
}
