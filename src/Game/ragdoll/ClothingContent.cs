using Engine;
using Game.Shell;

namespace Game.Ragdoll;

/// <summary>
/// Registers the clothing items of the item bar's clothing category: a business suit, a police uniform with its
/// cap, and the protective suit with its hood, which also keeps gas and acid away. The game's setup calls
/// <see cref="Register"/> once at start-up: it registers each item's template (its name is the item id) and adds
/// the item to the bar's catalogue with its folded bundle as the icon.
/// </summary>
public static class ClothingContent
{
    public const string Suit = "ClothSuit", Police = "ClothPolice", Biohazard = "ClothBiohazard";

    internal static readonly Outfit SuitLook = new("Suit", new(0.15f, 0.17f, 0.24f), new(0.08f, 0.09f, 0.13f), new(0.13f, 0.14f, 0.2f), new(0.07f, 0.06f, 0.06f), RagdollSprites.Skin)
    {
        Collar = new(0.95f, 0.95f, 0.97f),
        Mark = Outfit.Emblem.Tie,
        MarkColor = new(0.72f, 0.1f, 0.12f),
    };

    internal static readonly Outfit PoliceLook = new("Police", new(0.2f, 0.33f, 0.62f), new(0.12f, 0.2f, 0.4f), new(0.1f, 0.12f, 0.2f), new(0.06f, 0.06f, 0.07f), RagdollSprites.Skin)
    {
        Mark = Outfit.Emblem.Badge,
        MarkColor = new(0.95f, 0.8f, 0.25f),
        Head = Outfit.HeadWear.Cap,
        HeadColor = new(0.1f, 0.14f, 0.28f),
    };

    internal static readonly Outfit BiohazardLook = new("Hazmat", new(0.95f, 0.8f, 0.12f), new(0.7f, 0.56f, 0.06f), new(0.93f, 0.77f, 0.1f), new(0.12f, 0.12f, 0.12f), new(0.16f, 0.16f, 0.16f))
    {
        Mark = Outfit.Emblem.Hazard,
        MarkColor = new(0.1f, 0.1f, 0.1f),
        Head = Outfit.HeadWear.Hood,
        HeadColor = new(0.95f, 0.8f, 0.12f),
    };

    /// <summary>Every item: its template name, its look, and whether it is the protective suit.</summary>
    private static readonly (string Template, Outfit Look, bool Protective)[] Items =
    [
        (Suit, SuitLook, false),
        (Police, PoliceLook, false),
        (Biohazard, BiohazardLook, true),
    ];

    public static void Register(Runtime runtime)
    {
        foreach (var (template, look, protective) in Items)
        {
            runtime.Templates.Register(template, () => protective
                ? ClothingTemplate.Build<ClothingBiohazard>(template, look)
                : ClothingTemplate.Build<ClothingAttachController>(template, look));
            ItemCatalog.Register(new CatalogEntry(look.Name, template, itemCategories.Clothings, () => ClothSprites.Folded(look, ItemCatalog.IconSize)));
        }
    }
}
