using Game.Ragdoll;

namespace Game.Shell;

/// <summary>Clothing sets of the creator's character templates, by template id.</summary>
public sealed class DataTemplateCharacter
{
    public List<DataCharacter> datas = [];

    /// <summary>The entry with this id, else the empty record.</summary>
    public DataCharacter GetDataById(int id)
    {
        foreach (var d in datas)
            if (d.id == id) return d;
        return default;
    }

    /// <summary>One character template: id and its eight limb sprites.</summary>
    public record struct DataCharacter
    {
        public int id;
        public ClothSpriteData spriteDatas;
    }
}
