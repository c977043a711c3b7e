using Engine;

namespace Game.Shell;

/// <summary>
/// The daily gift's rules over the stored user record: at most one claim per calendar day (full dates, so a year
/// later is another day and a record that never claimed can claim today), and the claim itself, made on the record
/// as stored at that moment so that nothing stored since the calendar opened is lost.
/// </summary>
public static class DailyGiftRules
{
    /// <summary>Days the calendar shows; the gift button goes once the last of them has been claimed.</summary>
    public const int CalendarDays = 14;

    /// <summary>True when both times fall on the same calendar date (day, month and year).</summary>
    public static bool IsSameDay(DateTime a, DateTime b) => a.Date == b.Date;

    /// <summary>True when the record's last claim is not on the date of <paramref name="now"/>.</summary>
    public static bool CanClaimToday(UserData record, DateTime now) => !IsSameDay(record.FirstTimeLoginDailyGift, now);

    /// <summary>True once every day of the calendar has been claimed.</summary>
    public static bool IsFinished(UserData record) => record.IdDailyGift > CalendarDays;

    /// <summary>
    /// Claims <paramref name="day"/>: reads the stored record, appends <paramref name="reward"/> (none for a day whose
    /// reward is not in the lock table), moves to the next day, stamps the claim and stores the record in one go.
    /// False (logged, nothing stored) when the stored record no longer has that day claimable today.
    /// </summary>
    public static bool Claim(int day, string? reward, DateTime now)
    {
        var record = Common.GetUserData();
        if (record.IdDailyGift != day || !CanClaimToday(record, now))
        {
            Log.Warning($"Daily gift day {day} is no longer claimable (next day {record.IdDailyGift}, last claim {record.FirstTimeLoginDailyGift:yyyy-MM-dd}); nothing is claimed.");
            return false;
        }
        if (reward != null) record.IdDailyGifts.Add(reward);
        record.IdDailyGift++;
        record.FirstTimeLoginDailyGift = now;
        Common.SetUserData(record);
        return true;
    }
}
