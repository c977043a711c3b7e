namespace Game.Shell;

/// <summary>Temporary stand-in for the user record until it lands; same member names.</summary>
public sealed class UserData
{
    public List<DataItemSaved.DataObj> DataItemSaves { get; set; } = [];
}
