/*
 * Launches the whole game on the sandbox scene and checks that its shell is wired up: camera
 * limits per map, touch input, the item bar, the shared references and the state a reset leaves
 * behind. Most tests go through StartSandbox, which prepares the clock, the catalogue entries and
 * the chosen map before the launch, because the scene is built from them. They then read the live
 * objects through Camera.Main and the Instance properties. The last test builds a SandboxScene of
 * its own and leaves the shared fixture unset.
 */
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class SandboxShellTests : IDisposable
{
    /// <summary>
    /// Stays null in the test that makes its own SandboxScene, hence the conditional call in
    /// Dispose.
    /// </summary>
    private GameFixture? game;

    public void Dispose() => game?.Dispose();

    private GameFixture StartSandbox(int map)
    {
        game = new GameFixture();
        Runtime.Current.Clock.Set(new DateTime(2024, 5, 1, 12, 0, 0));
        ShellFixtures.Register();
        // Stored before the launch so that the scene is built for this map; a later write would
        // leave the checks looking at another one.
        PlayerPrefs.SetInt(MapChoice.CURRENT_MAP_SELECTED, map);
        game.Launch(1);
        game.Host.RunSeconds(0.3f);
        Runtime.Current.Clock.Advance(TimeSpan.FromSeconds(1));
        return game;
    }

    /// <summary>
    /// The three floats are the expected smallest zoom, largest zoom and zoom speed. Maps 1 and 3
    /// share one set, while 4 and 5 have their own.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 5f, 1f)]
    [InlineData(3, 1f, 5f, 1f)]
    [InlineData(4, 5f, 12f, 10f)]
    [InlineData(5, 1f, 40f, 4f)]
    public void TheCameraDragGetsTheMapsBoundsAndZoomLimits(int map, float minZoom, float maxZoom, float zoomSpeed)
    {
        StartSandbox(map);
        var drag = Camera.Main!.GetComponent<CameraDrag>()!;
        var settings = MapSettings.All[map];
        Assert.Equal((settings.MinX, settings.MaxX, settings.MinY, settings.MaxY), (drag.minX, drag.maxX, drag.minY, drag.maxY));
        Assert.Equal((minZoom, maxZoom, zoomSpeed), (drag.minZoom, drag.maxZoom, drag.zoomSpeed));
        Assert.Equal(map, drag.currentMap);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheStartingViewAndTheLowestViewAtEveryZoomShowTheFloorAboveTheOpenDrawerAndNothingBeyondTheMap(int map)
    {
        StartSandbox(map);
        var cam = Camera.Main!;
        var drag = cam.GetComponent<CameraDrag>()!;
        // Single makes the test fail if the map has no collider with the floor's name, or more
        // than one.
        var floorTop = EngineObject.FindObjectsByType<Collider2D>().Single(c => c.Name == MapDesign.FloorName).Bounds.YMax;
        var drawer = ItemBarController.Instance!.scrollSelectionObject!;
        Assert.True(drawer.ActiveInHierarchy, "the Character drawer is open on arrival");
        var drawerTop = drawer.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.YMax;
        const float marginForFeet = 12;
        // Projects the floor's top edge at the camera's own x. It reads the camera at each call,
        // so it follows the size and position changed in the loop below.
        float FloorOnScreen() => cam.WorldToScreenPoint(cam.Transform.Position with { Y = floorTop }).Y;

        Assert.True(FloorOnScreen() > drawerTop + marginForFeet, $"on arrival the floor top is at {FloorOnScreen()} px, the drawer's at {drawerTop}");
        foreach (var size in new[] { drag.minZoom, drag.maxZoom })
        {
            cam.OrthographicSize = size;
            // The size is set first, so the clamp works on the view being tested. A y of
            // float.MinValue lies below any bound, so what comes back is the lowest position the
            // drag allows.
            cam.Transform.Position = drag.ClampToBounds(cam.Transform.Position with { Y = float.MinValue });
            Assert.True(FloorOnScreen() > drawerTop + marginForFeet, $"at size {size} the lowest view has the floor top at {FloorOnScreen()} px");
            var view = cam.ViewRect;
            var area = MapBuilder.ViewArea(map);
            // Sideways containment can hold only if the map is wider than the view. With an area
            // from 0 to 20 and a view 30 wide, the range would run from 0 to -10 and nothing could
            // pass.
            if (area.Width > view.Width) Assert.InRange(view.X, area.X - 0.01f, area.XMax - view.Width + 0.01f);
            Assert.True(view.Y >= area.Y - 0.01f, $"at size {size} the view shows below the ground ({view.Y} < {area.Y})");
        }
    }

    [Fact]
    public void ReturningToItsOwnViewGivesTheCameraTheMapsBoundsAndZoomAgain()
    {
        StartSandbox(4);
        // The fields are overwritten with values unlike those of map 4, so the checks pass only if
        // SetCurrentCam really writes them back.
        var drag = Camera.Main!.GetComponent<CameraDrag>()!;
        (drag.minX, drag.maxX, drag.minY, drag.maxY) = (-1, 1, -1, 1);
        (drag.minZoom, drag.maxZoom, drag.zoomSpeed) = (2, 3, 1);
        // Cleared beforehand so that the final assertion proves the call turns it on again.
        drag.controllerAvaiable = false;
        drag.SetCurrentCam();
        var settings = MapSettings.All[4];
        Assert.Equal((settings.MinX, settings.MaxX, settings.MinY, settings.MaxY), (drag.minX, drag.maxX, drag.minY, drag.maxY));
        Assert.Equal((5f, 12f, 10f), (drag.minZoom, drag.maxZoom, drag.zoomSpeed));
        Assert.True(drag.controllerAvaiable);
    }

    [Fact]
    public void TheSandboxHasTheShellsPartsAndATapSpawnsTheChosenEntry()
    {
        var run = StartSandbox(1);
        Assert.NotNull(TouchEventManager.Instance);
        Assert.NotNull(InteractorController.Instance);
        var bar = ItemBarController.Instance!;
        Assert.Equal(13, bar.ItemCategories.Count);

        var touches = FakeTouches.Install();
        bar.SetCurrentSelectedItem(ShellFixtures.Entry(ShellFixtures.Ball));
        var cam = Camera.Main!;
        // Taps two world units above the camera's centre, with frames run between press and
        // release so that the two arrive as separate steps.
        var f = touches.Down(cam.WorldToScreenPoint(cam.Transform.Position with { Y = cam.Transform.Position.Y + 2 }));
        run.Host.RunFrames(2);
        touches.Up(f);
        run.Host.RunFrames(2);

        Assert.Single(EngineObject.FindObjectsByType<SpawnedItem>(), s => s.Name == ShellFixtures.Ball);
        // Single also rules out a spawn being reported twice. The two events carry the same item
        // under different keys, Item_id and Name.
        Assert.Equal(ShellFixtures.Ball, run.Analytics.Named("item_spawn_all").Single()["Item_id"]);
        Assert.Equal(ShellFixtures.Ball, run.Analytics.Named("UsedByUser").Single()["Name"]);
    }

    [Fact]
    public void DirectControlEndsWithTheSceneSoAResetSandboxSelectsEntriesAgain()
    {
        var run = StartSandbox(1);
        // The flag is static, so it does not go away with the scene's objects by itself; something
        // has to clear it during the reset.
        TouchEventManager.SetBoolDoubleClick(true);
        var before = UIController.Instance;
        run.Click("Reset");
        // Waits for a different UIController and a filled bar. While no bar exists the count is
        // null, and null > 0 is false, so the wait goes on.
        Assert.True(run.Host.RunUntil(() => UIController.Instance != before && ItemBarController.InstanceIfAny?.ItemCategories.Count > 0, 60));
        run.Host.RunFrames(2);

        Assert.False(TouchEventManager.doubleClick);
        // Entries without a prefab are passed over, so the click lands on something that can be
        // spawned.
        var entry = ItemBarController.Instance!.ItemCategories.SelectMany(c => c.items).First(e => e.item_data.itemPrefap != null);
        entry.ButtonClicked();
        Assert.Equal(entry.item_data.name, ItemBarController.Instance.slectedItem.name);
    }

    [Fact]
    public void TheSandboxsSharedReferencesHoldTheLimbEffectsAndTheBadges()
    {
        StartSandbox(0);
        var references = GameReferences.Instance!;
        var templates = Runtime.Current.Templates;

        Assert.Same(templates.Get(Game.Items.ItemsContent.HitSparkName), references.metalhitPrefap);
        Assert.Same(templates.Get(Game.Ragdoll.LimbEffectContent.Fire), references.fireParticlePrefap);
        Assert.Same(templates.Get(Game.Ragdoll.LimbEffectContent.Acid), references.axitBodyParticlePrefap);
        Assert.Same(templates.Get(Game.Ragdoll.LimbEffectContent.Ice), references.iceBodyParticlePrefap);
        Assert.NotNull(references.newMark!.GetComponent<Engine.UI.Image>());
        Assert.NotNull(references.lockMark!.GetComponent<Game.Services.LockItem>());
    }

    [Fact]
    public void OnTheHarbourCityEveryTapOnTheAvenueInTheStartingViewSpawns()
    {
        using var sandbox = new SandboxScene(map: 5);
        ShellFixtures.Register();
        var view = sandbox.Camera.ViewRect;
        var above = sandbox.OpenAir.Y;
        var refused = new List<float>();
        // Samples the view from 2 units inside its left edge in steps of 3, stopping before the
        // same margin on the right.
        for (var x = view.X + 2; x < view.XMax - 2; x += 3)
        {
            // A spawned ball is destroyed at once so that it cannot obstruct the next tap. Refused
            // positions are collected instead of asserted here, so a failure lists all of them.
            if (sandbox.SpawnFromBar(ShellFixtures.Ball, new Vector2(x, above)) is { } ball) EngineObject.Destroy(ball);
            else refused.Add(x);
            sandbox.Host.RunFrame();
        }
        Assert.Empty(refused);
    }
}
