namespace Game.Shell;

/// <summary>Temporary stand-in for the game constants until they land; same member names.</summary>
public static class GameConst
{
    public const string ItemSaveName = "GroupItem";
}
