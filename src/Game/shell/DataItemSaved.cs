namespace Game.Shell;

/// <summary>
/// The table of saved builds: the records in saving order and the index the next one gets. It starts each run
/// empty; the start-up bootstrap fills it from the user record.
/// </summary>
public sealed class DataItemSaved
{
    public List<DataObj> datas = [];

    /// <summary>The index the next saved build gets; only grows during a run.</summary>
    public int currentIndex;

    /// <summary>Stamps the record with <see cref="currentIndex"/>, appends it and advances the index.</summary>
    public void SetData(DataObj record)
    {
        record.index = currentIndex;
        datas.Add(record);
        currentIndex++;
    }

    public int GetCountData() => datas.Count;

    /// <summary>The parts of the build with this index, or null when there is none.</summary>
    public List<DataPrefab>? GetDataPrefab(int id) => Find(id, out var record) ? record.dataPrefab : null;

    /// <summary>The build with this index, or the empty record.</summary>
    public DataObj GetDataObj(int id) => Find(id, out var record) ? record : default;

    /// <summary>Removes the build with this index; nothing when there is none.</summary>
    public void RemoveDataById(int id)
    {
        if (Find(id, out var record)) datas.Remove(record);
    }

    private bool Find(int id, out DataObj record)
    {
        foreach (var d in datas)
        {
            if (d.index != id) continue;
            record = d;
            return true;
        }
        record = default;
        return false;
    }

    /// <summary>One saved build: its index, thumbnail file name, rotation (always 0) and parts in selection order.</summary>
    public record struct DataObj
    {
        public int index;

        /// <summary>Thumbnail file name in the data folder, "RectangleScreenshot_{index}.png".</summary>
        public string? nameIcon;

        public float rotationZ;
        public List<DataPrefab>? dataPrefab;
    }

    /// <summary>One part of a saved build: template name, colour RRGGBBAA, x scale, rotation in degrees, grouping and local position.</summary>
    public record struct DataPrefab
    {
        public string? namePrefab;
        public string? colorPrefab;
        public float sizePrefab;
        public float rotationZPrefab;
        public bool isBuilding;
        public float positionPrefabX;
        public float positionPrefabY;
    }
}
