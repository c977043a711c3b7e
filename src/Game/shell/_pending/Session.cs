namespace Game.Shell;

/// <summary>Temporary stand-in for the run counters until they land; same member names.</summary>
public static class Session
{
    public static int count;

    public static void SetCountHint() => count++;
}
