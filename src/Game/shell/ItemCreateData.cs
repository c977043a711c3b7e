namespace Game.Shell;

/// <summary>A table of item ids kept among the data tables; nothing in the game reads it yet.</summary>
public sealed class ItemCreateData
{
    public List<DataItemCreate> datas = [];

    /// <summary>One entry: an item id.</summary>
    public record struct DataItemCreate
    {
        public int id;
    }
}
