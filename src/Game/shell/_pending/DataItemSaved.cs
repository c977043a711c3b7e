/*
 * Lists saved builds under ids from a counter that removal leaves alone, so an id is not a list
 * position.
 */
namespace Game.Shell;

/// <summary>Temporary stand-in for the saved-build table until it lands; same member names.</summary>
public sealed class DataItemSaved
{
    public List<DataObj> datas = [];
    public int currentIndex;

    public void SetData(DataObj record)
    {
        // The record is a struct copy, so the caller's own value keeps its old index.
        record.index = currentIndex;
        datas.Add(record);
        currentIndex++;
    }

    public void RemoveDataById(int id) => datas.RemoveAll(d => d.index == id);

    public record struct DataObj
    {
        public int index;
        public string? nameIcon;
        public float rotationZ;
        public List<DataPrefab>? dataPrefab;
    }

    public record struct DataPrefab
    {
        public string? namePrefab;
    }
}
