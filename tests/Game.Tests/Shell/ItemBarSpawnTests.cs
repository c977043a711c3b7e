/*
 * Checks when a tap creates the selected entry, when it is refused with a toast and when it is
 * ignored in silence. A test selects an entry on the bar, taps a world point and reads the spawned
 * items and the toast. Two clocks matter: the pause between taps is measured in real time, so
 * tests use Wait for it, while holds and frames use the host's simulated time.
 */
using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Shell;

public sealed class ItemBarSpawnTests : IDisposable
{
    private readonly ShellScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Null when no toast is showing, so one comparison covers both the text and its absence.
    /// </summary>
    private string? LastToast => scene.Toast.IsShowing ? scene.Toast.FadingText : null;

    [Fact]
    public void ATapOnEmptyGroundCreatesTheTemplateHalfAUnitAboveNamedAsTheTemplate()
    {
        scene.Bar.SetCurrentSelectedItem(ShellScene.Entry("Box"));
        var spawned = new List<Item>();
        scene.Bar.OnItemSpawned += spawned.Add;
        scene.Tap(new Vector2(2, 1));

        var box = Assert.Single(scene.Spawned("Box"));
        Assert.Equal(2, box.Transform.Position.X, 3);
        // The tap at (2, 1) gives a box at (2, 1.5).
        Assert.Equal(1.5f, box.Transform.Position.Y, 3);
        Assert.Equal("Box", Assert.Single(spawned).name);
        Assert.Null(LastToast);
    }

    [Fact]
    public void ASecondTapWithin150msOfWallClockIsRefused()
    {
        scene.Bar.SetCurrentSelectedItem(ShellScene.Entry("Box"));
        scene.Tap(Vector2.Zero);
        ShellScene.Wait(100);
        scene.Tap(Vector2.Zero);
        Assert.Single(scene.Spawned("Box"));
        Assert.Equal("CAME DOWN...!", LastToast);
        // 160 ms after the first tap but only 60 ms after the refused one; success here shows that
        // a refused tap does not restart the wait.
        ShellScene.Wait(60);
        scene.Tap(Vector2.Zero);
        Assert.Equal(2, scene.Spawned("Box").Count);
    }

    [Fact]
    public void EditModeSpawnsNothingAndSaysNothing()
    {
        scene.Bar.SetCurrentSelectedItem(ShellScene.Entry("Box"));
        PropertiesPanelController.propertieActive = true;
        scene.Tap(Vector2.Zero);
        Assert.Empty(scene.Spawned("Box"));
        Assert.Null(LastToast);
    }

    /// <summary>
    /// A 25th live box blocks the next one, 24 do not. Two robots block entries of the Tools and
    /// Machine categories, whatever their own id, but not a Character.
    /// </summary>
    [Theory]
    [InlineData("Box", itemCategories.Tools, "Box", 25, "LIMIT BOX...!")]
    [InlineData("Box", itemCategories.Tools, "Box", 24, null)]
    [InlineData("Box", itemCategories.Tools, "Robot", 2, "LIMIT ROBOT...!")]
    [InlineData("Robot", itemCategories.Machine, "Robot", 2, "LIMIT ROBOT...!")]
    [InlineData("Ragdoll", itemCategories.Character, "Robot", 2, null)]
    public void CountLimitsRefuseWithTheirToast(string entry, itemCategories category, string countedId, int live, string? toast)
    {
        // Fills the count table directly, so the limits are tested without creating that many
        // objects.
        ItemBarController.AddItem(countedId, live);
        scene.Bar.SetCurrentSelectedItem(ShellScene.Entry(entry, category));
        scene.Tap(Vector2.Zero);
        Assert.Equal(toast, LastToast);
        Assert.Equal(toast == null ? 1 : 0, scene.Spawned(entry).Count);
    }

    [Fact]
    public void UnderDirectControlTheTapPassesTheGateButCreatesNothing()
    {
        scene.Bar.SetCurrentSelectedItem(ShellScene.Entry("Box"));
        PropertiesPanelController.isHideUiCtrl = false;
        scene.Tap(Vector2.Zero);
        Assert.Empty(scene.Spawned("Box"));
        // Control is back to normal, yet this tap 100 ms later is refused: the fruitless one had
        // already started the wait.
        PropertiesPanelController.isHideUiCtrl = true;
        ShellScene.Wait(100);
        scene.Tap(Vector2.Zero);
        Assert.Equal("CAME DOWN...!", LastToast);
    }

    [Fact]
    public void WithNothingSelectedATapCreatesNothing()
    {
        // Creates the entry without selecting it.
        ShellScene.Entry("Box");
        scene.Tap(Vector2.Zero);
        Assert.Empty(EngineObject.FindObjectsByType<SpawnedItem>());
    }

    [Fact]
    public void TappingTheSelectedEntryAgainDeselectsIt()
    {
        var box = ShellScene.Entry("Box");
        scene.Bar.SetCurrentSelectedItem(box);
        scene.Bar.SetCurrentSelectedItem(box);
        Assert.True(scene.Bar.slectedItem.IsEmpty);
    }

    [Fact]
    public void AHoldEndsEraseMode()
    {
        scene.Bar.EraseChange();
        Assert.True(scene.Bar.EraseObject);
        var f = scene.Touches.Down(scene.Screen(Vector2.Zero));
        // Long enough to count as a hold; a short tap is a separate case.
        scene.Host.RunSeconds(0.3f);
        scene.Touches.Up(f);
        scene.Host.RunFrame();
        Assert.False(scene.Bar.EraseObject);
    }
}
