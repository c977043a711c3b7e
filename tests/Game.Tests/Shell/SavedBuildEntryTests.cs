/*
 * Checks how saved builds appear on the item bar and how they are removed. The constructor wires a
 * category, its entry template and the removal popup by hand around one table, which LoadData
 * exposes to the code under test. Save fills that table, the stored user record and the thumbnail
 * files together, and Setup or SetItemData then turns the table into entries. Removal takes two
 * steps: the entry hands itself to the popup, and the popup either confirms or closes.
 */
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class SavedBuildEntryTests : IDisposable
{
    private readonly ShellScene scene = new();
    /// <summary>
    /// Shared by LoadData, the Save helper and the assertions, so a removal made through the popup
    /// shows here directly.
    /// </summary>
    private readonly DataItemSaved table = new();
    private readonly ItemSavedCategories category;
    private readonly RemoveItem popup;

    public SavedBuildEntryTests()
    {
        new GameObject("Data").AddComponent<LoadData>().dataItemSaved = table;
        Runtime.Current.Templates.Register("SavedBuild", () => new GameObject("SavedBuild"));
        // Built as a prototype so that the category has something to copy for each build. The
        // copies' names are the template's name plus an index, as in BuildEntry0.
        var entryTemplate = Runtime.Current.Templates.BuildPrototype(() =>
        {
            var go = new GameObject("BuildEntry");
            go.AddComponent<ItemSelectSave>().item_data = new Item { name = "BuildEntry", itemPrefap = Runtime.Current.Templates.Get("SavedBuild"), itemSprite = Sprite.FromTexture(ItemCatalog.CategoryTile(itemCategories.Save)), itemCategories = itemCategories.Save };
            return go;
        });
        category = new GameObject("Save").AddComponent<ItemSavedCategories>();
        category.parent = category.Transform;
        category.spawn = entryTemplate.GetComponent<ItemSelectSave>();
        popup = new GameObject("Remove popup").AddComponent<RemoveItem>();
        popup.savedCategories = category;
        popup.popupRemoveItem = new GameObject("Popup panel");
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The category's list holds the base entry type; the cast gives access to the removal and
    /// thumbnail members.
    /// </summary>
    private ItemSelectSave Entry(int i) => (ItemSelectSave)category.items[i];

    /// <summary>
    /// Adds builds to what is already in the table, so a second call continues the numbering. Call
    /// Setup or SetItemData afterwards to bring the entries up to date.
    /// </summary>
    private void Save(int count)
    {
        var record = Common.GetUserData();
        for (var i = 0; i < count; i++)
        {
            // The file name is taken from currentIndex before SetData adds the build, so the names
            // of successive builds differ.
            var build = new DataItemSaved.DataObj { nameIcon = $"RectangleScreenshot_{table.currentIndex}.png", dataPrefab = [] };
            Runtime.Current.Data.WriteBytes(build.nameIcon, PngCodec.Encode(new Texture2D(4, 4)));
            table.SetData(build);
        }
        // Stores the whole table, earlier builds included, in a new collection. The record
        // therefore does not share the table's own list, and a removal has to be made in both.
        record.DataItemSaves = [.. table.datas];
        Common.SetUserData(record);
    }

    [Fact]
    public void EnablingTheBarTwiceKeepsOneEntryPerSavedBuild()
    {
        Save(2);
        var go = new GameObject("Bar with saved builds");
        // Kept inactive until the category is in its list, so that the first enabling already
        // finds it.
        go.SetActive(false);
        go.AddComponent<ItemBarController>().ItemCategories.Add(category);
        // Three rounds of enabling must still give two entries; adding without clearing would give
        // six.
        for (var i = 0; i < 3; i++)
        {
            go.SetActive(true);
            go.SetActive(false);
        }
        Assert.Equal(["BuildEntry0", "BuildEntry1"], category.items.Select(e => e.item_data.name));
    }

    [Fact]
    public void ConfirmingARemovalDeletesTheRecordTheStoredBuildTheThumbnailAndTheButton()
    {
        Save(2);
        category.Setup(scene.Bar);
        var first = Entry(0);
        // Read before the removal, because the entry is destroyed by the time the file is checked.
        var thumbnail = first.nameSprite;
        first.OnClickRemoveItemSave();
        Assert.Same(first, popup.itemRemove);
        popup.OnClickRemoveItemSaved();
        scene.Host.RunFrame();

        // The surviving build keeps index 1. Indices are not renumbered, so they are no positions
        // in the list.
        Assert.Equal([1], table.datas.Select(d => d.index));
        Assert.Equal([1], Common.GetUserData().DataItemSaves.Select(d => d.index));
        Assert.False(Runtime.Current.Data.Exists(thumbnail));
        Assert.False(first.GameObject.IsAlive);
        Assert.Single(category.items);
        Assert.Null(popup.itemRemove);
    }

    [Fact]
    public void TheSavedBuildsSelectorIsDimmedUntilABuildIsSavedAndAgainOnceTheLastIsRemoved()
    {
        category.button = category.GameObject.AddComponent<UISelectedButtton>();
        float Alpha() => category.button.GetComponent<Engine.UI.CanvasGroup>()!.Alpha;
        category.Setup(scene.Bar);
        Assert.Equal(ItemCategories.EmptyAlpha, Alpha());

        Save(1);
        category.SetItemData();
        Assert.Equal(1, Alpha());

        Entry(0).OnClickRemoveItemSave();
        popup.OnClickRemoveItemSaved();
        Assert.Equal(ItemCategories.EmptyAlpha, Alpha());
    }

    [Fact]
    public void CancellingKeepsEverything()
    {
        Save(1);
        category.Setup(scene.Bar);
        Entry(0).OnClickRemoveItemSave();
        popup.ClosePopup();
        scene.Host.RunFrame();
        Assert.Single(table.datas);
        Assert.Single(category.items);
        Assert.True(Runtime.Current.Data.Exists(Entry(0).nameSprite));
    }

    [Fact]
    public void AMissingThumbnailKeepsTheTemplateIcon()
    {
        Save(1);
        // Deletes just the file. The record still names it, which is the case where loading has to
        // return null instead of failing.
        Runtime.Current.Data.Delete(table.datas[0].nameIcon!);
        category.Setup(scene.Bar);
        Assert.Null(Entry(0).LoadScreenshot());
    }

    [Fact]
    public void ANewSaveAddsItsEntryWithItsOwnName()
    {
        Save(1);
        category.Setup(scene.Bar);
        Save(1);
        category.SetItemData();
        Assert.Equal(["BuildEntry0", "BuildEntry1"], category.items.Select(e => e.item_data.name));
        // The new entry takes the next index, 1, and the refresh does not duplicate the first one.
        Assert.Equal(1, category.items[1].item_data.index);
    }
}
