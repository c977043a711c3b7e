/*
 * Checks the lookup, numbering and fill-in rules of the shell's in-memory data tables. Most tests
 * build one table by hand, while those using DataTables check the set a run starts with. A failed
 * lookup in these tables does not throw: it yields a default record or null, so callers have to
 * test a field of the result.
 */
using Game.Shell;
using static Game.Shell.CharacterCreatorData;
using static Game.Shell.DataItemTemplate;

namespace Game.Tests.Shell;

public sealed class DataTablesTests
{
    [Fact]
    public void SavedBuildsTakeTheCurrentIndexAndRemovalNeverReusesIt()
    {
        // The table numbers the records itself: starting at 5 they get 5 and 6, leaving
        // currentIndex at 7. Removing 5 does not lower the counter, so the next record gets 7 and
        // an index never comes to mean another build.
        var table = new DataItemSaved { currentIndex = 5 };
        table.SetData(new DataItemSaved.DataObj { nameIcon = "a" });
        table.SetData(new DataItemSaved.DataObj { nameIcon = "b" });
        Assert.Equal([5, 6], table.datas.Select(d => d.index));
        Assert.Equal(7, table.currentIndex);

        table.RemoveDataById(5);
        table.SetData(new DataItemSaved.DataObj());
        Assert.Equal([6, 7], table.datas.Select(d => d.index));
    }

    [Fact]
    public void LookupsOfAMissingSavedBuildGiveTheEmptyRecordOrNothing()
    {
        var table = new DataItemSaved();
        table.SetData(new DataItemSaved.DataObj { dataPrefab = [new DataItemSaved.DataPrefab { namePrefab = "Box" }] });

        // Removing an unknown index leaves the table as it was.
        table.RemoveDataById(42);
        Assert.Equal(1, table.GetCountData());
        Assert.Equal(default, table.GetDataObj(42));
        Assert.Null(table.GetDataPrefab(42));
        // The first record in a new table gets index 0, which is why 0 finds it.
        Assert.Equal("Box", table.GetDataPrefab(0)![0].namePrefab);
    }

    [Fact]
    public void AMissingCreatorEntryIsTheEmptyRecord()
    {
        var table = new CharacterCreatorData();
        table.SetData(new DataCharactorCreator { name = "Bob" });

        var missing = table.GetDataById(9);
        // Bob's id is also 0, so the id cannot tell a missing entry from a real one; the null name
        // does.
        Assert.Equal(0, missing.id);
        Assert.Null(missing.name);
        Assert.Null(table.GetDataByName("Ann").name);
        Assert.Equal("Bob", table.GetDataById(0).name);
    }

    [Fact]
    public void ACreatorEntryWithHeadAndBodyGainsTheOtherTenSlotsInOrder()
    {
        var entry = new DataCharactorCreator
        {
            dataPaths = [new DataPath { typePath = TypePath.head, sizePath = 2 }, new DataPath { typePath = TypePath.body1 }],
        };
        // Existing slots keep their contents, as the head's sizePath of 2 shows. Each added slot
        // is a default DataPath with only its typePath set, and the result follows the enum's
        // order.
        var completed = EnsureAllTypePaths(entry);

        Assert.Equal(Enum.GetValues<TypePath>(), completed.dataPaths!.Select(p => p.typePath));
        Assert.Equal(2, completed.dataPaths![0].sizePath);
        Assert.All(completed.dataPaths!.Skip(2), p => Assert.Equal(default(DataPath) with { typePath = p.typePath }, p));
    }

    [Fact]
    public void TheCreatorsTemplatesArePaintedOnceForBothTablesWhenEitherIsFirstRead()
    {
        var tables = new DataTables();
        // This first read fills both tables, so itemTemplate already has its four characters on
        // the next line.
        Assert.Equal([0, 1, 2, 3], tables.templateCharacter.datas.Select(c => c.id));
        Assert.Equal([0, 1, 2, 3], tables.itemTemplate.GetDataByType(TypeTemplate.Character).Select(t => t.id));
        Assert.Empty(tables.itemTemplate.GetDataByType(TypeTemplate.Item));
        // Still 4 after itemTemplate was read: the second access does not add the templates again.
        Assert.Equal(4, tables.templateCharacter.datas.Count);
        Assert.All(tables.templateCharacter.datas, c => Assert.NotNull(c.spriteDatas.sprt_head));
    }

    [Fact]
    public void TemplatesOfOneKindComeInTableOrder()
    {
        var table = new DataItemTemplate
        {
            datas =
            [
                new DataTemplate { id = 1, type = TypeTemplate.Item },
                new DataTemplate { id = 2, type = TypeTemplate.Character },
                new DataTemplate { id = 3, type = TypeTemplate.Character },
            ],
        };
        Assert.Equal([2, 3], table.GetDataByType(TypeTemplate.Character).Select(d => d.id));
    }

    [Fact]
    public void LockLookupsMatchIdsExactly()
    {
        var table = new DataItemLock();
        table.dataItemLocks.Add(new DataItemLock.InfoItemLock { idName = "Gun", timeOfExistence = 60 });

        Assert.Equal(60, table.GetDataSubById("Gun").timeOfExistence);
        // "gun" differs from "Gun" only in case and finds nothing, which shows as a null idName.
        Assert.Null(table.GetDataSubById("gun").idName);
    }

    [Fact]
    public void TheRunsTablesStartWithAnEmptySavedBuildTable()
    {
        var tables = new DataTables();
        Assert.Empty(tables.itemSaved.datas);
        Assert.Equal(0, tables.itemSaved.currentIndex);
        Assert.NotEmpty(tables.dailyGift.GetAllData());
    }
}
