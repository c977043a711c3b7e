/*
 * Plays the timed and rewarded locks in a running game: item entries, maps and line kinds. Start
 * launches a scene, PlayFor moves the play time, and clicks on a lock's button stand for watched
 * ads. A lock can end in three ways: enough ads, arming after its limit, or its time running out
 * while it is armed, and only the last leaves no id in RewardedItemController.rewardedIDs. A
 * removed lock is looked for after another frame.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Services;
using Game.Shell;
using Game.Tools;
using Game.Testing;

namespace Game.Tests.Services;

/// <summary>The timed and rewarded locks on the real item bar and start menu; unlocks by ad are granted at once (development editor).</summary>
public sealed class LockTests : IDisposable
{
    /// <summary>
    /// Kept in a field so that Dispose ends the game even when a test fails halfway; it stays null
    /// until Start runs.
    /// </summary>
    private GameFixture? game;

    public void Dispose() => game?.Dispose();

    private GameFixture Start(int scene, bool adsGrantAtOnce = true, Action? beforeLaunch = null)
    {
        game = new GameFixture(settings: new() { [ServiceSettings.DevelopmentEditor] = adsGrantAtOnce });
        // Runs after the fixture exists but before the scene loads, so data set here, such as user
        // data, is already in place when the scene reads it.
        beforeLaunch?.Invoke();
        game.Launch(scene);
        game.Host.RunSeconds(0.3f);
        return game;
    }

    private static RewardedItemController Unlocked => RewardedItemController.Instance!;

    /// <summary>
    /// Inactive entries are included because those of a closed category are hidden. Single throws
    /// if the name is missing or occurs twice.
    /// </summary>
    private static ItemSelection Entry(string name) =>
        EngineObject.FindObjectsByType<ItemSelection>(includeInactive: true).Single(e => e.item_data.name == name);

    /// <summary>
    /// The IsAlive test makes a lock that is already destroyed count as no lock, even if the search
    /// still returns it.
    /// </summary>
    private static LockItem? LockOf(string entry) => Entry(entry).GetComponentInChildren<LockItem>(includeInactive: true) is { IsAlive: true } l ? l : null;

    /// <summary>A new lock mark, as a locked button makes it, under the entry <paramref name="entry"/>, armed with <paramref name="id"/>.</summary>
    private static LockItem ArmNewLock(string entry, string id)
    {
        var mark = EngineObject.Instantiate(GameReferences.Instance!.lockMark!, Entry(entry).Transform).GetComponent<LockItem>()!;
        mark.SetUpLock(id);
        return mark;
    }

    /// <summary>Plays <paramref name="seconds"/> of game time in one frame (the play time of the locks grows by the scaled frame time).</summary>
    private void PlayFor(double seconds)
    {
        var time = game!.Host.Runtime.Time;
        // One frame lasts 1/TargetFrameRate seconds before scaling, so this factor stretches it to
        // the wanted time. At 60 frames per second, 126 seconds need a scale of 7560. The scale
        // goes back to 1 afterwards, or the next frame would jump as far again.
        time.TimeScale = (float)(seconds * time.TargetFrameRate);
        game.Host.RunFrame();
        time.TimeScale = 1;
    }

    [Theory]
    [InlineData("Firearrms", "Machine gun", 1, "14m:59s")]
    [InlineData("Firearrms", "Rocket launcher", 3, "19m:59s")]
    [InlineData("Titan", "Chainsaw titan", 3, "19m:59s")]
    public void ALockOfFifteenMinutesNeedsOneAdALongerOneThreeAndTheLastOneSelectsTheEntry(string category, string entry, int adsNeeded, string timeShown)
    {
        var g = Start(1);
        g.Click(category);
        g.Host.RunFrame();
        var mark = LockOf(entry)!;
        // The launch has already used a fraction of a second, so a limit of 15 minutes shows as
        // 14m:59s.
        Assert.Equal(timeShown, mark.textTime!.Content);

        var counts = new List<string> { mark.countRewardTxt!.Content };
        for (var ad = 1; ad < adsNeeded; ad++)
        {
            mark.btnClick!.Click();
            counts.Add(mark.countRewardTxt.Content);
        }
        // For three ads the texts are 0/3, 1/3 and 2/3. The last ad is left for the click further
        // down, so up to here the lock must stay and nothing may be selected.
        Assert.Equal(Enumerable.Range(0, adsNeeded).Select(n => $"{n}/{adsNeeded}"), counts);
        g.Host.RunFrame();
        Assert.NotNull(LockOf(entry));
        Assert.Null(ItemBarController.Instance!.slectedItem.itemPrefap);

        mark.btnClick!.Click();
        g.Host.RunFrame();
        Assert.Null(LockOf(entry));
        Assert.Equal(entry, ItemBarController.Instance.slectedItem.name);
        Assert.Contains(entry, Unlocked.rewardedIDs);
    }

    /// <summary>
    /// Five minutes are 300 seconds, and the first two rows fall half a second on either side. With
    /// null no row is added to the table, so the lock opens without any play time and the missing
    /// entry is logged once.
    /// </summary>
    [Theory]
    [InlineData(5, 299.5, false)]
    [InlineData(5, 300.5, true)]
    [InlineData(null, 0.0, true)]
    public void ALockArmedAfterItsLimitOpensAtOnceAndRecordsItsIdAndAnIdMissingFromTheTableHasNoLimit(int? minutes, double played, bool opens)
    {
        Start(1);
        if (minutes is { } m) LoadData.instance!.dataItemLock!.dataItemLocks.Add(new DataItemLock.InfoItemLock { idName = "Crate", timeOfExistence = m });
        using var log = new LogCapture();
        // InitData.time already counts the play time since launch, so taking it off brings the
        // total to the value in the row.
        PlayFor(played - InitData.time);

        var mark = ArmNewLock("Pistol", "Crate");
        game!.Host.RunFrame();

        Assert.Equal(opens, !mark.IsAlive);
        Assert.Equal(opens, Unlocked.rewardedIDs.Contains("Crate"));
        Assert.Equal(minutes == null ? 1 : 0, log.Count("no entry for 'Crate'"));
    }

    [Fact]
    public void TheCountdownShowsMinutesAndSecondsLeftAndALockWhoseTimeRunsOutGoesWithoutRecordingItsId()
    {
        var g = Start(1);
        g.Click("Firearrms");
        PlayFor(774.5 - InitData.time);
        // Of 900 seconds, 774.5 are played, which leaves 125.5; the part of a second is dropped,
        // giving 02m:05s.
        Assert.Equal("02m:05s", LockOf("Machine gun")!.textTime!.Content);

        // Brings the total to 900.5 seconds, just past the limit.
        PlayFor(126);
        g.Host.RunFrame();
        Assert.Null(LockOf("Machine gun"));
        Assert.DoesNotContain("Machine gun", Unlocked.rewardedIDs);

        // The same id armed after the limit takes the other way out: the lock opens at once and
        // its id is recorded.
        var later = ArmNewLock("Pistol", "Machine gun");
        g.Host.RunFrame();
        Assert.False(later.IsAlive);
        Assert.Contains("Machine gun", Unlocked.rewardedIDs);
    }

    [Fact]
    public void AnAdWatchedForOneLockOpensEveryOtherLockOfTheSameIdWhenItIsShownOrArmed()
    {
        var g = Start(1);
        var copy = ArmNewLock("Pistol", "Machine gun");
        g.Click("Firearrms");
        g.Host.RunFrame();

        LockOf("Machine gun")!.btnClick!.Click();
        g.Host.RunFrame();
        // Recording an id does not reach out to other locks. The copy stays until it next checks
        // the list, when it is shown or armed.
        Assert.True(copy.IsAlive);

        // The category is open, so the first click hides its entries and the second shows them
        // again, which makes the copy check the recorded ids.
        g.Click("Firearrms");
        g.Click("Firearrms");
        g.Host.RunFrame();
        Assert.False(copy.IsAlive);
        var armedLater = ArmNewLock("Rifle", "Machine gun");
        g.Host.RunFrame();
        Assert.False(armedLater.IsAlive);
    }

    [Fact]
    public void AnIdClaimedAsADailyGiftIsUnlockedFromTheStartOfTheRun()
    {
        var g = Start(1, beforeLaunch: () => Common.SetUserData(new UserData { IdDailyGifts = ["Rocket launcher"] }));
        g.Click("Firearrms");
        g.Host.RunFrame();

        Assert.Equal(["Rocket launcher"], Unlocked.rewardedIDs);
        Assert.Null(LockOf("Rocket launcher"));
        Assert.NotNull(LockOf("Machine gun"));
    }

    /// <summary>
    /// The limit is 300 seconds, so 301 is just past it. The last row plays no extra time and
    /// relies on one click per lock.
    /// </summary>
    [Theory]
    [InlineData(0.0, false, false)]
    [InlineData(301.0, false, true)]
    [InlineData(0.0, true, true)]
    public void AMapLockOpensAfterFiveMinutesOfPlayOrOneAd(double played, bool watchAd, bool opens)
    {
        var g = Start(0);
        PlayFor(played);
        g.EnterMapMenu();
        g.Click("Next");
        g.Host.RunFrames(2);
        var locks = EngineObject.FindObjectsByType<LockMap>();
        if (watchAd) locks.ForEach(l => l.btnClick!.Click());
        g.Host.RunFrame();

        Assert.Equal(opens ? 0 : 2, EngineObject.FindObjectsByType<LockMap>().Count);
        Assert.Equal(opens ? ["map_4", "map_5"] : [], Unlocked.rewardedIDs);
    }

    [Fact]
    public void EveryLockedEntryOfTheBarHasARowInTheLockTable()
    {
        Start(1);
        var table = LoadData.instance!.dataItemLock!;
        var locked = ItemCatalog.Entries.Where(e => e.LockItem).ToList();

        // Assert.All passes on an empty list, so this line keeps the test from succeeding without
        // checking anything.
        Assert.NotEmpty(locked);
        Assert.All(locked, e => Assert.Equal(e.Name, table.GetDataSubById(e.Name).idName));
    }

    /// <summary>A locked line kind has its row in the lock table; its last granted ad opens the lock and chooses the kind.</summary>
    [Fact]
    public void ALockedLineKindOpensAfterItsAdsAndTheLastOneChoosesTheKind()
    {
        var g = Start(1);
        var table = LoadData.instance!.dataItemLock!;
        Assert.All(LineToolBuilder.Locked, k => Assert.Equal(LineToolBuilder.ButtonName(k), table.GetDataSubById(LineToolBuilder.ButtonName(k)).idName));
        g.Click("BtnLine");
        g.Host.RunFrame();
        var button = EngineObject.FindObjectsByType<NewRopeSelect>().Single(b => b.rope == RopeType.LightStun);
        var mark = button.GetComponentInChildren<LockItem>()!;
        Assert.Equal("0/3", mark.countRewardTxt!.Content);

        // All three ads are granted within one frame; the frame after the loop lets the opened
        // lock disappear before it is looked for.
        for (var ad = 0; ad < 3; ad++) mark.btnClick!.Click();
        g.Host.RunFrame();

        Assert.Null(button.GetComponentInChildren<LockItem>());
        Assert.Equal(RopeType.LightStun, NewItemRopeCtrl.Instance!.currentSelectedRope);
        Assert.Contains(LineToolBuilder.ButtonName(RopeType.LightStun), Unlocked.rewardedIDs);
    }
}
