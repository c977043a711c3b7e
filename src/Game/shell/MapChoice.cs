using Engine;

namespace Game.Shell;

/// <summary>The chosen map, kept under "CURRENT_MAP" across launches. A stored index outside the map list reads as map 0 and is logged.</summary>
public static class MapChoice
{
    /// <summary>Store key of the chosen map.</summary>
    public const string CURRENT_MAP_SELECTED = "CURRENT_MAP";

    /// <summary>The chosen map index, always one of the maps.</summary>
    public static int Current
    {
        get
        {
            var stored = PlayerPrefs.GetInt(CURRENT_MAP_SELECTED, 0);
            if (MapSettings.IsKnown(stored)) return stored;
            Log.Warning($"Stored map {stored} is not one of the {MapSettings.All.Length} maps; map 0 is used.");
            return 0;
        }
        set => PlayerPrefs.SetInt(CURRENT_MAP_SELECTED, value);
    }
}
