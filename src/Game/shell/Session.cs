using Engine;

namespace Game.Shell;

/// <summary>Counters and the login time of the current run; nothing of it is stored, and each run starts from the defaults.</summary>
public static class Session
{
    private static readonly RunSlot<State> state = new(static () => new State());

    /// <summary>Times direct control of a body was opened in this run.</summary>
    public static int count => state.Value.count;

    /// <summary>Local time at which the run's bootstrap started.</summary>
    public static DateTime timeLogin => state.Value.timeLogin;

    /// <summary>Clicks on the logo native ad in this run.</summary>
    public static int count_click_nativeLogo => state.Value.clicksNative;

    public static void SetCountHint() => state.Value.count++;

    public static bool isLimitHint() => state.Value.count > 1;

    /// <summary>Records the wall clock's local time as the run's login time.</summary>
    public static void SetTimeLogin() => state.Value.timeLogin = Runtime.Current.Clock.Now;

    public static DateTime GetTimeLogin() => state.Value.timeLogin;

    public static void ClickNative() => state.Value.clicksNative++;

    public static int GetCountClickNative() => state.Value.clicksNative;

    private sealed class State
    {
        public int count;
        public DateTime timeLogin;
        public int clicksNative;
    }
}
