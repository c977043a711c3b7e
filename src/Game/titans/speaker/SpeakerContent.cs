using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Registers the two speaker titans and their item-bar entries in the Titan category: "Speaker titan", locked under its
/// lock-table row, and "Speaker titan V2", which the lock table does not hold and so is open.
/// </summary>
public static class SpeakerContent
{
    /// <summary>Template names, also the titans' object names.</summary>
    public const string TitanName = "TitanSpeaker", V2Name = "TitanSpeakerV2";

    /// <summary>The families' tags, on every part, which their own waves and lines spare.</summary>
    public const string Tag = "TitanSpeaker", V2Tag = "TitanSpeakerV2";

    /// <summary>The entries' names; the first is also its id in the lock table.</summary>
    public const string EntryName = "Speaker titan", V2EntryName = "Speaker titan V2";

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(TitanName, SpeakerTitanTemplate.BuildSpeaker);
        runtime.Templates.Register(V2Name, SpeakerTitanTemplate.BuildSpeakerV2);
        ItemCatalog.Register(new CatalogEntry(EntryName, TitanName, itemCategories.Titan, () => SpeakerArt.Icon(ItemCatalog.IconSize, "Speaker", SpeakerArt.Black)) { LockItem = true });
        ItemCatalog.Register(new CatalogEntry(V2EntryName, V2Name, itemCategories.Titan, () => SpeakerArt.Icon(ItemCatalog.IconSize, "Speaker V2", SpeakerArt.White)));
    }
}
