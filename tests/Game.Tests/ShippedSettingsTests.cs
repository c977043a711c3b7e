/*
 * Boots a headless host and reads the setting "online" back, once as the game ships it and once
 * with an override passed to the constructor.
 */
using Engine.Testing;

namespace Game.Tests;

public sealed class ShippedSettingsTests
{
    [Fact]
    public void TheHostReadsTheGamesDefaults()
    {
        using var host = new HeadlessHost();
        Assert.True(host.Settings.Has("online"));
        Assert.True(host.Settings.GetBool("online"));
    }

    [Fact]
    public void HostOverridesWinOverTheGamesDefaults()
    {
        using var host = new HeadlessHost(settings: new Dictionary<string, object?> { ["online"] = false });
        // The fallback passed here is true, so a false answer can only come from the override.
        Assert.False(host.Settings.GetBool("online", true));
    }
}
