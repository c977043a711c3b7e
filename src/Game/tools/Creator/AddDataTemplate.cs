using System.Globalization;
using Engine;
using Game.Shell;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tools;

/// <summary>
/// Builds and saves creator entries from the property screen: the icon page's name, icon and category and each
/// template-body part's data. A save removes the entry it replaces and adds the new one, so every save gives a new
/// id. A name another entry holds opens the override popup and nothing changes until its OK, which replaces that
/// entry (and, when editing, the edited one). Every change is stored at once.
/// </summary>
public class AddDataTemplate : Component
{
    private static readonly RunSlot<AddDataTemplate?> held = new();

    /// <summary>The entry being built.</summary>
    public DataCharactorCreator dataCharacterCreate;

    public ButtonClick? btnSave;
    public PropertyIcon? propertyIcon;
    public SaveOverride? saveOverride;
    public SaveSuccess? saveSuccess;

    /// <summary>The template body; its children are the twelve parts in slot order.</summary>
    public Transform? templateCharacter;

    /// <summary>The scene's save, or null; the first one created keeps it.</summary>
    public static AddDataTemplate? instance => held.Live();

    public void OnClickSave() => SetUpData();

    /// <summary>The save button's step: saves at once, or asks through the override popup when the name is taken.</summary>
    public void SetUpData()
    {
        var table = LoadData.instance?.characterCreatorData;
        var creator = CreatorController.instancel;
        if (table == null || creator == null) return;
        var name = propertyIcon?.NameText ?? "";
        var holder = table.GetDataByName(name);
        var taken = string.Equals(holder.name, name, StringComparison.Ordinal);
        if (creator.isEditItem)
        {
            if (taken && holder.id == creator.idItem) Replace(table, holder);
            else if (taken) AskToOverride();
            else Replace(table, table.GetDataById(creator.idItem));
        }
        else if (taken) AskToOverride();
        else Replace(table);
    }

    /// <summary>The override popup's OK: the entry holding the name (and the edited entry) give way to the entry being saved.</summary>
    public void SaveOverride()
    {
        var table = LoadData.instance?.characterCreatorData;
        var creator = CreatorController.instancel;
        if (table == null || creator == null) return;
        var holder = table.GetDataByName(propertyIcon?.NameText ?? "");
        var edited = creator.isEditItem ? table.GetDataById(creator.idItem) : default;
        if (creator.isEditItem && edited != holder) SaveInPlaceOf(table, [holder, edited]);
        else SaveInPlaceOf(table, [holder]);
    }

    /// <summary>Fills the entry from the pages and adds a copy of it to the table; the screen then shows the saved entry's id.</summary>
    public void SaveCharacterData()
    {
        var table = LoadData.instance?.characterCreatorData;
        if (table == null) return;
        EnsureAllTypePaths();
        SetNameCharacterCreate(propertyIcon?.NameText ?? "");
        SetIconCharacter(propertyIcon?.nameIcon ?? "", propertyIcon?.spriteIcon);
        SetCategory(propertyIcon?.CategoryText ?? "");
        var parts = dataCharacterCreate.dataPaths!;
        for (var i = 0; i < parts.Count && templateCharacter != null && i < templateCharacter.Children.Count; i++)
        {
            if (!templateCharacter.Children[i].GameObject.TryGetComponent<DataInPath>(out var data)) continue;
            var shown = data.GetPathData();
            parts[i] = parts[i] with { sizePath = shown.scalePath, spritePath = shown.namePath, spriteDef = shown.pathDef, decorInPath = shown.nameDecor };
        }
        table.SetData(GetData());
        var creator = CreatorController.instancel;
        if (creator != null) creator.idItem = table.GetDataByName(dataCharacterCreate.name ?? "").id;
    }

    /// <summary>Gives the entry being built one part per slot it lacks.</summary>
    public void EnsureAllTypePaths() => dataCharacterCreate = CharacterCreatorData.EnsureAllTypePaths(dataCharacterCreate);

    public void SetNameCharacterCreate(string name) => dataCharacterCreate.name = name;

    /// <summary>The picture name in any case; the template icon only when there is no picture.</summary>
    public void SetIconCharacter(string nameIcon, Sprite? spriteIcon)
    {
        if (nameIcon.Length == 0) dataCharacterCreate.iconDef = spriteIcon;
        dataCharacterCreate.nameIcon = nameIcon;
    }

    /// <summary>The category named exactly <paramref name="type"/>, or numbered by a text of digits; any other text gives <see cref="itemCategories.Save"/>.</summary>
    public void SetCategory(string type) => dataCharacterCreate.itemCategories = CategoryOf(type);

    /// <summary>A copy of the entry being built, with its own part list.</summary>
    public DataCharactorCreator GetData() => dataCharacterCreate with { dataPaths = [.. dataCharacterCreate.dataPaths ?? []] };

    /// <summary>The picture file names the pages hold now, which a deleted entry must not take with it.</summary>
    public IEnumerable<string> PicturesInUse()
    {
        if (propertyIcon != null && propertyIcon.nameIcon.Length > 0) yield return propertyIcon.nameIcon;
        if (templateCharacter == null) yield break;
        foreach (var part in templateCharacter.Children)
        {
            if (!part.GameObject.TryGetComponent<DataInPath>(out var data)) continue;
            if (!string.IsNullOrEmpty(data.pathData.namePath)) yield return data.pathData.namePath;
            if (!string.IsNullOrEmpty(data.pathData.nameDecor)) yield return data.pathData.nameDecor;
        }
    }

    /// <summary>Reads a category option: its member name, or digits naming a member; anything else is <see cref="itemCategories.Save"/>.</summary>
    public static itemCategories CategoryOf(string text)
    {
        if (text.Length > 0 && text.All(char.IsAsciiDigit))
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && Enum.IsDefined((itemCategories)number)
                ? (itemCategories)number
                : itemCategories.Save;
        return ItemCategoryNames.Parse(text);
    }

    protected override void Awake() => held.TryAdopt(this);

    protected override void Start()
    {
        btnSave?.SetupButton(OnClickSave, null);
        EnsureAllTypePaths();
    }

    private void Replace(CharacterCreatorData table, params DataCharactorCreator[] removed)
    {
        SaveInPlaceOf(table, removed);
        saveSuccess?.GameObject.SetActive(true);
    }

    /// <summary>Removes <paramref name="removed"/>, saves the entry being built and stores the table.</summary>
    private void SaveInPlaceOf(CharacterCreatorData table, DataCharactorCreator[] removed)
    {
        foreach (var entry in removed) table.RemoveData(entry);
        SaveCharacterData();
        CreatorEntries.Commit(table, removed);
    }

    private void AskToOverride() => saveOverride?.GameObject.SetActive(true);
}
