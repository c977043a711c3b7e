using Engine;
using Game.Tools;

namespace Game.Shell;

/// <summary>
/// The start-up bootstrap, a persistent service of the start scene: records the run's login time, loads the stored
/// creator table, loads the user record or creates it on the first start, keeps the saved-build table and the
/// record in step, and counts the seconds played in this run (<see cref="time"/>, scaled game time, never stored).
/// </summary>
public sealed class InitData : Component, IUpdatable
{
    private static readonly PersistentService<InitData> held = new();
    private static readonly RunSlot<double> playedSeconds = new();

    /// <summary>The start scene's registry, whose saved-build table the bootstrap fills.</summary>
    public LoadData? loadData;

    /// <summary>The persistent bootstrap, or null before the start scene has made one.</summary>
    public static InitData? instance => held.Value;

    /// <summary>Seconds played in this run; the clock of the timed locks.</summary>
    public static double time => playedSeconds.Value;

    /// <summary>
    /// Brings the user record and the saved-build table in step: a first start stores a new record; a start with
    /// stored builds and an empty table gives the table the stored builds (and leaves the record as stored); later
    /// syncs store the record again with the table's builds. Without a table only a first start stores anything.
    /// </summary>
    public static void SyncUserRecord(DataItemSaved? table)
    {
        if (!PlayerPrefs.HasKey(GameConst.UserData))
        {
            Common.SetUserData(new UserData { DataItemSaves = table is { datas.Count: > 0 } ? table.datas : [] });
            return;
        }
        if (table == null) return;
        var record = Common.GetUserData();
        if (table.datas.Count == 0 && record.DataItemSaves.Count > 0)
        {
            table.datas = record.DataItemSaves;
            table.currentIndex = record.DataItemSaves[^1].index + 1;
            return;
        }
        record.DataItemSaves = table.datas;
        Common.SetUserData(record);
    }

    public void Update()
    {
        if (instance == this) playedSeconds.Value += Time.DeltaTime;
    }

    protected override void Awake()
    {
        var registry = loadData ?? LoadData.instance;
        if (held.Adopt(this))
        {
            Session.SetTimeLogin();
            if (registry?.characterCreatorData is { } creator) CreatorTableFile.Load(creator, registry.dataItemTemplate, registry.dataTemplateCharacter);
        }
        SyncUserRecord(registry?.dataItemSaved);
    }
}
