using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>The game's native-ad placements: the pool's loaders by slot id, and the check every placement makes of its unit.</summary>
public static class NativePlacements
{
    /// <summary>The pool slot in the sandbox's back-to-menu dialog.</summary>
    public const string HomeDialog = "home";

    /// <summary>The pool slot of the developer scene's panel.</summary>
    public const string Panel = "panel";

    /// <summary>The pool's loaders: slot id and ad unit, in load order.</summary>
    public static IReadOnlyList<(string Id, string Unit)> Pool => [(HomeDialog, GameConst.id_native_3), (Panel, GameConst.id_native_4)];

    /// <summary>Logs an error when a placement has no unit: its setting is empty, and every request of it will fail.</summary>
    public static void CheckUnit(string placement, string unit)
    {
        if (string.IsNullOrWhiteSpace(unit)) Log.Error(placement + ": no ad unit; its ads.id_native_* setting is empty.");
    }
}
