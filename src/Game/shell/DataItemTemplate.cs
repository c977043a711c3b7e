using Engine;

namespace Game.Shell;

/// <summary>The creator's template list: characters and items the player may start from.</summary>
public sealed class DataItemTemplate
{
    private List<DataTemplate> templates = [];

    /// <summary>Authors the table's contents on the first read; none when the contents are given as they are.</summary>
    public AuthoredOnFirstRead? authoring;

    /// <summary>The templates, in table order.</summary>
    public List<DataTemplate> datas
    {
        get
        {
            authoring?.Ensure();
            return templates;
        }
        set => templates = value;
    }

    /// <summary>A new list of the entries of <paramref name="type"/>, in table order.</summary>
    public List<DataTemplate> GetDataByType(TypeTemplate type)
    {
        var list = new List<DataTemplate>();
        foreach (var d in datas)
            if (d.type == type) list.Add(d);
        return list;
    }

    /// <summary>One creator template: id, icon and kind.</summary>
    public record struct DataTemplate
    {
        public int id;
        public Sprite? icon;
        public TypeTemplate type;
    }

    /// <summary>Kind of a creator template.</summary>
    public enum TypeTemplate
    {
        Character = 0,
        Item = 1,
    }
}
