using System.Numerics;
using Engine;
using Game.Shell;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tools;

/// <summary>
/// The creator table in the data folder, "creator.json": written whole and atomically after every change, read
/// once when the run starts. Template pictures (an entry's icon and its parts' default pictures) are kept by their
/// names and found again among the run's templates; the entry's own pictures by their file names, of which only the
/// creator's bare names are read back. Loading puts the parts in slot order (one per slot), reads a category name
/// that matches no member as <see cref="itemCategories.Save"/>, keeps scales within 0..<see cref="PropertyTexture.MaxScale"/>,
/// drops an entry whose id came earlier in the file and lets the next id continue past every stored entry. A file
/// that does not read as a table is kept aside as "creator.corrupt-{time}.json"; one that cannot be read or kept
/// aside stays as it is and is not replaced in that run. Either way the table keeps its authored entries.
/// </summary>
public static class CreatorTableFile
{
    public const string FileName = "creator.json";

    /// <summary>The toast shown when the table could not be written.</summary>
    public const string NotStoredToast = "Couldn't save the characters";

    /// <summary>True in a run whose stored table could not be read nor kept aside: it is left as it is, never replaced.</summary>
    private static readonly RunSlot<bool> fileMustStay = new();

    /// <summary>Replaces the table's entries with the stored ones, when a stored table exists.</summary>
    public static void Load(CharacterCreatorData table, DataItemTemplate? templates, DataTemplateCharacter? characters)
    {
        var data = Runtime.Current.Data;
        if (!data.TryReadText(FileName, out var text, out var problem))
        {
            LeaveAlone(problem);
            return;
        }
        if (text == null) return;
        if (!Json.TryDeserialize<StoredTable>(text, out var stored))
        {
            if (data.TryKeepAside(FileName, Runtime.Current.Clock.UtcNow, out var aside, out problem))
                Log.Error($"The stored characters could not be read; the file was kept as {aside}.");
            else LeaveAlone(problem);
            return;
        }
        var ids = new HashSet<int>();
        var entries = new List<DataCharactorCreator>();
        foreach (var s in stored.datas ?? [])
        {
            if (s == null) continue;
            if (!ids.Add(s.id))
            {
                Log.Warning($"The stored character '{s.name}' repeats the id {s.id} and is left out.");
                continue;
            }
            entries.Add(Read(s, templates, characters));
        }
        table.datas = entries;
        table.currentIndex = Math.Max(Math.Max(table.currentIndex, stored.currentIndex), ids.Count == 0 ? 0 : ids.Max() + 1);
    }

    /// <summary>Writes the whole table; false (logged, with a toast) when the file could not be written or must stay.</summary>
    public static bool Store(CharacterCreatorData table)
    {
        if (fileMustStay.Value)
        {
            Log.Warning($"The characters are not stored: {FileName} could not be read and is left as it is.");
            ToastMessage.Show(NotStoredToast);
            return false;
        }
        var stored = new StoredTable { currentIndex = table.currentIndex, datas = table.datas.ConvertAll<StoredEntry?>(Write) };
        try
        {
            Runtime.Current.Data.WriteText(FileName, Json.Serialize(stored));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The characters could not be stored in {FileName}: {e.Message}");
            ToastMessage.Show(NotStoredToast);
            return false;
        }
    }

    private static void LeaveAlone(string problem)
    {
        fileMustStay.Value = true;
        Log.Error($"The stored characters could not be read ({problem}); {FileName} is left as it is and nothing is stored in this run.");
    }

    private static DataCharactorCreator Read(StoredEntry s, DataItemTemplate? templates, DataTemplateCharacter? characters)
    {
        var paths = new List<DataPath>(CreatorSlots.All.Length);
        foreach (var slot in CreatorSlots.All)
        {
            var part = s.dataPaths?.Find(p => p != null && Enum.TryParse<TypePath>(p.typePath, out var t) && t == slot);
            paths.Add(part == null ? new DataPath { typePath = slot } : new DataPath
            {
                typePath = slot,
                sizePath = float.IsFinite(part.sizePath) ? Math.Clamp(part.sizePath, 0, PropertyTexture.MaxScale) : 0,
                spritePath = CreatorPictureNames.Checked(part.spritePath, slot.ToString()),
                spriteDef = CreatorTemplates.FindSprite(part.spriteDef, templates, characters),
                decorInPath = CreatorPictureNames.Checked(part.decorInPath, slot + " decoration"),
                typeCollider = Enum.TryParse<TypeCollider>(part.typeCollider, out var collider) && Enum.IsDefined(collider) ? collider : TypeCollider.BoxCollider,
                posCollider = part.posCollider,
                sizeCollider = part.sizeCollider,
            });
        }
        return new DataCharactorCreator
        {
            id = s.id,
            name = s.name ?? "",
            iconDef = CreatorTemplates.FindSprite(s.iconDef, templates, characters),
            nameIcon = CreatorPictureNames.Checked(s.nameIcon, "icon"),
            itemCategories = ItemCategoryNames.Parse(s.itemCategories),
            dataPaths = paths,
        };
    }

    private static StoredEntry Write(DataCharactorCreator e) => new()
    {
        id = e.id,
        name = e.name,
        iconDef = e.iconDef?.Name,
        nameIcon = e.nameIcon,
        itemCategories = e.itemCategories.ToString(),
        dataPaths = (e.dataPaths ?? []).ConvertAll<StoredPath?>(p => new StoredPath
        {
            typePath = p.typePath.ToString(),
            sizePath = p.sizePath,
            spritePath = p.spritePath,
            spriteDef = p.spriteDef?.Name,
            decorInPath = p.decorInPath,
            typeCollider = p.typeCollider.ToString(),
            posCollider = p.posCollider,
            sizeCollider = p.sizeCollider,
        }),
    };

    private sealed class StoredTable
    {
        public int currentIndex;
        public List<StoredEntry?>? datas;
    }

    private sealed class StoredEntry
    {
        public int id;
        public string? name;
        public string? iconDef;
        public string? nameIcon;
        public string? itemCategories;
        public List<StoredPath?>? dataPaths;
    }

    private sealed class StoredPath
    {
        public string? typePath;
        public float sizePath;
        public string? spritePath;
        public string? spriteDef;
        public string? decorInPath;
        public string? typeCollider;
        public Vector2 posCollider;
        public Vector2 sizeCollider;
    }
}
