namespace Game.Items;

/// <summary>The constants of the world clock.</summary>
public static class WorldTimeContaints
{
    /// <summary>Minutes of one world day.</summary>
    public const int MinutesInDay = 1440;
}
