/*
 * Checks that the creator's table survives on disk: across two scenes on one folder, from a stored
 * text with bad values, from one that is not JSON, and after a deletion. Loading repairs or drops
 * what it can't use and sets the next id above those in use, because picture names are built from
 * ids. Most tests load into a separate CharacterCreatorData, so the result is apart from the
 * scene's own table. A scene must exist first, since it provides the Runtime data store and
 * LoadData.
 */
using Engine;
using Game.Shell;
using Game.Tools;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tests.Tools;

public sealed class CreatorTableFileTests
{
    [Fact]
    public void SavedCharactersSurviveARestartAndTheNextOneDoesNotOverwriteTheirPictures()
    {
        // Both scenes need the same folder, so it is made here under a unique name and removed in
        // the finally block.
        var folder = Path.Combine(Path.GetTempPath(), "sandbox-creator-" + Guid.NewGuid().ToString("N"));
        try
        {
            byte[] firstIcon;
            // The block disposes the first scene before the second opens the folder, as a restart
            // would.
            using (var first = new CreatorScene(folder))
            {
                first.OpenNew(template: 2);
                first.Icon.nameItem!.Content = "Bob";
                first.Click("BtnIcon");
                first.Drop(first.PictureFile("bob.png", 16, 16, new Color32(200, 0, 0)));
                first.Click("BtnSave");
                // Kept to compare byte for byte at the end, after Ann's icon has been stored.
                firstIcon = File.ReadAllBytes(Path.Combine(folder, "ImgIcon_0.png"));
            }

            using var second = new CreatorScene(folder);
            var bob = Assert.Single(second.Table.datas);
            Assert.Equal(("Bob", 0, "ImgIcon_0.png"), (bob.name, bob.id, bob.nameIcon));
            // The default sprite must be the very object of template 2, so the stored text has to
            // be resolved against the loaded templates.
            Assert.Same(LoadData.instance!.dataTemplateCharacter!.GetDataById(2).spriteDatas.sprt_head, bob.dataPaths![0].spriteDef);
            // Bob has id 0, so the next id is 1 and Ann's icon becomes ImgIcon_1.png instead of
            // overwriting his.
            Assert.Equal(1, second.Table.currentIndex);

            second.OpenNew();
            second.Icon.nameItem!.Content = "Ann";
            second.Click("BtnIcon");
            second.Drop(second.PictureFile("ann.png", 16, 16, new Color32(0, 0, 200)));
            second.Click("BtnSave");
            Assert.Equal(["Bob:0", "Ann:1"], second.Entries);
            Assert.Equal("ImgIcon_1.png", second.Table.datas[1].nameIcon);
            Assert.Equal(firstIcon, File.ReadAllBytes(Path.Combine(folder, "ImgIcon_0.png")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AStoredTableIsReadBackSafely()
    {
        using var scene = new CreatorScene();
        // The text mixes good and bad values: unusable picture names, an unknown category and
        // slot, scales out of range, a repeated id, a null entry and a counter lower than an id in
        // use.
        Runtime.Current.Data.WriteText(CreatorTableFile.FileName, """
            {"currentIndex": 2, "datas": [
              {"id": 7, "name": "Bob", "nameIcon": "../../secret.png", "itemCategories": "Guns", "dataPaths": [
                {"typePath": "legUpperLeft", "sizePath": 9, "spritePath": "/etc/passwd"},
                {"typePath": "head", "sizePath": 0.8, "spritePath": "head_path_7.png", "spriteDef": "creator 1 sprt_head"},
                {"typePath": "nose", "sizePath": 1}]},
              {"id": 7, "name": "Bob again"},
              null,
              {"id": 3, "name": "Ann", "itemCategories": "Firearrms", "dataPaths": [{"typePath": "body1", "sizePath": -1}]}
            ]}
            """);
        var table = new CharacterCreatorData();
        using var log = new LogCapture();

        CreatorTableFile.Load(table, LoadData.instance!.dataItemTemplate, LoadData.instance.dataTemplateCharacter);

        // The first entry with id 7 wins, and the repeat and the null are dropped without losing
        // Ann, who follows them.
        Assert.Equal(["Bob:7", "Ann:3"], table.datas.Select(e => $"{e.name}:{e.id}"));
        // The stored counter of 2 gives way to the highest id plus one: 7 + 1 = 8.
        Assert.Equal(8, table.currentIndex);
        var bob = table.datas[0];
        Assert.Equal(("", itemCategories.Save), (bob.nameIcon, bob.itemCategories));
        var parts = bob.dataPaths!;
        // The file lists a few slots out of order and one unknown; loading still yields one part
        // per TypePath in the enum's order.
        Assert.Equal(Enum.GetValues<TypePath>(), parts.Select(p => p.typePath));
        Assert.Equal(("head_path_7.png", 0.8f), (parts[0].spritePath, parts[0].sizePath));
        Assert.Same(LoadData.instance.dataTemplateCharacter!.GetDataById(1).spriteDatas.sprt_head, parts[0].spriteDef);
        var thigh = parts[(int)TypePath.legUpperLeft];
        // The scale of 9 is cut to MaxScale, and Ann's -1 below is raised to 0.
        Assert.Equal(("", PropertyTexture.MaxScale), (thigh.spritePath, thigh.sizePath));
        Assert.Equal((itemCategories.Firearrms, 0f), (table.datas[1].itemCategories, table.datas[1].dataPaths![1].sizePath));
        // Each rejected name and the repeated id is reported once, with the name in quotes.
        Assert.Equal(1, log.Count("'../../secret.png'"));
        Assert.Equal(1, log.Count("'/etc/passwd'"));
        Assert.Equal(1, log.Count("repeats the id 7"));
    }

    [Fact]
    public void AnUnreadableStoredTableIsKeptAsideAndTheTableStaysAsAuthored()
    {
        using var scene = new CreatorScene();
        Runtime.Current.Data.WriteText(CreatorTableFile.FileName, "{ not json");
        // A counter other than the default shows that a failed load leaves the table as it was.
        var table = new CharacterCreatorData { currentIndex = 3 };

        CreatorTableFile.Load(table, null, null);

        Assert.Empty(table.datas);
        Assert.Equal(3, table.currentIndex);
        // The unreadable text is moved to a file with another name, so it is preserved and the
        // next save can't overwrite it.
        var aside = Directory.GetFiles(scene.Host.DataFolder, "creator.corrupt-*.json").Single();
        Assert.Equal("{ not json", File.ReadAllText(aside));
        Assert.False(File.Exists(Path.Combine(scene.Host.DataFolder, CreatorTableFile.FileName)));
    }

    [Fact]
    public void DeletingAnEntryDeletesOnlyThePicturesNothingElseUses()
    {
        using var scene = new CreatorScene();
        // Four pictures with different users: Bob's icon, a head that is also on the creator's
        // body, a body picture shared with Ann, and an icon that no entry names.
        foreach (var name in (string[])["ImgIcon_0.png", "head_path_0.png", "body1_path_0.png", "ImgIcon_9.png"])
            scene.PictureFile(name, 4, 4, new Color32(9, 9, 9), inDataFolder: true);
        scene.Add("Bob", "ImgIcon_0.png", (TypePath.head, "head_path_0.png"), (TypePath.body1, "body1_path_0.png"));
        scene.Add("Ann", "", (TypePath.body2, "body1_path_0.png"));
        scene.OpenNew();
        // The body keeps this name after its screens are closed, and that counts as a use of the
        // picture.
        scene.Body.PartAt(TypePath.head)!.GameObject.GetComponent<DataInPath>()!.SetPathDataTexturePath("head_path_0.png");
        scene.Click("BtnCloseProperty");
        scene.Click("BtnCloseTemplate");

        scene.Row(0).btnDelete!.GetComponent<Engine.UI.Button>()!.Click();
        scene.Host.RunFrame();

        Assert.Equal(["Ann:1"], scene.Entries);
        Assert.Single(EngineObject.FindObjectsByType<ItemInList>());
        var left = Directory.GetFiles(scene.Host.DataFolder, "*.png").Select(Path.GetFileName).Order();
        // Just ImgIcon_0.png is gone. ImgIcon_9.png stays although nothing uses it, since deletion
        // looks at the pictures of the deleted entry and doesn't sweep the folder.
        Assert.Equal(["ImgIcon_9.png", "body1_path_0.png", "head_path_0.png"], left);
        var stored = new CharacterCreatorData();
        // Loading into a new table shows that the deletion was also written to the file.
        CreatorTableFile.Load(stored, null, null);
        Assert.Equal(["Ann"], stored.datas.Select(e => e.name));
    }
}
