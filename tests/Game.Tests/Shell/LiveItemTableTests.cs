/*
 * Checks the static table of live item counts: how AddItem changes it, and that a scene reload or
 * a reset empties it.
 */
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class LiveItemTableTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void CountsNeverFallBelowZeroAndTheIdStays()
    {
        ItemBarController.AddItem("Pistol", 1);
        ItemBarController.AddItem("Pistol", 1);
        // 1 + 1 - 5 would be -3; the count stops at 0 and the key is kept.
        ItemBarController.AddItem("Pistol", -5);
        Assert.Equal(0, ItemBarController.ItemCountDict["Pistol"]);
        Assert.Single(ItemBarController.ItemCountDict);
    }

    /// <summary>
    /// A new entry needs a positive count and an id that is neither null nor empty.
    /// </summary>
    [Theory]
    [InlineData("Pistol", -1)]
    [InlineData("Pistol", 0)]
    [InlineData("", 3)]
    [InlineData(null, 3)]
    public void ChangesThatCannotStartAnEntryAreIgnored(string? id, int count)
    {
        ItemBarController.AddItem(id, count);
        Assert.Empty(ItemBarController.ItemCountDict);
    }

    [Fact]
    public void EverySandboxLoadStartsWithAnEmptyTable()
    {
        var scenes = Runtime.Current.Scenes;
        scenes.Register(SceneDefinition.Simple(7, "Bar scene", _ => new GameObject("Item bar").AddComponent<ItemBarController>()));
        scenes.LoadScene(7);
        host.RunFrame();
        // Added after the first load, so only the reload can have removed it.
        ItemBarController.AddItem("Bomb", 3);
        scenes.ReloadActive();
        host.RunFrames(2);
        Assert.Empty(ItemBarController.ItemCountDict);
    }

    [Fact]
    public void ResetEmptiesTheTableBeforeTheReload()
    {
        new GameObject("Item bar").AddComponent<ItemBarController>();
        var hud = new GameObject("HUD").AddComponent<UIController>();
        ItemBarController.AddItem("Bomb", 3);
        hud.ResetScene();
        // No frame has run since ResetScene, so the table is emptied within that call and not by
        // the scene loading later.
        Assert.Empty(ItemBarController.ItemCountDict);
    }
}
