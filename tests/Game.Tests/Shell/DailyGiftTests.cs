/*
 * Runs the start scene in a GameFixture and checks the calendar's states, claims and reward table.
 * Most tests go through Open, which stores a user record and sets the clock before launching, then
 * press cells and read the stored record back through Common.GetUserData. Cells and Letter turn
 * the scene's objects into an ordered list and a compact state string. xUnit builds a new instance
 * for every case, so each one has its own game.
 */
using Engine;
using Engine.Testing;
using Game.Services;
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>The daily-gift calendar of the real start scene, over stored records and a set wall clock.</summary>
public sealed class DailyGiftTests : IDisposable
{
    private static readonly DateTime Today = new(2025, 5, 5, 15, 0, 0);
    private readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each day's state as a letter (C claimed, U claimable, L locked), the badge and the button, for a record whose last
    /// claim was <paramref name="lastClaim"/> (null: never) with <paramref name="nextDay"/> to claim, seen at <paramref name="now"/>.
    /// </summary>
    [Theory]
    [InlineData("never claimed", null, 1, "2025-05-05", "ULLLLLLLLLLLLL", true, true)]
    [InlineData("never claimed, on 1 January", null, 1, "2025-01-01", "ULLLLLLLLLLLLL", true, true)]
    [InlineData("claimed yesterday", "2025-05-04T20:00:00", 2, "2025-05-05", "CULLLLLLLLLLLL", true, true)]
    [InlineData("claimed today", "2025-05-05T09:00:00", 2, "2025-05-05", "CLLLLLLLLLLLLL", false, true)]
    [InlineData("same day a year later", "2024-05-05T09:00:00", 2, "2025-05-05", "CULLLLLLLLLLLL", true, true)]
    [InlineData("day 14 done", "2025-05-04T09:00:00", 15, "2025-05-05", "CCCCCCCCCCCCCC", true, false)]
    public void TheCalendarShowsEachDaysStateFromTheStoredRecord(string situation, string? lastClaim, int nextDay, string now, string states,
        bool badge, bool button)
    {
        var record = new UserData { IdDailyGift = nextDay };
        // A null lastClaim leaves the field at the value UserData starts with, which the calendar
        // has to read as never claimed, on 1 January too.
        if (lastClaim != null) record.FirstTimeLoginDailyGift = DateTime.Parse(lastClaim, System.Globalization.CultureInfo.InvariantCulture);
        // The rows give only a date, so this sets 15:00. A claim at 20:00 the day before is then
        // just 19 hours old and still opens day 2: calendar days count, not spans of 24 hours.
        var calendar = Open(record, DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture).AddHours(15));

