using Engine;

namespace Game.Shell;

/// <summary>
/// A scene's registry of the data tables. Every scene's registry points to the same tables of the run; the registry
/// of the newest scene takes over <see cref="instance"/> once the previous scene has gone.
/// </summary>
public sealed class LoadData : Component
{
    private static readonly RunSlot<LoadData?> held = new();

    public DataItemLock? dataItemLock;
    public DataItemSaved? dataItemSaved;
    public DataGroupItem? dataGroupItem;
    public DataItemTemplate? dataItemTemplate;
    public DataTemplateCharacter? dataTemplateCharacter;
    public CharacterCreatorData? characterCreatorData;

    /// <summary>The live registry, or null when no scene holds one.</summary>
    public static LoadData? instance => held.Live();

    /// <summary>Seconds since the run's login time, on the wall clock.</summary>
    public static double SecondsSinceLogin => (Runtime.Current.Clock.Now - Session.timeLogin).TotalSeconds;

    public DataItemLock? GetDataItemLock() => dataItemLock;
    public DataItemSaved? GetDataItemSavedSub() => dataItemSaved;
    public DataGroupItem? GetDataGroupItemLock() => dataGroupItem;
    public DataItemTemplate? GetDataItemTemplate() => dataItemTemplate;
    public DataTemplateCharacter? GetDataTemplateCharacter() => dataTemplateCharacter;
    public CharacterCreatorData? GetCharacterCreatorData() => characterCreatorData;

    /// <summary>Points the registry at the run's tables.</summary>
    public void Use(DataTables tables)
    {
        dataItemLock = tables.itemLock;
        dataItemSaved = tables.itemSaved;
        dataGroupItem = tables.groupItem;
        dataItemTemplate = tables.itemTemplate;
        dataTemplateCharacter = tables.templateCharacter;
        characterCreatorData = tables.characterCreator;
    }

    protected override void Awake()
    {
        if (instance == null) held.Value = this;
    }
}
