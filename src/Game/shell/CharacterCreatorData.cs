using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// The table of characters made in the creator, in saving order, and the id the next one gets. The creator stores
/// it in the data folder after every change and the start-up bootstrap loads it (<c>CreatorTableFile</c>).
/// </summary>
public sealed class CharacterCreatorData
{
    public List<DataCharactorCreator> datas = [];

    /// <summary>The id the next created character gets.</summary>
    public int currentIndex;

    /// <summary>Stamps the record with <see cref="currentIndex"/>, appends it and advances the id.</summary>
    public void SetData(DataCharactorCreator record)
    {
        record.id = currentIndex;
        datas.Add(record);
        currentIndex++;
    }

    /// <summary>The entry with this id, else the empty record.</summary>
    public DataCharactorCreator GetDataById(int id)
    {
        foreach (var d in datas)
            if (d.id == id) return d;
        return default;
    }

    /// <summary>The entry with this name, else the empty record.</summary>
    public DataCharactorCreator GetDataByName(string name)
    {
        foreach (var d in datas)
            if (string.Equals(d.name, name, StringComparison.Ordinal)) return d;
        return default;
    }

    /// <summary>Removes the first entry equal to <paramref name="record"/> field by field.</summary>
    public void RemoveData(DataCharactorCreator record) => datas.Remove(record);

    /// <summary>Completes every entry with the body-part slots it lacks (run on authored contents).</summary>
    public void EnsureAllTypePaths()
    {
        for (var i = 0; i < datas.Count; i++) datas[i] = EnsureAllTypePaths(datas[i]);
    }

    /// <summary>The entry with one part record per slot: its own records first in their order, then the missing slots in slot order.</summary>
    public static DataCharactorCreator EnsureAllTypePaths(DataCharactorCreator entry)
    {
        entry.dataPaths ??= [];
        var present = new HashSet<TypePath>();
        foreach (var path in entry.dataPaths) present.Add(path.typePath);
        foreach (var slot in Enum.GetValues<TypePath>())
            if (!present.Contains(slot)) entry.dataPaths.Add(new DataPath { typePath = slot });
        return entry;
    }

    /// <summary>One created character: id, name, icon, icon picture file, item-bar category and one record per body part.</summary>
    public record struct DataCharactorCreator
    {
        public int id;
        public string? name;
        public Sprite? iconDef;
        public string? nameIcon;
        public itemCategories itemCategories;
        public List<DataPath>? dataPaths;
    }

    /// <summary>One body part: slot, scale (0 counts as 1), picture files, default sprite and collider shape, offset and size.</summary>
    public record struct DataPath
    {
        public TypePath typePath;
        public float sizePath;
        public string? spritePath;
        public Sprite? spriteDef;
        public string? decorInPath;
        public TypeCollider typeCollider;
        public Vector2 posCollider;
        public Vector2 sizeCollider;
    }

    /// <summary>Body-part slots of a created character.</summary>
    public enum TypePath
    {
        head = 0,
        body1 = 1,
        body2 = 2,
        body3 = 3,
        handleft = 4,
        handRight = 5,
        armLeft = 6,
        armRight = 7,
        legLowLeft = 8,
        legLowRight = 9,
        legUpperLeft = 10,
        legUpperRight = 11,
    }

    /// <summary>Collider shape of a body part.</summary>
    public enum TypeCollider
    {
        BoxCollider = 0,
        CapsuleCollider = 1,
        CircleCollider = 2,
    }
}
