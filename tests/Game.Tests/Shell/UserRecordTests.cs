/*
 * Checks how the player's record is stored as text in PlayerPrefs, read back, and joined with the
 * table of saved builds at startup. Bootstrap stands up the registry and the startup component,
 * whose work is done as soon as it is added, so tests can check results without running a frame.
 * On a start without a record it stores a default one; with a record it fills the table from it.
 * Other tests go through Common directly to check reading, copying and tolerance of damaged text.
 */
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class UserRecordTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Shared by the bootstraps of one test, so builds added after the first start are still there
    /// when the second one runs.
    /// </summary>
    private readonly DataTables tables = new();

    public void Dispose() => host.Dispose();

    private InitData Bootstrap()
    {
        var registry = new GameObject("registry").AddComponent<LoadData>();
        registry.Use(tables);
        var go = new GameObject("bootstrap");
        // The registry is set before the component is added, because adding it already runs the
        // startup that uses the tables.
        var bootstrap = new InitData { loadData = registry };
        go.AddComponent(bootstrap);
        return bootstrap;
    }

    private static string StoredText() => PlayerPrefs.GetString(GameConst.UserData);

    private static DataItemSaved.DataObj Build(int index) =>
        new() { index = index, nameIcon = $"RectangleScreenshot_{index}.png", dataPrefab = [new DataItemSaved.DataPrefab { namePrefab = "Box", colorPrefab = "FF0000FF" }] };

    [Fact]
    public void AFirstStartStoresADefaultRecord()
    {
        Bootstrap();

        Assert.True(PlayerPrefs.HasKey(GameConst.UserData));
        var record = Common.GetUserData();
        Assert.Equal(1, record.IdDailyGift);
        Assert.Empty(record.IdDailyGifts);
        Assert.Equal(DateTime.MinValue, record.FirstTimeLoginDailyGift);
        Assert.Empty(record.DataItemSaves);
        Assert.Empty(tables.itemSaved.datas);
    }

    [Fact]
    public void AStartWithStoredBuildsFillsTheTableAndLeavesTheStoredTextAsItWas()
    {
        Common.SetUserData(new UserData { DataItemSaves = [Build(0), Build(1), Build(4)] });
        var before = StoredText();

        Bootstrap();

        Assert.Equal([0, 1, 4], tables.itemSaved.datas.Select(d => d.index));
        // The next index is one past the highest stored index, 4 + 1, and not the number of
        // builds, which is 3.
        Assert.Equal(5, tables.itemSaved.currentIndex);
        Assert.Equal("Box", tables.itemSaved.GetDataPrefab(4)![0].namePrefab);
        Assert.Equal(before, StoredText());
    }

    [Fact]
    public void ReturningToTheStartSceneStoresTheBuildsSavedSinceAndKeepsTheFirstBootstrap()
    {
        var first = Bootstrap();
        host.RunFrame();
        // Puts the build into the table only. The second bootstrap is what writes it to the stored
        // record, before it gives way to the first.
        tables.itemSaved.SetData(Build(0));

        var second = Bootstrap();
        // The second bootstrap is expected to be gone only after this frame.
        host.RunFrame();

        Assert.Same(first, InitData.instance);
        Assert.False(second.IsAlive);
        Assert.Equal([0], Common.GetUserData().DataItemSaves.Select(d => d.index));
    }

    [Fact]
    public void TheRecordAndItsClaimDateReadBackOnTheNextLaunch()
    {
        var claimed = new DateTime(2026, 3, 4, 21, 15, 30, DateTimeKind.Local);
        var folder = host.DataFolder;
        Common.SetUserData(new UserData { FirstTimeLoginDailyGift = claimed, IdDailyGift = 3, IdDailyGifts = ["Gun", "Titan"] });
        // A second host on the same data folder plays the next launch, so the values must come
        // from what was stored there. The date comparison looks at the clock value and not at the
        // DateTimeKind.
        using var relaunch = new HeadlessHost(dataFolder: folder);

        var record = Common.GetUserData();
        Assert.Equal(claimed, record.FirstTimeLoginDailyGift);
        Assert.Equal(3, record.IdDailyGift);
        Assert.Equal(["Gun", "Titan"], record.IdDailyGifts);
    }

    [Fact]
    public void EveryReadIsAnIndependentCopy()
    {
        Bootstrap();
        var a = Common.GetUserData();
        // Changes the list inside the first copy. A later read that shared this list would show
        // the gift too.
        a.IdDailyGifts.Add("Gun");
        Assert.Empty(Common.GetUserData().IdDailyGifts);
    }

    /// <summary>
    /// The rows fail in different ways: broken syntax, valid JSON of the wrong shape, and text
    /// where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"IdDailyGift\": \"three\"}")]
    public void AnUnreadableRecordIsKeptAsideAndADefaultRecordIsUsed(string stored)
    {
        PlayerPrefs.SetString(GameConst.UserData, stored);
        using var log = new LogCapture();

        Bootstrap();

        // The damaged text must survive unchanged in one side file, with one log entry, while the
        // game carries on with the default record, whose IdDailyGift is 1.
        var aside = Directory.GetFiles(host.DataFolder, "userData.unreadable-*.json");
        Assert.Single(aside);
        Assert.Equal(stored, File.ReadAllText(aside[0]));
        Assert.Equal(1, log.Count("could not be read"));
        Assert.Equal(1, Common.GetUserData().IdDailyGift);
    }

    [Fact]
    public void UnknownKeysAreIgnoredAndMissingListsReadEmpty()
    {
        // Covers both kinds of missing list: IdDailyGifts is present but null, and DataItemSaves
        // is not there at all. Both have to read as empty lists.
        PlayerPrefs.SetString(GameConst.UserData, "{\"IdDailyGift\": 4, \"Extra\": true, \"IdDailyGifts\": null}");
        var record = Common.GetUserData();
        Assert.Equal(4, record.IdDailyGift);
        Assert.Empty(record.IdDailyGifts);
        Assert.Empty(record.DataItemSaves);
    }

    [Fact]
    public void TheBootstrapRecordsTheLoginTimeAndCountsPlayedGameTime()
    {
        var now = new DateTime(2026, 5, 1, 9, 0, 0);
        host.Runtime.Clock.Set(now);
        Bootstrap();

        host.RunSeconds(1);
        // With game time stopped, the second run adds nothing, so the total stays near 1 s. The
        // range leaves room for about one frame either way.
        Time.TimeScale = 0;
        host.RunSeconds(1);

        Assert.Equal(now, Session.GetTimeLogin());
        Assert.InRange(InitData.time, 0.98, 1.02);
    }
}
