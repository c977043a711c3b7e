using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the creatures of the Animals category: the bee, the leech, the piranha, the virus and the zombie, and
/// the virus's blast. The game's setup calls <see cref="Register"/> once at start-up.
/// </summary>
public static class CreatureContent
{
    public const string Bee = "Bee";
    public const string Leech = "Leech";
    public const string Piranha = "Piranha";
    public const string Virus = "Virus";
    public const string Zombie = "Zombie";

    /// <summary>The entries of the item bar, in bar order: template, shown name, look of the icon.</summary>
    private static readonly (string Template, string Title, ItemLook Look)[] BarEntries =
    [
        (Bee, "Bee", CreatureLooks.Bee),
        (Leech, "Leech", CreatureLooks.Leech),
        (Piranha, "Piranha", CreatureLooks.Piranha),
        (Virus, "Virus", CreatureLooks.Virus),
        (Zombie, "Zombie", CreatureLooks.Zombie),
    ];

    /// <summary>The creature templates, in bar order.</summary>
    public static readonly string[] All = Array.ConvertAll(BarEntries, e => e.Template);

    public static void Register(Runtime runtime)
    {
        CreatureTemplates.Register(runtime.Templates);
        foreach (var (name, title, look) in BarEntries) ItemsContent.AddEntry(name, title, itemCategories.Animals, look);
    }
}
