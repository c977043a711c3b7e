using Engine;

namespace Game.Shell;

/// <summary>The templates a saved build may contain, by name: only these are rebuilt when a saved build is spawned.</summary>
public sealed class DataGroupItem
{
    public DataObj data = new();

    /// <summary>The registered template named exactly <paramref name="namePrefab"/> when the list holds that name, else null.</summary>
    public GameObject? GetPrefabByName(string namePrefab) =>
        data.prefabs.Contains(namePrefab) ? Runtime.Current.Templates.Get(namePrefab) : null;

    /// <summary>The names of the templates in the list.</summary>
    public sealed class DataObj
    {
        public List<string> prefabs = [];
    }
}
