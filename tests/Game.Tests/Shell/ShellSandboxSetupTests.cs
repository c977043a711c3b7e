/*
 * Builds the sandbox shell alone, without launching the game, and works it through simulated
 * touches. The constructor registers the catalogue before AddTo, so that the bar is filled from
 * it, and then lets the shell start up. TapScreen carries a whole tap from press to release;
 * CentreOf and ScreenOfWorld supply its screen position for a UI part or a point in the world. The
 * tests follow a tap from the category button to the entry and on to the spawned item.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class ShellSandboxSetupTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeTouches touches = FakeTouches.Install();
    private readonly ShellSandbox shell;

    public ShellSandboxSetupTests()
    {
        // Without gravity a spawned item is not pulled away from where it was tapped in.
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        Runtime.Current.Clock.Set(new DateTime(2024, 5, 1, 12, 0, 0));
        ShellFixtures.Register();
        // Gives the Character category an entry; the tests expect that category to be the one open
        // at the start.
        ItemCatalog.Register(new CatalogEntry("Doll", ShellFixtures.Box, itemCategories.Character));
        shell = ShellSandboxSetup.AddTo(new GameObject("Sandbox").Transform);
        host.RunSeconds(0.2f);
        Runtime.Current.Clock.Advance(TimeSpan.FromSeconds(1));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The enum's value serves as the position in the bar's list, so the list must keep the enum's
    /// order. The first test checks that by comparing the names in sequence.
    /// </summary>
    private ItemCategories Category(itemCategories c) => shell.Bar.ItemCategories[(int)c];

    /// <summary>
    /// Frames run after both press and release so that each is processed, and the further 0.35
    /// seconds keep consecutive calls apart as separate taps.
    /// </summary>
    private void TapScreen(Vector2 screen)
    {
        var f = touches.Down(screen);
        host.RunFrames(2);
        touches.Up(f);
        host.RunFrames(2);
        host.RunSeconds(0.35f);
    }

    private Vector2 ScreenOfWorld(Vector2 world) => Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));

    /// <summary>
    /// Halfway along each side of the rectangle in screen units: x 100 and width 40 give 120.
    /// </summary>
    private static Vector2 CentreOf(Component ui)
    {
        var r = ui.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    [Fact]
    public void TheBarShowsEveryCategoryWithTheEntriesOfTheCatalogue()
    {
        Assert.Equal(Enum.GetValues<itemCategories>().Select(c => c.ToString()), shell.Bar.ItemCategories.Select(c => c.Name));
        Assert.Equal([ShellFixtures.Ball, ShellFixtures.Tappable], Category(itemCategories.Tools).items.Select(e => e.item_data.name));
        Assert.Equal([ShellFixtures.Box], Category(itemCategories.Material).items.Select(e => e.item_data.name));
        Assert.NotNull(Category(itemCategories.Tools).items[0].itemImg!.Sprite);
        Assert.Same(Category(itemCategories.Character), shell.Bar.currentCategories);
    }

    [Fact]
    public void PickingAnEntryOnTheBarAndTappingTheGroundSpawnsIt()
    {
        TapScreen(CentreOf(Category(itemCategories.Tools).button!));
        Assert.Same(Category(itemCategories.Tools), shell.Bar.currentCategories);
        var ball = Category(itemCategories.Tools).items[0];
        TapScreen(CentreOf(ball));
        Assert.Equal(ShellFixtures.Ball, shell.Bar.slectedItem.name);
        Assert.True(ball.IsShownSelected);
        // Choosing an entry must not spawn it; the taps on the bar must not pass through to the
        // world behind.
        Assert.Empty(EngineObject.FindObjectsByType<SpawnedItem>());

        TapScreen(ScreenOfWorld(new Vector2(1, 1)));
        var spawned = Assert.Single(EngineObject.FindObjectsByType<SpawnedItem>());
        Assert.Equal(ShellFixtures.Ball, spawned.Name);
    }

    [Fact]
    public void ToastsShowOnTheShellsPanel()
    {
        ToastMessage.Show("Invalid location");
        var line = shell.Toast.toastMessage!;
        // The panel shows the message in capitals, whatever the caller passed.
        Assert.Equal("INVALID LOCATION", line.Content);
        Assert.True(shell.Toast.toastPanel!.ActiveSelf);
        host.RunSeconds(1.1f);
        Assert.False(shell.Toast.toastPanel.ActiveSelf);
    }

    [Fact]
    public void ACategoryWithoutEntriesIsDimmedAndDoesNotOpenUntilItHasOne()
    {
        var stabbing = Category(itemCategories.Stabbing);
        var tools = Category(itemCategories.Tools);
        Assert.Empty(stabbing.items);

        TapScreen(CentreOf(stabbing.button!));
        // A tap on the empty category leaves the open one in place, so the bar cannot end up
        // showing an empty drawer.
        Assert.Same(Category(itemCategories.Character), shell.Bar.currentCategories);
        Assert.Equal(ItemCategories.EmptyAlpha, stabbing.button!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1, tools.button!.GetComponent<CanvasGroup>()!.Alpha);

        stabbing.items.Add(tools.items[0]);
        // Adding to the list by hand does not refresh the button, so this call has to follow
        // before the tap can open the category.
        stabbing.ShowAvailability();
        TapScreen(CentreOf(stabbing.button!));
        Assert.Same(stabbing, shell.Bar.currentCategories);
        Assert.Equal(1, stabbing.button.GetComponent<CanvasGroup>()!.Alpha);
    }
}
