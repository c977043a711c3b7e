using Engine;

namespace Game.Shell;

/// <summary>The templates a saved build may contain, looked up by object name when a build is rebuilt.</summary>
public sealed class DataGroupItem
{
    public DataObj data = new();

    /// <summary>The first template whose object name equals <paramref name="namePrefab"/>, else null.</summary>
    public GameObject? GetPrefabByName(string namePrefab)
    {
        foreach (var prefab in data.prefabs)
            if (prefab && prefab.Name == namePrefab) return prefab;
        return null;
    }

    /// <summary>The template list.</summary>
    public sealed class DataObj
    {
        public List<GameObject> prefabs = [];
    }
}
