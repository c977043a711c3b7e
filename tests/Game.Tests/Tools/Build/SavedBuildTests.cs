/*
 * Saves builds into a real folder and brings them back, checking the record, the thumbnail file,
 * the entry in the Save category and the respawned parts. TwoGroupedBeams supplies a build to
 * save, Respawn goes the other way and puts a handmade record through the entry and a tap, and
 * Relaunch disposes the scene and starts a new one on the same folder. The scene field is
 * therefore replaced during some tests, and the static instances have to be read again after that.
 * Each test has its own folder, removed at the end.
 */
using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Tools.Build;

/// <summary>Saving a build with its thumbnail and record, and spawning it again from the Save category.</summary>
public sealed class SavedBuildTests : IDisposable
{
    /// <summary>A folder of this test's own around the data folder, so that a file "outside" the data is no other run's.</summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "sandbox-builds-" + Guid.NewGuid().ToString("N"));
    private readonly string folder;
    private BuildScene scene;

    public SavedBuildTests()
    {
        // The data folder lies one level below the root, so that a path leading out of it with
        // ".." still ends in a place this test owns and deletes.
        folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        scene = new BuildScene(folder);
    }

    public void Dispose()
    {
        // The scene goes first, as it works on files in the folder that is deleted next.
        scene.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private Vector2 Air => scene.Air;

    /// <summary>
    /// Looked up through the static instance at each use, so after Relaunch it gives the table the
    /// new run has loaded and not the old one.
    /// </summary>
    private static DataItemSaved Table => LoadData.instance!.dataItemSaved!;

    [Fact]
    public void SavingWithIndex7WritesThumbnail7AndRecord7StoresItAtOnceAndAddsItsEntry()
    {
        // An index other than the starting 0 shows that the file name and the record both take
        // their number from the table, which then moves on to 8.
        Table.currentIndex = 7;
        var (left, right) = TwoGroupedBeams();
        // The box runs from the upper left to the lower right corner round both beams and selects
        // them.
        scene.Box(Air + new Vector2(-2, 1.2f), Air + new Vector2(4, -1.2f));
        Assert.Equal(2, scene.Panel.currentSelectedObjects.Count);

        scene.Click("BtnSave");
        scene.Host.RunFrame();

        var name = "RectangleScreenshot_7.png";
        var picture = PngCodec.Load(Path.Combine(folder, name));
        Assert.True(picture.Width > 1 && picture.Height > 1);
        var record = Assert.Single(Table.datas);
        Assert.Equal((7, name, 0f), (record.index, record.nameIcon, record.rotationZ));
        Assert.Equal([BuildContent.WoodBeam, BuildContent.WoodBeam], record.dataPrefab!.Select(p => p.namePrefab));
        Assert.All(record.dataPrefab!, p => Assert.True(p.isBuilding));
        Assert.Equal(8, Table.currentIndex);
        // Read straight from the disk with no PlayerPrefs.Save before it, so the save itself must
        // have written the store.
        Assert.Contains("RectangleScreenshot_7.png", File.ReadAllText(Path.Combine(folder, KeyValueStore.FileName)));
        Assert.Contains(ItemSavedCategories.Instance!.items, e => e is ItemSelectSave { nameSprite: "RectangleScreenshot_7.png" } && e.item_data.index == 7);
        Assert.Empty(scene.Panel.currentSelectedObjects);
        Assert.Equal("SAVE SUCCESS", ToastMessage.Instance!.TimedText);
        // Long enough for the message to have gone by itself.
        scene.Host.RunSeconds(2.6f);
        Assert.False(ToastMessage.Instance.IsShowing);
        Assert.True(left.IsAlive && right.IsAlive, "saving took the build away");
    }

    /// <summary>The colour of a part's own sprite is stored as RRGGBBAA and read back with "#" in front; a text that is no colour leaves the template's colour.</summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "FF0000FF")]
    [InlineData(0f, 0.5f, 1f, 0.5f, "0080FF80")]
    public void APartsColourIsStoredAsEightHexDigitsAndComesBackOnTheRespawnedPart(float r, float g, float b, float a, string digits)
    {
        var part = scene.Spawn(BuildContent.SteelPanel, Air);
        var colour = new Color(r, g, b, a);
        BuildParts.Of<SelectableObject>(part).SetColor(colour);

        var stored = PropertiesPanelController.SavedPart(BuildParts.Of<SelectableObject>(part));
        // Each channel becomes one byte, in the order red, green, blue, alpha: 0.5 × 255 = 127.5
        // is rounded to 128, which is 80 in hexadecimal.
        Assert.Equal(digits, stored.colorPrefab);

        // isBuilding keeps a part in the respawned group, where it can be found as a child; a part
        // without it comes back loose. The second copy is placed 2 units beside the first.
        var rebuilt = Respawn([stored with { isBuilding = true }, stored with { isBuilding = true, positionPrefabX = stored.positionPrefabX + 2 }]).Transform.Children;
        // Compared as bytes, because 0.5 comes back as 128 / 255 = 0.502 and the float colours
        // would differ.
        Assert.All(rebuilt, t => Assert.Equal((Color32)colour, (Color32)BuildParts.Of<SpriteRenderer>(t.GameObject).Color));
    }

    [Fact]
    public void TwoGroupedPartsAtX0And4ComeBackAtMinus2And2TwoUnitsBelowTheSpawnWithTheTemplateMassPlus200()
    {
        DataItemSaved.DataPrefab At(float x, float size) => new()
        {
            namePrefab = BuildContent.WoodBeam, colorPrefab = "FFFFFFFF", sizePrefab = size, isBuilding = true, positionPrefabX = x, positionPrefabY = 1,
        };

        // The middle of x 0 and 4 is 2, which leaves -2 and 2 around the build's centre. The
        // shared y of 1 drops out in the same way, and only the 2 units downwards remain.
        var build = Respawn([At(0, 1), At(4, -1)], out var spawnPoint);

        var parts = build.Transform.Children.OrderBy(t => t.Position.X).ToList();
        Assert.Equal(2, parts.Count);
        Assert.Equal(new Vector3(-2, -2, 0), parts[0].LocalPosition);
        Assert.Equal(new Vector3(2, -2, 0), parts[1].LocalPosition);
        // Frames have run since the tap and the build is free to fall, so its position is compared
        // with a tolerance.
        Assert.True(Vector2.Distance(spawnPoint, build.Transform.Position.ToVector2()) < 0.05f, $"the build is not at the spawn point {spawnPoint}: {build.Transform.Position}");
        // The negative size in the record is a mirrored part: only the x scale changes its sign.
        Assert.Equal(new Vector3(-1, 1, 1), parts[1].LocalScale);
        Assert.Equal(SaveBuilding.TemplateMass + 200, BuildParts.Of<Rigidbody2D>(build).Mass, 3);
    }

    [Fact]
    public void ARecordOfLoosePartsOnlyLeavesNoGroupBehindAndItsPartsFallOnTheirOwn()
    {
        // isBuilding is left at false, which marks the part as not belonging to a group.
        DataItemSaved.DataPrefab Loose(float x) => new() { namePrefab = BuildContent.StoneBeam, colorPrefab = "FFFFFFFF", sizePrefab = 1, positionPrefabX = x };

        var build = Respawn([Loose(0), Loose(3)]);
        scene.Host.RunFrame();

        Assert.False(build.IsAlive);
        Assert.Empty(BuildScene.Groups());
        var stones = EngineObject.FindObjectsByType<MaterialBuilding>().Where(p => p.Name == BuildContent.StoneBeam).ToList();
        Assert.Equal(2, stones.Count);
        // Without a parent and with a body of its own, each stone falls independently of the
        // other.
        Assert.All(stones, s => Assert.Null(s.Transform.Parent));
        Assert.All(stones, s => Assert.NotNull(s.GetComponent<Rigidbody2D>()));
    }

    [Fact]
    public void APartNamedByNoBuildTemplateAndAColourThatIsNoColourAreLoggedAndTheRestIsBuilt()
    {
        using var log = new LogCapture();
        DataItemSaved.DataPrefab Part(string name, string colour, float x) => new() { namePrefab = name, colorPrefab = colour, sizePrefab = 1, isBuilding = true, positionPrefabX = x };

        // The first two names match no build part and are skipped; the third part has a valid name
        // and only loses its colour, and the fourth is sound.
        var build = Respawn([Part("Pistol", "FFFFFFFF", 0), Part("../../Sandbox.dll", "FFFFFFFF", 1), Part(BuildContent.WoodBeam, "not a colour", 2), Part(BuildContent.WoodBeam, "00FF00FF", 4)]);

        var beams = build.Transform.Children.Select(t => BuildParts.Of<SpriteRenderer>(t.GameObject).Color).ToList();
        // White is the template's own colour, kept for the part whose colour text could not be
        // read.
        Assert.Equal([Color.White, new Color(0, 1, 0, 1)], beams);
        Assert.Equal(2, log.Problems.Count(p => p.Message.Contains("no build part", StringComparison.Ordinal)));
        Assert.Contains(log.Problems, p => p.Level == LogLevel.Error && p.Message.Contains("Mã màu hex không hợp lệ!", StringComparison.Ordinal));
    }

    /// <summary>A record whose picture name was tampered with never reaches the file system: no picture is read for it and removing it deletes no file.</summary>
    [Theory]
    [InlineData("../outside.png")]
    [InlineData("pictures/RectangleScreenshot_1.png")]
    [InlineData("RectangleScreenshot_1.png/..")]
    [InlineData("ABSOLUTE")]
    public void ATamperedThumbnailNameIsIgnoredAndRemovingItsBuildDeletesNothingOutside(string stored)
    {
        // This is where "../outside.png" leads when it is resolved from the data folder.
        var outside = Path.Combine(Path.GetDirectoryName(folder)!, "outside.png");
        var absolute = Path.Combine(Path.GetTempPath(), $"victim-{Guid.NewGuid():N}.png");
        // Attribute arguments must be constants, so the word ABSOLUTE stands in the data for a
        // path that is made up anew in each run.
        var name = stored == "ABSOLUTE" ? absolute : stored;
        File.WriteAllText(outside, "keep");
        File.WriteAllText(absolute, "keep");
        try
        {
            // The record is put into the user data and then read by a fresh start, so the name
            // takes the same way as one loaded from a changed store.
            Common.SetUserData(new UserData { DataItemSaves = [new DataItemSaved.DataObj { index = 1, nameIcon = name, dataPrefab = [] }] });
            using var log = Relaunch();

            var entry = (ItemSelectSave)Assert.Single(ItemSavedCategories.Instance!.items);
            Assert.Equal("", entry.nameSprite);
            Assert.Contains(log.Problems, p => p.Message.Contains("is ignored", StringComparison.Ordinal));
            // Removal takes two calls in this order: the entry's click comes first, as the call on
            // RemoveItem has no argument to say which build is meant.
            entry.OnClickRemoveItemSave();
            RemoveItem.Instance!.OnClickRemoveItemSaved();

            Assert.True(File.Exists(outside) && File.Exists(absolute));
            Assert.Empty(Table.datas);
        }
        finally
        {
            File.Delete(outside);
            // This file lies in the temp folder and not below the root, so Dispose would leave it
            // behind.
            File.Delete(absolute);
        }
    }

    [Fact]
    public void RemovingASavedBuildDeletesItsThumbnailAndItDoesNotComeBack()
    {
        TwoGroupedBeams();
        scene.Box(Air + new Vector2(-2, 1.2f), Air + new Vector2(4, -1.2f));
        scene.Click("BtnSave");
        scene.Host.RunFrame();
        var picture = Path.Combine(folder, SavedBuildNames.Thumbnail(0));
        Assert.True(File.Exists(picture));

        var entry = (ItemSelectSave)ItemSavedCategories.Instance!.items.Single();
        entry.OnClickRemoveItemSave();
        RemoveItem.Instance!.OnClickRemoveItemSaved();

        Assert.False(File.Exists(picture));
        // A restart shows that the removal reached the store; the table read afterwards is the
        // reloaded one.
        Relaunch().Dispose();
        Assert.Empty(Table.datas);
    }

    [Fact]
    public void TheThumbnailIsTheLastBoxWhicheverWayItWasDrawnAndOtherwiseTheSelectionsOwnBounds()
    {
        var (left, right) = TwoGroupedBeams();
        var panel = scene.Panel;
        var selection = new[] { BuildParts.Of<SelectableObject>(left), BuildParts.Of<SelectableObject>(right) };
        var (a, b) = (Air + new Vector2(-2, 1.2f), Air + new Vector2(4, -1.2f));
        scene.Box(a, b);
        var forwards = panel.ThumbnailRect(selection);
        // The selection is emptied between the boxes, so the second box, drawn from the opposite
        // corner, starts from the same state as the first.
        panel.UpdateSelected(false);
        scene.Box(b, a);
        Assert.Equal(forwards, panel.ThumbnailRect(selection));

        // A tap selection after a box drawn round something else: the box is stale, the selection's bounds count.
        scene.Box(Air + new Vector2(-8, 1), Air + new Vector2(-6, 3));
        panel.CloseProperties();
        scene.Tap(right.Transform.Position.ToVector2());
        var own = panel.ThumbnailRect(panel.Selection);
        var centre = scene.Sandbox.Screen(right.Transform.Position.ToVector2());
        // The rectangle is in screen coordinates, so the part's world position is converted before
        // the two are compared.
        Assert.True(own.Contains(centre), $"the thumbnail {own} misses the tapped part at {centre}");
        Assert.True(own.Width < forwards.Width, "the thumbnail of one part is as wide as the box round both");
    }

    [Fact]
    public void ASelectionOffTheScreenIsSavedWithoutAThumbnail()
    {
        var (left, right) = TwoGroupedBeams();
        var panel = scene.Panel;
        // The selection is filled directly, as parts that are about to leave the screen cannot be
        // boxed with a finger.
        panel.currentSelectedObjects.AddRange([BuildParts.Of<SelectableObject>(left), BuildParts.Of<SelectableObject>(right)]);
        // Moving the group by 200 units takes both children out of view while they stay selected.
        left.Transform.Parent!.Position += new Vector3(200, 0, 0);
        scene.Host.RunFrame();

        panel.SaveItemBuilding();
        scene.Host.RunFrames(2);

        // The record is stored all the same, with an empty picture name.
        Assert.Equal("", Assert.Single(Table.datas).nameIcon);
        Assert.Empty(Directory.GetFiles(folder, "RectangleScreenshot_*"));
    }

    /// <summary>
    /// The game is killed while a second build is being saved: before its thumbnail is in place, or before the
    /// record that names it is. The next start has the first build and its thumbnail, and a record that reads.
    /// </summary>
    [Theory]
    [InlineData("RectangleScreenshot_1.png")]
    [InlineData(KeyValueStore.FileName)]
    public void AKillDuringASaveLosesNeitherTheEarlierBuildNorTheRecord(string killedWriting)
    {
        // The constructor's scene has to end before another one opens the same folder with the
        // file hook.
        scene.Dispose();
        var killed = false;
        scene = new BuildScene(folder, (step, path) =>
        {
            var name = Path.GetFileName(path);
            // The store is written by both saves, so its write counts only once the table holds
            // two records. Thumbnail 1 belongs to the second save anyway and needs no such check.
            // The instance may still be null while the scene is starting.
            var secondSave = name != KeyValueStore.FileName || LoadData.instance?.dataItemSaved?.datas.Count == 2;
            // The failure begins at the step that would put the new file in place; from then on
            // the flag makes each later step fail too, as in a process that has ended.
            if (killed || (step == FileStep.Replace && name == killedWriting && secondSave))
            {
                killed = true;
                throw new IOException("the game was killed");
            }
        });
        TwoGroupedBeams();
        // This save has index 0 and must go through: it is the earlier build that has to survive.
        SaveAll();
        // After the kill every step fails, reads too, as nothing runs any more.
        scene.Host.FailOnFaults = false;
        SaveAll();
        Assert.True(killed, "the second save never wrote the killed file");

        // The new scene is made without the hook, so its file steps work again.
        using var log = Relaunch();

        var record = Assert.Single(Table.datas);
        Assert.Equal(SavedBuildNames.Thumbnail(0), record.nameIcon);
        Assert.True(File.Exists(Path.Combine(folder, SavedBuildNames.Thumbnail(0))));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.DoesNotContain(log.Problems, p => p.Message.Contains("could not be read", StringComparison.Ordinal));
        // The first save moved the index from 0 to 1; the second one left no trace in it, so its
        // number is free to be used again.
        Assert.Equal(1, Table.currentIndex);
    }

    [Fact]
    public void ABuildSavedInOneRunIsRespawnedFromTheSaveCategoryAfterARestart()
    {
        var (left, right) = TwoGroupedBeams();
        scene.ToggleBuildMode();
        // With build mode off the group drops, so what gets saved is the build as it lies after
        // 1.5 s and not as it was put together.
        scene.Host.RunSeconds(1.5f);
        scene.ToggleBuildMode();
        var apart = right.Transform.Position - left.Transform.Position;
        // The box is drawn from the beams' present positions, since they are no longer at the
        // place where they were spawned.
        scene.Box(left.Transform.Position.ToVector2() + new Vector2(-2, 1.5f), right.Transform.Position.ToVector2() + new Vector2(2, -1.5f));
        scene.Click("BtnSave");
        scene.Host.RunFrame();
        scene.ToggleBuildMode();

        Relaunch().Dispose();
        var entry = (ItemSelectSave)Assert.Single(ItemSavedCategories.Instance!.items);
        Assert.Equal(SavedBuildNames.Thumbnail(0), entry.nameSprite);
        // Choosing the entry only sets what the bar will place; the tap that follows spawns it.
        scene.Sandbox.Bar.SetCurrentSelectedItem(entry.item_data);
        scene.Sandbox.Touches.Tap(scene.Host, scene.Sandbox.Screen(Air));
        scene.Host.RunFrame();

        var build = Assert.Single(BuildScene.Groups());
        var beams = build.Transform.Children.OrderBy(t => t.Position.X).ToList();
        Assert.Equal([BuildContent.WoodBeam, BuildContent.WoodBeam], beams.Select(t => t.GameObject.Name));
        Assert.True(Vector3.Distance(apart, beams[1].Position - beams[0].Position) < 0.01f, $"the beams came back {beams[1].Position - beams[0].Position} apart, not {apart}");
        Assert.Equal(200, BuildParts.Of<Rigidbody2D>(build).Mass, 3);
        var start = build.Transform.Position.Y;
        scene.Host.RunSeconds(0.3f);
        Assert.True(build.Transform.Position.Y < start - 0.1f, "the respawned build does not fall");
    }

    /// <summary>In build mode: two wood beams snapped end to end into one group.</summary>
    private (GameObject Left, GameObject Right) TwoGroupedBeams()
    {
        // ToggleBuildMode flips the mode, so calling it with build mode already on would switch it
        // off.
        if (!PropertiesPanelController.buildingActive) scene.ToggleBuildMode();
        var left = scene.Spawn(BuildContent.WoodBeam, Air);
        var right = scene.Spawn(BuildContent.WoodBeam, Air + new Vector2(4, 0));
        // The beam comes from 4 units away and is let go at 2.3, near enough for the snap to close
        // what is left.
        scene.Drag(right, Air + new Vector2(2.3f, 0));
        // Checked before the comparison below, which two loose beams would also pass, as both
        // parents would be null.
        Assert.NotNull(left.Transform.Parent);
        Assert.Same(left.Transform.Parent, right.Transform.Parent);
        return (left, right);
    }

    /// <summary>Selects every build part with the panel and saves.</summary>
    private void SaveAll()
    {
        var panel = scene.Panel;
        // Cleared first, so that a second call does not add the same parts to the selection twice.
        panel.UpdateSelected(false);
        panel.currentSelectedObjects.AddRange(EngineObject.FindObjectsByType<BuildPartObject>());
        panel.SaveItemBuilding();
        scene.Host.RunFrames(2);
    }

    /// <summary>Spawns a saved build of <paramref name="parts"/> from its entry in the Save category, at <see cref="Air"/>; returns the build's object.</summary>
    private GameObject Respawn(List<DataItemSaved.DataPrefab> parts) => Respawn(parts, out _);

    private GameObject Respawn(List<DataItemSaved.DataPrefab> parts, out Vector2 spawnPoint)
    {
        // The record has no picture name, so the respawn tests need no thumbnail file.
        Table.SetData(new DataItemSaved.DataObj { nameIcon = "", dataPrefab = parts });
        ItemSavedCategories.Instance!.SetItemData();
        // SetItemData refreshes the entries from the table, and the record just added is the last
        // of them.
        var entry = ItemSavedCategories.Instance.items[^1];
        scene.Sandbox.Bar.SetCurrentSelectedItem(entry.item_data);
        // Beside where the tests spawn their own parts, which the grab tool would take at the press.
        var tap = Air - new Vector2(4, 0);
        spawnPoint = tap + new Vector2(0, ItemBarController.SpawnHeight);
        // Builds already in the scene are noted, so that Single finds the one this tap made and
        // fails if there is none or more than one.
        var before = EngineObject.FindObjectsByType<SaveBuilding>();
        scene.Sandbox.Touches.Tap(scene.Host, scene.Sandbox.Screen(tap));
        // Taken before the next frame, as a record of loose parts only leaves this object dead
        // soon after, and the caller still needs the reference to check that.
        var build = EngineObject.FindObjectsByType<SaveBuilding>().Except(before).Single().GameObject;
        scene.Host.RunFrame();
        return build;
    }

    /// <summary>Ends the run (its store saved, as at exit) and starts the game again on the same data folder; the log of the new start.</summary>
    private LogCapture Relaunch()
    {
        PlayerPrefs.Save();
        scene.Dispose();
        // Opened before the scene is created, so that messages logged during loading are caught;
        // the caller has to dispose it.
        var log = new LogCapture();
        scene = new BuildScene(folder);
        return log;
    }
}
