using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class LiveItemTableTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LiveItemTableTests() => ItemBarController.ResetLiveItems();

    public void Dispose()
    {
        ItemBarController.ResetLiveItems();
        host.Dispose();
    }

    [Fact]
    public void CountsNeverFallBelowZeroAndTheIdStays()
    {
        ItemBarController.AddItem("Pistol", 1);
        ItemBarController.AddItem("Pistol", 1);
        ItemBarController.AddItem("Pistol", -5);
        Assert.Equal(0, ItemBarController.ItemCountDict["Pistol"]);
        Assert.Single(ItemBarController.ItemCountDict);
    }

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
    public void EverySandboxBarStartsWithAnEmptyTable()
    {
        ItemBarController.AddItem("Bomb", 3);
        new Engine.GameObject("Item bar").AddComponent<ItemBarController>();
        Assert.Empty(ItemBarController.ItemCountDict);
    }
}
