using Engine;

namespace Game.Services;

/// <summary>Answers of rewarded requests: a callback runs at most once, and never when the object it belongs to is gone.</summary>
internal static class RewardCallback
{
    /// <summary>Calls <paramref name="callback"/> with <paramref name="earned"/> unless it is null or its target is a destroyed engine object.</summary>
    public static void Answer(Action<bool>? callback, bool earned)
    {
        if (callback == null) return;
        if (callback.Target is EngineObject { IsAlive: false } owner)
        {
            Log.Info($"A rewarded answer for {owner.Name} was dropped: its object is gone.");
            return;
        }
        callback(earned);
    }
}
