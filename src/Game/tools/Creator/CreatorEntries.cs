using Engine;
using Game.Shell;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tools;

/// <summary>
/// Makes a change to the creator table last: the table is stored, and the picture files of the entries the change
/// removed are deleted unless an entry of the table, or the entry being made on the creator's pages, still names
/// them.
/// </summary>
internal static class CreatorEntries
{
    /// <summary>Stores <paramref name="table"/> after <paramref name="removed"/> left it.</summary>
    public static void Commit(CharacterCreatorData table, params ReadOnlySpan<DataCharactorCreator> removed)
    {
        CreatorTableFile.Store(table);
        if (removed.IsEmpty) return;
        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in table.datas) kept.UnionWith(PicturesOf(entry));
        if (AddDataTemplate.instance is { } pages) kept.UnionWith(pages.PicturesInUse());
        foreach (var entry in removed)
            foreach (var name in PicturesOf(entry))
                if (kept.Add(name)) Delete(name);
    }

    /// <summary>The accepted picture file names <paramref name="entry"/> uses.</summary>
    public static IEnumerable<string> PicturesOf(DataCharactorCreator entry)
    {
        if (CreatorPictureNames.IsAccepted(entry.nameIcon)) yield return entry.nameIcon!;
        foreach (var part in entry.dataPaths ?? [])
        {
            if (CreatorPictureNames.IsAccepted(part.spritePath)) yield return part.spritePath!;
            if (CreatorPictureNames.IsAccepted(part.decorInPath)) yield return part.decorInPath!;
        }
    }

    private static void Delete(string name)
    {
        try
        {
            if (Runtime.Current.Data.Delete(name)) Log.Info($"Creator picture {name} deleted with its entry.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The creator picture {name} could not be deleted: {e.Message}");
        }
    }
}
