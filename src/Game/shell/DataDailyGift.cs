namespace Game.Shell;

/// <summary>The daily-gift calendar: one reward per day, in day order.</summary>
public sealed class DataDailyGift
{
    public List<Data> dataDaily = [];

    public List<Data> GetAllData() => dataDaily;

    /// <summary>The first entry whose reward id equals <paramref name="id"/>, else the empty record.</summary>
    public Data GetDataSubById(int id)
    {
        foreach (var d in dataDaily)
            if (d.idReward == id) return d;
        return default;
    }

    /// <summary>One day's reward: its id, whether it is an item or a titan, and whether it is special.</summary>
    public record struct Data
    {
        public int idReward;
        public TypeRewardDaily typeReward;
        public TypeItem type;
    }

    /// <summary>What a daily reward unlocks.</summary>
    public enum TypeRewardDaily
    {
        Item = 0,
        Titan = 1,
    }

    /// <summary>How a daily reward is shown.</summary>
    public enum TypeItem
    {
        Normal = 0,
        Special = 1,
    }
}
