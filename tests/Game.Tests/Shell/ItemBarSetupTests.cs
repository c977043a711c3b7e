/*
 * Checks how the item bar sets itself up: once per bar, with a delayed opening of its first
 * category, and with badges on its entries. NewBar swaps the scene's ready-made bar for one whose
 * first category counts its setups.
 */
using Engine;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class ItemBarSetupTests : IDisposable
{
    private readonly ShellScene scene = new();

    public void Dispose() => scene.Dispose();

    private static readonly System.Numerics.Vector2 EmptySpot = new(3, 3);

    /// <summary>
    /// Counts each Setup call and then runs the real one, so the bar behaves as usual.
    /// </summary>
    private sealed class CountingCategory : ItemCategories
    {
        public int SetupRuns;

        public override void Setup(ItemBarController controller)
        {
            SetupRuns++;
            base.Setup(controller);
        }
    }

    /// <summary>
    /// The first category sits on its own object, not under the bar, so it outlives a destroyed
    /// bar.
    /// </summary>
    private (ItemBarController Bar, CountingCategory First) NewBar()
    {
        EngineObject.Destroy(scene.Bar.GameObject);
        scene.Host.RunFrame();
        var go = new GameObject("Bar with categories");
        // Kept inactive while the category list is filled, so the bar is first enabled with its
        // contents in place.
        go.SetActive(false);
        var bar = go.AddComponent<ItemBarController>();
        var first = new GameObject("Tools").AddComponent<CountingCategory>();
        first.button = first.GameObject.AddComponent<UISelectedButtton>();
        first.items.Add(new GameObject("Entry").AddComponent<ItemSelection>());
        bar.ItemCategories.Add(first);
        go.SetActive(true);
        return (bar, first);
    }

    [Fact]
    public void EnablingTheBarAgainSetsNothingUpTwice()
    {
        var (bar, first) = NewBar();
        var spawned = 0;
        bar.OnItemSpawned += _ => spawned++;
        bar.GameObject.SetActive(false);
        bar.GameObject.SetActive(true);
        Assert.Equal(1, first.SetupRuns);

        bar.SetCurrentSelectedItem(ShellFixtures.Entry(ShellFixtures.Ball));
        // Waits 200 ms of real time, beyond the 150 ms in which a tap is refused.
        ShellScene.Wait(200);
        scene.Tap(EmptySpot);
        // A tap handler subscribed again by the second enabling would spawn twice.
        Assert.Equal(1, spawned);
        Assert.Single(scene.Spawned(ShellFixtures.Ball));
    }

    [Fact]
    public void TheFirstCategoryOpensATenthOfASecondAfterTheBarIsEnabled()
    {
        var (bar, first) = NewBar();
        scene.Host.RunSeconds(0.05f);
        Assert.Null(bar.currentCategories);
        // 0.15 s in total, just past the tenth of a second.
        scene.Host.RunSeconds(0.1f);
        Assert.Same(first, bar.currentCategories);
    }

    [Fact]
    public void ABarDestroyedBeforeItsDelayedOpeningDoesNotOpenIt()
    {
        var (bar, first) = NewBar();
        EngineObject.Destroy(bar.GameObject);
        // Runs past the moment the opening was due.
        scene.Host.RunSeconds(0.3f);
        Assert.False(first.button!.IsShownSelected);
    }

    [Theory]
    [InlineData(typeof(ItemSelection), new[] { "Lock badge" })]
    [InlineData(typeof(ItemCreate), new[] { "Lock badge", "New badge" })]
    [InlineData(typeof(ItemSelectSave), new[] { "Lock badge", "New badge" })]
    public void LockedEntriesWearTheSharedLockAndOnlyCreatorAndSavedBuildEntriesTheNewBadge(Type kind, string[] badges)
    {
        var references = new GameObject("References").AddComponent<GameReferences>();
        references.newMark = Runtime.Current.Templates.BuildPrototype(() => new GameObject("New badge"));
        references.lockMark = Runtime.Current.Templates.BuildPrototype(() => new GameObject("Lock badge"));
        var entry = new GameObject("Entry").AddComponent((ItemSelection)Activator.CreateInstance(kind)!);
        // Both flags are set for each kind, so a missing badge comes from the kind alone.
        entry.newItem = true;
        entry.lockItem = true;
        entry.SetupButton(null, null);
        Assert.Equal(badges, entry.Transform.Children.Select(c => c.GameObject.Name));
    }
}
