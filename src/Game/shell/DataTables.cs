using Game.Tools;

namespace Game.Shell;

/// <summary>
/// The run's data tables with their authored contents. One set is made per run and shared by the registries of
/// both scenes; changes made during the run last until it ends. The saved-build table starts empty and the build-part
/// list names the build parts' templates; the creator's
/// two template tables hold its character templates, painted when either is first read.
/// </summary>
public sealed class DataTables
{
    /// <summary>
    /// The lock table: minutes of play after which a locked map, item-bar entry or titan opens by itself. Entries above
    /// 15 minutes need three rewarded ads to open early, the others one. The daily gift names its rewards by position
    /// here; the titan rows are the ids that the titans' item-bar entries lock under.
    /// </summary>
    private static readonly (string Id, int Minutes)[] TimedLocks =
    [
        ("map_4", 5),
        ("map_5", 10),
        ("Machine gun", 15),
        ("Rocket launcher", 20),
        ("Chainsaw titan", 20),
        ("Drill titan", 20),
        ("Clock titan", 20),
        ("TV titan", 20),
        ("Camera titan", 20),
        ("Speaker titan", 20),
        ("Gunman titan", 20),
        ("Siren titan", 20),
        ("Winged titan", 20),
        ("Car robot titan", 20),
        ("BtnLineLaser", 15),
        ("BtnLineLightStun", 20),
    ];

    /// <summary>The daily gift's 14 days: the lock-table position of each day's reward, whether it is a titan, and the special days.</summary>
    private static readonly (int LockPosition, bool Titan, bool Special)[] DailyGifts =
    [
        (2, false, false), (4, true, false), (0, false, false), (5, true, false), (3, false, false), (6, true, false), (7, true, true),
        (1, false, false), (8, true, false), (9, true, false), (10, true, false), (11, true, false), (12, true, false), (13, true, true),
    ];

    public readonly DataItemLock itemLock = new();
    public readonly DataItemSaved itemSaved = new();
    public readonly DataGroupItem groupItem = new();
    public readonly DataItemTemplate itemTemplate = new();
    public readonly DataTemplateCharacter templateCharacter = new();
    public readonly CharacterCreatorData characterCreator = new();
    public readonly DataDailyGift dailyGift = new();
    public readonly ItemCreateData itemCreate = new();

    public DataTables()
    {
        foreach (var (id, minutes) in TimedLocks)
            itemLock.dataItemLocks.Add(new DataItemLock.InfoItemLock { idName = id, timeOfExistence = minutes });
        foreach (var (position, titan, special) in DailyGifts)
        {
            dailyGift.dataDaily.Add(new DataDailyGift.Data
            {
                idReward = position,
                typeReward = titan ? DataDailyGift.TypeRewardDaily.Titan : DataDailyGift.TypeRewardDaily.Item,
                type = special ? DataDailyGift.TypeItem.Special : DataDailyGift.TypeItem.Normal,
            });
        }
        groupItem.data.prefabs.AddRange(BuildContent.Parts);
        itemTemplate.authoring = templateCharacter.authoring = new AuthoredOnFirstRead(() => CreatorTemplates.Author(itemTemplate, templateCharacter));
        characterCreator.EnsureAllTypePaths();
    }
}
