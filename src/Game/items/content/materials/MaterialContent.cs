using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the material blocks of the item bar (glass pane, steel plate, stone wall, wooden plank, wooden crate and
/// table, brick), their shards, rubble, charred pieces and effects, and their entries in the Material category. The game's setup calls
/// <see cref="Register"/> once, after <see cref="ItemsContent"/> (whose hit spark steel throws).
/// </summary>
public static class MaterialContent
{
    public const string GlassPane = "GlassPane";
    public const string SteelPlate = "SteelPlate";
    public const string StoneWall = "StoneWall";
    public const string WoodenPlank = "WoodenPlank";
    public const string WoodenCrate = "WoodenCrate";
    public const string WoodenTable = "WoodenTable";
    public const string Brick = "Brick";

    public const string GlassShard = "GlassShard";
    public const string GlassSliver = "GlassSliver";
    public const string Rubble = "StoneRubble";
    public const string StoneChip = "StoneChip";
    public const string CharredPiece = "CharredPiece";
    public const string Ember = "Ember";

    /// <summary>The entries of the item bar, in bar order: template, shown name, look of the icon.</summary>
    private static readonly (string Template, string Title, ItemLook Look)[] BarEntries =
    [
        (GlassPane, "Glass pane", MaterialLooks.GlassPane),
        (SteelPlate, "Steel plate", MaterialLooks.SteelPlate),
        (StoneWall, "Stone wall", MaterialLooks.StoneWall),
        (WoodenPlank, "Wooden plank", MaterialLooks.WoodenPlank),
        (WoodenCrate, "Wooden crate", MaterialLooks.WoodenCrate),
        (WoodenTable, "Wooden table", MaterialLooks.WoodenTable),
        (Brick, "Brick", MaterialLooks.Brick),
    ];

    /// <summary>The templates of the item bar's material blocks, in bar order.</summary>
    public static readonly string[] All = Array.ConvertAll(BarEntries, e => e.Template);

    public static void Register(Runtime runtime)
    {
        MaterialTemplates.Register(runtime.Templates);
        foreach (var (name, title, look) in BarEntries) ItemsContent.AddEntry(name, title, itemCategories.Material, look);
    }
}
