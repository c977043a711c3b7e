/*
 * Checks when a spawn is refused and with which text, by handing the limit rule an item entry, a
 * table of counts per template id and a number of characters. The headless host exists because
 * building an entry's prefab needs a running engine.
 */
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class SpawnLimitsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static Item Entry(string name, itemCategories category)
    {
        var template = Runtime.Current.Templates.BuildPrototype(() => new GameObject(name));
        return new Item { name = name, itemPrefap = template, itemCategories = category };
    }

    /// <summary>
    /// The fifth row refuses a Box although the count that is too high is the robots', so two
    /// robots block other items too. The seventh row passes with 30 of the template and 5 robots,
    /// because a Character entry is held only to the character count.
    /// </summary>
    [Theory]
    [InlineData("Box", itemCategories.Tools, 0, 0, 0, null)]
    [InlineData("Box", itemCategories.Tools, 24, 0, 0, null)]
    [InlineData("Box", itemCategories.Tools, 25, 0, 0, "LIMIT BOX...!")]
    [InlineData("Box", itemCategories.Tools, 0, 1, 0, null)]
    [InlineData("Box", itemCategories.Tools, 0, 2, 0, "LIMIT Robot...!")]
    [InlineData("Robot", itemCategories.Machine, 0, 2, 0, "LIMIT Robot...!")]
    [InlineData("Ragdoll", itemCategories.Character, 30, 5, 4, null)]
    [InlineData("Ragdoll", itemCategories.Character, 0, 0, 5, "LIMIT PLAYER...!")]
    public void CountLimits(string name, itemCategories category, int sameTemplate, int robots, int characters, string? expected)
    {
        var table = new Dictionary<string, int> { ["Box"] = sameTemplate, ["Ragdoll"] = sameTemplate, [SpawnLimits.RobotId] = robots };
        Assert.Equal(expected, SpawnLimits.Refusal(Entry(name, category), table, characters, maxCharacter: 5));
    }

    [Fact]
    public void MoreThanFiveHundredIdsRefuseEveryItemWhateverTheirCounts()
    {
        var table = new Dictionary<string, int>();
        // The inclusive bound adds one id more than the maximum, each with count zero, so the
        // number of ids alone causes the refusal. Removing one id lands exactly on the maximum,
        // which is allowed.
        for (var i = 0; i <= SpawnLimits.MaxItemIds; i++) table["gone" + i] = 0;
        Assert.Equal("LIMIT ITEMS...!", SpawnLimits.Refusal(Entry("Box", itemCategories.Tools), table, 0, 5));
        table.Remove("gone0");
        Assert.Null(SpawnLimits.Refusal(Entry("Box", itemCategories.Tools), table, 0, 5));
    }
}
