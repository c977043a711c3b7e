/*
 * Checks layer names, the masks built from them, and that both names and query settings go back to
 * their defaults with a new host. Names live in static state, so each test works inside its own
 * host.
 */
namespace Engine.Tests.Physics;

public sealed class LayerTests : IDisposable
{
    private HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Nowhere", -1)]
    [InlineData("", -1)]
    public void BuiltInLayersHaveTheirNames(string name, int layer) => Assert.Equal(layer, Layers.NameToLayer(name));

    [Fact]
    public void TheGameNamesItsOwnLayersAndMasksCombineThem()
    {
        Layers.SetName(9, "Door");
        Layers.SetName(10, "Titan");
        Assert.Equal(9, LayerMask.NameToLayer("Door"));
        // An unknown name adds no bit: layers 9 and 10 alone give 512 + 1024 = 1536.
        Assert.Equal((1 << 9) | (1 << 10), LayerMask.GetMask("Door", "Titan", "Unknown"));
        Assert.Equal(~(1 << 2), Physics2D.DefaultRaycastLayers);
        // Layer 5 is the built-in UI layer, whose name can't be replaced.
        Assert.Throws<InvalidOperationException>(() => Layers.SetName(5, "Menu"));
    }

    [Fact]
    public void LayerNamesAndTheTriggerSwitchBelongToTheRun()
    {
        Layers.SetName(9, "Door");
        Physics2D.QueriesHitTriggers = false;
        host.Dispose();
        // Replaces the field, so Dispose closes the second host after the test.
        host = new HeadlessHost();

        Assert.Equal(-1, Layers.NameToLayer("Door"));
        Assert.Equal("", Layers.LayerToName(9));
        Assert.True(Physics2D.QueriesHitTriggers);
    }
}
