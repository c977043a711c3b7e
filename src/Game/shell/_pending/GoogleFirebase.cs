using Engine;

namespace Game.Services;

/// <summary>Temporary stand-in for the analytics sender until it lands; same member names.</summary>
public class GoogleFirebase : Component
{
    public static GoogleFirebase? instance;

    public void EventLog(string title, string itemName) { }

    public void UsedByUser(string name) { }
}
