/*
 * Checks how a character category extends its scene-placed entries with one entry for each row of
 * the creator table. The constructor puts the table in a LoadData object, registers the spawn
 * template and builds the prototype from which entries are made. Each test then fills the table
 * and calls Setup, which has to come after the rows are added for them to appear.
 */
using Engine;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class CreatorEntryTests : IDisposable
{
    private readonly ShellScene scene = new();
    private readonly CharacterCreatorData table = new();
    private readonly ItemCatergoriCharacter category;
    private readonly ItemSelection sceneEntry;

    public CreatorEntryTests()
    {
        new GameObject("Data").AddComponent<LoadData>().characterCreatorData = table;
        Runtime.Current.Templates.Register("CreatorCharacter", () => new GameObject("CreatorCharacter"));
        var template = Runtime.Current.Templates.BuildPrototype(() =>
        {
            var go = new GameObject("Created");
            go.AddComponent<ItemCreate>().item_data = ShellFixtures.Entry("CreatorCharacter", itemCategories.Character);
            return go;
        });
        category = new GameObject("Character").AddComponent<ItemCatergoriCharacter>();
        category.parent = category.Transform;
        category.spawn = template.GetComponent<ItemCreate>();
        sceneEntry = new GameObject("Ragdoll entry", category.Transform).AddComponent<ItemSelection>();
        sceneEntry.item_data = ShellFixtures.Entry(ShellFixtures.Box, itemCategories.Character);
        // The scene entry is in the list before Setup runs, so it keeps index 0 and created
        // characters start at index 1.
        category.items.Add(sceneEntry);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void EachCreatedCharacterGetsAnEntryAfterTheSceneOnes()
    {
        table.datas.Add(new CharacterCreatorData.DataCharactorCreator { id = 4, name = "Bob" });
        table.datas.Add(new CharacterCreatorData.DataCharactorCreator { id = 7, name = "Ann" });
        category.Setup(scene.Bar);
        Assert.Equal([ShellFixtures.Box, "Created4", "Created7"], category.items.Select(e => e.item_data.name));
        // The row's id becomes the entry's index: id 7 gives the name "Created7" and index 7,
        // although it is the third item.
        Assert.Equal(7, category.items[2].item_data.index);
        Assert.Same(sceneEntry, category.defaultItem);
    }

    [Fact]
    public void AnEmptyCreatorTableKeepsOnlyTheSceneEntriesAndDefault()
    {
        category.defaultItem = null;
        category.Setup(scene.Bar);
        Assert.Single(category.items);
        Assert.Null(category.defaultItem);
    }

    [Fact]
    public void ACreatedCharacterEntrySpawnsWithItsIdHandedOver()
    {
        Runtime.Current.Templates.Register("CreatorCharacter", () =>
        {
            var go = new GameObject("CreatorCharacter");
            go.AddComponent<Game.Tools.LoadImageCharacter>();
            return go;
        });
        table.datas.Add(new CharacterCreatorData.DataCharactorCreator { id = 9, name = "Zed" });
        // Points the prototype at the template registered just above, which carries the
        // LoadImageCharacter that the id is read back from. This precedes Setup, which makes the
        // entries from the prototype.
        category.spawn!.item_data.itemPrefap = Runtime.Current.Templates.Get("CreatorCharacter");
        category.Setup(scene.Bar);
        category.items[1].SelectByDefault();
        scene.Tap(new System.Numerics.Vector2(3, 3));
        var created = Assert.Single(scene.Spawned("CreatorCharacter"));
        Assert.Equal(9, created.GetComponent<Game.Tools.LoadImageCharacter>()!.id);
    }
}
