
namespace Game.Shell;

/// <summary>
/// The saved user record, stored whole as one JSON text under "userData". Every read gives an independent copy;
/// whoever changes it stores it back whole. The defaults are the values of a first start.
/// </summary>
public sealed class UserData
{
    /// <summary>Local time of the last daily-gift claim; the minimum date until the first claim.</summary>
    public DateTime FirstTimeLoginDailyGift { get; set; } = DateTime.MinValue;

    /// <summary>Names of the gift rewards claimed so far, in claim order.</summary>
    public List<string> IdDailyGifts { get; set; } = [];

    /// <summary>The gift day that can be claimed next, counting from 1.</summary>
    public int IdDailyGift { get; set; } = 1;

    /// <summary>Kept for the record's layout; always empty.</summary>
    public List<int> NameItemSave { get; set; } = [];

    /// <summary>Kept for the record's layout; always empty, and written as an empty array.</summary>
    public SpriteList IconItemSave { get; set; } = [];

    /// <summary>The player's saved builds.</summary>
    public List<DataItemSaved.DataObj> DataItemSaves { get; set; } = [];
}
