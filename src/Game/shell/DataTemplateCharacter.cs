using Game.Ragdoll;

namespace Game.Shell;

/// <summary>Clothing sets of the creator's character templates, by template id.</summary>
public sealed class DataTemplateCharacter
{
    private List<DataCharacter> characters = [];

    /// <summary>Authors the table's contents on the first read; none when the contents are given as they are.</summary>
    public AuthoredOnFirstRead? authoring;

    /// <summary>The clothing sets, in table order.</summary>
    public List<DataCharacter> datas
    {
        get
        {
            authoring?.Ensure();
            return characters;
        }
        set => characters = value;
    }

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
