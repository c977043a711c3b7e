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
    /// The lock table: minutes of play after which a locked map or item-bar entry opens by itself. Entries above 15
    /// minutes need three rewarded ads to open early, the others one.
    /// </summary>
    private static readonly (string Id, int Minutes)[] TimedLocks =
    [
        ("map_4", 5),
        ("map_5", 10),
        ("Machine gun", 15),
        ("Rocket launcher", 20),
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
        for (var day = 1; day <= 7; day++)
        {
            dailyGift.dataDaily.Add(new DataDailyGift.Data
            {
                idReward = day,
                typeReward = day % 2 == 0 ? DataDailyGift.TypeRewardDaily.Titan : DataDailyGift.TypeRewardDaily.Item,
                type = day == 7 ? DataDailyGift.TypeItem.Special : DataDailyGift.TypeItem.Normal,
            });
        }
        groupItem.data.prefabs.AddRange(BuildContent.Parts);
        itemTemplate.authoring = templateCharacter.authoring = new AuthoredOnFirstRead(() => CreatorTemplates.Author(itemTemplate, templateCharacter));
        characterCreator.EnsureAllTypePaths();
    }
}
