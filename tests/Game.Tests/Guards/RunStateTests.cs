/*
 * Checks that the game's static state ends with the host it was set under. One test asks for the
 * mutable static fields of the game's assembly and expects none. The other changes flags, tables
 * and hooks under a first host, disposes it, then reads them under a second. The two hosts must
 * not overlap, because the disposal and the new start between them are what is being tested.
 */
using Engine;
using Game.Services;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Guards;

/// <summary>
/// The game's static mode flags and tables live for one run: a new run starts from their defaults, and no static
/// state is kept outside a run slot, so a static added later cannot leak from one run (or test) into the next.
/// </summary>
public sealed class RunStateTests
{
    /// <summary>
    /// The assembly is found through GameSetup, so the check covers the types compiled together
    /// with that class.
    /// </summary>
    [Fact]
    public void NoStaticOfTheGameOutlivesItsRun() => Assert.Empty(StaticState.MutableFields(typeof(GameSetup).Assembly));

    [Fact]
    public void ANewRunStartsWithEveryModeFlagAndTableAtItsDefault()
    {
        using (var first = new HeadlessHost())
        {
            // Each flag is set to the opposite of the default expected below, since a value left
            // at its default would prove nothing. That is why isHideUiCtrl alone is set to false.
            PropertiesPanelController.propertieActive = true;
            PropertiesPanelController.buildingActive = true;
            PropertiesPanelController.isHideUiCtrl = false;
            PropertiesPanelController.isShowSelect = true;
            NaturalController.currentNature = Natural.Laser;
            new GameObject("rope tool").AddComponent<RopeController>().currentSelectedRope = RopeType.Wire;
            RopeController.startRb = new GameObject("rope start").AddComponent<Rigidbody2D>();
            new GameObject("line tool").AddComponent<NewItemRopeCtrl>().currentSelectedRope = RopeType.Laser;
            NewItemRopeCtrl.isDraw = true;
            TouchEventManager.doubleClick = true;
            ItemBarController.AddItem("Pistol", 3);
            ItemCatalog.Register(new CatalogEntry("Crate", "Crate", itemCategories.Material));
            // The handler throws, so if it outlived its run the ResetScene call at the end would
            // fail the test.
            UIController.ResetRequested += () => throw new InvalidOperationException("a handler of the finished run");
            StartupHooks.InitAds = () => { };
        }

        using var second = new HeadlessHost();
        Assert.False(PropertiesPanelController.propertieActive);
        Assert.False(PropertiesPanelController.buildingActive);
        Assert.True(PropertiesPanelController.isHideUiCtrl);
        Assert.False(PropertiesPanelController.isShowSelect);
        Assert.Equal(Natural.None, NaturalController.currentNature);
        Assert.False(RopeController.isSelected);
        Assert.Null(RopeController.startRb);
        Assert.False(NewItemRopeCtrl.isSelected);
        Assert.False(NewItemRopeCtrl.isDraw);
        Assert.False(TouchEventManager.doubleClick);
        Assert.Empty(ItemBarController.ItemCountDict);
        Assert.Empty(ItemCatalog.Entries);
        Assert.Null(StartupHooks.InitAds);
        // There is no assertion here: the call passes by not throwing, which shows that the first
        // run's handler is no longer subscribed.
        new GameObject("HUD").AddComponent<UIController>().ResetScene();
    }
}