        Assert.True(string.Concat(calendar.dataDailies.Select(Letter)) == states, situation);
        // The cells on screen must agree with the controller's own list, not only exist beside it.
        Assert.Equal(states, string.Concat(Cells().Select(c => Letter(c.dataDaily!))));
        // Inactive objects are included because the button is switched off once all 14 days are
        // claimed, and Single would throw if it were not found.
        var gift = EngineObject.FindObjectsByType<BtnClickDailyGift>(includeInactive: true).Single();
        Assert.Equal(button, gift.GameObject.ActiveSelf);
        Assert.Equal(badge, gift.childImg!.ActiveSelf);
    }

    [Fact]
    public void ClaimingTodaysCellUnlocksItsRewardForTheRunStoresTheRecordAndHidesTheBadge()
    {
        Open(new UserData(), Today);
        ShowPopup();
        var day1 = Cells()[0];

        day1.btnClick!.Click();

        var stored = Common.GetUserData();
        Assert.Equal(["Machine gun"], stored.IdDailyGifts);
        Assert.Equal(2, stored.IdDailyGift);
        Assert.Equal(Today, stored.FirstTimeLoginDailyGift);
        Assert.True(RewardedItemController.Instance!.Has("Machine gun"));
        Assert.True(day1.claimed!.ActiveSelf);
        Assert.False(day1.btnClick.Interactable);
        Assert.False(BtnClickDailyGift.instance!.childImg!.ActiveSelf);

        // Pressed again, or the popup closed and opened in the same scene: nothing more is claimed, day 2 stays locked.
        day1.OnClickBtn();
        game.Click("BtnCloseGift");
        ShowPopup();
        Assert.Equal(2, Common.GetUserData().IdDailyGift);
        Assert.Equal(DailyGiftCtrl.StateLock.Lock, Cells()[1].dataDaily!.stateLock);
    }

    [Fact]
    public void ABuildSavedWhileTheCalendarIsOpenSurvivesTheClaim()
    {
        Open(new UserData(), Today);
        ShowPopup();
        // The calendar is already open when this build is stored. A claim that wrote back a record
        // loaded at opening would lose build 7, so the claim has to work on the current stored
        // record.
        var saved = Common.GetUserData();
        saved.DataItemSaves.Add(new DataItemSaved.DataObj { index = 7, nameIcon = "RectangleScreenshot_7.png" });
        Common.SetUserData(saved);

        Cells()[0].btnClick!.Click();

        var stored = Common.GetUserData();
        Assert.Equal([7], stored.DataItemSaves.Select(b => b.index));
        Assert.Equal(["Machine gun"], stored.IdDailyGifts);
    }

    [Fact]
    public void ADayWhoseRewardIsNotInTheLockTableIsLoggedAndClaimsNothingButTheDay()
    {
        using var log = new LogCapture();
        Runtime.Current.Clock.Set(Today);
        game.Launch();
        var calendar = EngineObject.FindFirstObjectByType<DailyGiftCtrl>()!;
        // The table is replaced after Launch but before the first frames, in time for the calendar
        // to build its days from it. Neither 99 nor -1 is a row of the lock table, so those two
        // days get no name and one warning each, while 3 resolves.
        calendar.dailyGift = new DataDailyGift { dataDaily = [new() { idReward = 99 }, new() { idReward = -1 }, new() { idReward = 3 }] };
        game.Host.RunFrames(2);

        Assert.Equal([null, null, "Rocket launcher"], calendar.dataDailies.Select(d => d.name));
        Assert.Equal(2, log.Count(LogLevel.Warning, "which the lock table"));
        ShowPopup();
        Cells()[0].btnClick!.Click();
        var stored = Common.GetUserData();
        // The day still counts as claimed and the counter moves from 1 to 2, but no reward id is
        // stored or unlocked.
        Assert.Equal(2, stored.IdDailyGift);
        Assert.Empty(stored.IdDailyGifts);
        Assert.Empty(RewardedItemController.Instance!.rewardedIDs);
    }

    [Fact]
    public void TheShippedCalendarHasFourteenDaysWhoseRewardsAreAllInTheLockTable()
    {
        var tables = new DataTables();
        var locks = tables.itemLock.GetAllData();
        var days = tables.dailyGift.GetAllData();

        Assert.Equal(DailyGiftRules.CalendarDays, days.Count);
        // idReward is a position in the lock table, so its valid range is 0 to Count - 1.
        Assert.All(days, d => Assert.InRange(d.idReward, 0, locks.Count - 1));
        Assert.Equal(days.Count, days.Select(d => d.idReward).Distinct().Count());
        Assert.All(days.Where(d => d.typeReward == DataDailyGift.TypeRewardDaily.Item), d => Assert.DoesNotContain("titan", locks[d.idReward].idName!));
    }

    /// <summary>
    /// The clock and the record must be in place before Launch, since the scene reads both as it
    /// starts; the frames let the calendar fill its cells.
    /// </summary>
    private DailyGiftCtrl Open(UserData stored, DateTime now)
    {
        Runtime.Current.Clock.Set(now);
        Common.SetUserData(stored);
        game.Launch();
        game.Host.RunFrames(2);
        return EngineObject.FindFirstObjectByType<DailyGiftCtrl>()!;
    }

    /// <summary>Presses the start panel's gift button, as the player opens the calendar.</summary>
    private void ShowPopup()
    {
        game.Click("BtnDailyGift");
        game.Host.RunFrame();
    }

    /// <summary>
    /// Finds cells in a closed popup too, drops those with no day assigned, and sorts by day so
    /// that index 0 is day 1.
    /// </summary>
    private static List<ChildDaily> Cells() =>
        EngineObject.FindObjectsByType<ChildDaily>(includeInactive: true).Where(c => c.dataDaily != null).OrderBy(c => c.dataDaily!.day).ToList();

    /// <summary>
    /// CurrentUnLock marks a day already claimed, while Unlock marks one that can be claimed now.
    /// </summary>
    private static char Letter(DailyGiftCtrl.DataDaily day) => day.stateLock switch
    {
        DailyGiftCtrl.StateLock.CurrentUnLock => 'C',
        DailyGiftCtrl.StateLock.Unlock => 'U',
        _ => 'L',
    };
}
