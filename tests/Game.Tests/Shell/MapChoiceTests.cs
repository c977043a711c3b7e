/*
 * Checks how the stored map choice is read back and which gravity each of the six maps has, with a
 * headless host per test to hold the preferences.
 */
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class MapChoiceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    public void AStoredMapOutsideTheListStartsMapZero(int stored, int expected)
    {
        PlayerPrefs.SetInt(MapChoice.CURRENT_MAP_SELECTED, stored);
        using var log = new LogCapture();

        Assert.Equal(expected, MapChoice.Current);
        // A line is logged just when the stored index is replaced: 5 is the last valid one and
        // logs nothing, while 6 and -1 log once and give 0.
        Assert.Equal(stored == expected ? 0 : 1, log.Count("is not one of the"));
    }

    [Fact]
    public void NoStoredMapIsMapZero() => Assert.Equal(0, MapChoice.Current);

    [Fact]
    public void OnlyTheLunarMapHasLightGravity()
    {
        Assert.All(MapSettings.All, m => Assert.Equal(m.Index == 2 ? -6.867f : -9.81f, m.Gravity.Y));
        Assert.Equal(Enumerable.Range(0, 6), MapSettings.All.Select(m => m.Index));
    }
}
