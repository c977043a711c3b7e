/*
 * Tests the analytics sender through the records it writes: events and their parameters, the rules
 * for names, and the day counters behind the user properties. A test creates a ServicesFixture,
 * adds the sender with AddSender, calls it or runs a frame, and reads the JSON lines back. The day
 * counting happens in the sender's first frame, so the clock, the stored keys and the logging
 * switch have to be set before that frame.
 */
using System.Globalization;
using System.Text.Json;
using Engine;
using Game.Services;

namespace Game.Tests.Services;

public sealed class AnalyticsSenderTests
{
    private static readonly DateTime Launch = new(2025, 3, 10, 9, 30, 0);

    /// <summary>
    /// One parameter is checked per row, with its JSON type. LevelPassed takes its 75 as a number
    /// but writes it as a string, while used_time stays a number.
    /// </summary>
    [Theory]
    [InlineData("UsedByUser", "UsedByUser", "Name", JsonValueKind.String, "Pistol")]
    [InlineData("LevelStart", "level_start", "level", JsonValueKind.String, "2")]
    [InlineData("LevelPassed", "level_passed", "time_spent", JsonValueKind.String, "75")]
    [InlineData("EventLog", "item_spawn_all", "Item_id", JsonValueKind.String, "Pistol")]
    [InlineData("EventLogHaveTime", "Item_remove_Pistol", "used_time", JsonValueKind.Number, "12")]
    [InlineData("ClickButton", "Click_button", "Button_id", JsonValueKind.String, "BtnHome")]
    [InlineData("InterFaild", "ad_inter_load_fail", "errormsg", JsonValueKind.String, "No fill")]
    public void EachEventIsOneLineWithItsParameterTyped(string call, string eventName, string parameter, JsonValueKind kind, string value)
    {
        using var f = new ServicesFixture();
        var sender = AddSender(f);
        // A new row needs a case here; a name that matches none sends nothing, and the event is
        // then missing.
        switch (call)
        {
            case "UsedByUser": sender.UsedByUser("Pistol"); break;
            case "LevelStart": sender.LevelStart("2"); break;
            case "LevelPassed": sender.LevelPassed("2", 75); break;
            case "EventLog": sender.EventLog("item_spawn_all", "Pistol"); break;
            case "EventLogHaveTime": sender.EventLogHaveTime("Pistol", 12); break;
            case "ClickButton": sender.ClickButton("BtnHome"); break;
            case "InterFaild": sender.InterFaild("No fill"); break;
        }

        var p = f.Event(eventName).GetProperty("params").GetProperty(parameter);
        Assert.Equal(kind, p.ValueKind);
        // Numbers are turned into invariant text, so that one string column can hold the expected
        // value of both kinds.
        Assert.Equal(value, kind == JsonValueKind.Number ? p.GetInt64().ToString(CultureInfo.InvariantCulture) : p.GetString());
    }

    [Fact]
    public void EventsWithoutParametersCarryAnEmptyParameterSet()
    {
        using var f = new ServicesFixture();
        var sender = AddSender(f);

        sender.EventLogSpawn("Pistol");
        sender.NativeFailed();
        sender.RewardShow();

        // The params object must be present and empty; GetProperty throws if it is left out.
        foreach (var name in new[] { "Item_spawn_Pistol", "NativeApiFailed", "show_rewarded_ads" })
            Assert.Empty(f.Event(name).GetProperty("params").EnumerateObject());
    }

    /// <summary>
    /// The names break different rules: a space and brackets, a hyphen, and length, where the 11
    /// characters of "Item_spawn_" and 45 more make 56.
    /// </summary>
    [Theory]
    [InlineData("Pistol (1)")]
    [InlineData("Grenade-launcher")]
    [InlineData("A_name_that_makes_the_event_longer_than_forty")]
    public void AnEventNameTheServiceWouldRefuseIsLoggedAndNotSent(string itemName)
    {
        using var f = new ServicesFixture();
        var sender = AddSender(f);

        sender.EventLogSpawn(itemName);

        Assert.True(f.Logged(LogLevel.Warning, "'Item_spawn_" + itemName + "'"));
        Assert.DoesNotContain("Item_spawn_" + itemName, f.EventNames());
    }

    /// <summary>
    /// The last two rows sit on either side of the limit: 11 characters of prefix, 26 letters and 3
    /// digits make 40 and pass, and a fourth digit makes 41.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("9lives", false)]
    [InlineData("_hidden", false)]
    [InlineData("item_spawn_all", true)]
    [InlineData("Item_spawn_Abcdefghijklmnopqrstuvwxyz012", true)]
    [InlineData("Item_spawn_Abcdefghijklmnopqrstuvwxyz0123", false)]
    public void EventNamesAreALetterThenLettersDigitsAndUnderscoresUpToForty(string name, bool accepted)
    {
        Assert.Equal(accepted, AnalyticsNames.IsValidEventName(name));
    }

    [Fact]
    public void AUserPropertyNameOverTwentyFourCharactersIsLoggedAndNotSet()
    {
        using var f = new ServicesFixture();

        // This name has 25 characters and the next has 24, so they lie on either side of the
        // limit.
        f.Platform.Analytics.SetUserProperty("days_played_since_install", "3");
        f.Platform.Analytics.SetUserProperty("days_played_since_instal", "3");

        Assert.True(f.Logged(LogLevel.Warning, "'days_played_since_install'"));
        // The file also holds events, so the records are filtered by key first. Single then proves
        // that the longer name left no record.
        var set = f.Records(JsonLinesAnalytics.FileName).Where(r => r.TryGetProperty("user_property", out _)).ToList();
        Assert.Equal("days_played_since_instal", Assert.Single(set).GetProperty("user_property").GetString());
    }

    [Fact]
    public void FirstLaunchCountsOneDayPlayedAndRecordsTheInstallDate()
    {
        using var f = new ServicesFixture();
        f.Host.Runtime.Clock.Set(Launch);
        AddSender(f);

        f.Host.RunFrame();

        Assert.Equal(1, f.Host.Store.GetInt("PlayedDate"));
        Assert.True(f.Host.Store.HasKey(GoogleFirebase.installDateKey));
        Assert.Equal("1", UserProperty(f, "days_played"));
        // With no earlier launch stored, the retention property is not sent; the relaunch test
        // below expects it.
        Assert.Null(UserProperty(f, "retent_type"));
    }

    /// <summary>
    /// A negative number of hours stands for a stored date that cannot be read: the count starts
    /// again at 1 and does not go on from 4. After 23 hours the count stays at 4, and after 25 it
    /// becomes 5.
    /// </summary>
    [Theory]
    [InlineData(23, 4, 4, "0")]
    [InlineData(25, 4, 5, "1")]
    [InlineData(-1, 4, 1, "0")]
    public void ARelaunchAddsADayOnlyAfterTwentyFourHours(int hoursSinceLastLaunch, int playedBefore, int playedAfter, string retention)
    {
        using var f = new ServicesFixture();
        // Max turns -1 into 0, so in the unreadable case the clock stands at the launch time
        // itself.
        var now = Launch.AddHours(Math.Max(hoursSinceLastLaunch, 0));
        // Dates are stored in the current culture's format, the same one in which the new
        // last-open date is expected below.
        var lastOpen = hoursSinceLastLaunch < 0 ? "not a date" : Launch.ToString(CultureInfo.CurrentCulture);
        f.Host.Store.SetString(GoogleFirebase.lastOpenDateKey, lastOpen);
        f.Host.Store.SetString(GoogleFirebase.installDateKey, Launch.ToString(CultureInfo.CurrentCulture));
        f.Host.Store.SetInt("PlayedDate", playedBefore);
        f.Host.Runtime.Clock.Set(now);
        AddSender(f);

        f.Host.RunFrame();

        Assert.Equal(playedAfter, f.Host.Store.GetInt("PlayedDate"));
        Assert.Equal(playedAfter.ToString(CultureInfo.InvariantCulture), UserProperty(f, "days_played"));
        // Retention counts whole 24-hour periods since the install: 23 hours after 9:30 is already
        // the next calendar day, yet it gives 0.
        Assert.Equal(retention, UserProperty(f, "retent_type"));
        Assert.Equal(now.ToString(CultureInfo.CurrentCulture), f.Host.Store.GetString(GoogleFirebase.lastOpenDateKey));
    }

    [Fact]
    public void WithEventLoggingOffNothingIsSentButTheRetentionKeysAreKept()
    {
        using var f = new ServicesFixture();
        var sender = AddSender(f);
        // Switched off before the first frame, so the user properties of that frame are held back
        // as well as the later events.
        sender.logFirebaseEvent = false;

        f.Host.RunFrame();
        sender.LevelStart("1");
        sender.ClickButton("BtnPlay");

        Assert.Empty(f.Records(JsonLinesAnalytics.FileName));
        // The day count and the last-open date are still stored, so the counting is right when
        // logging is switched on again.
        Assert.Equal(1, f.Host.Store.GetInt("PlayedDate"));
        Assert.True(f.Host.Store.HasKey(GoogleFirebase.lastOpenDateKey));
    }

    [Fact]
    public void ALoggedObjectReportsItsSpawnAndItsWholeSecondsOfLife()
    {
        using var f = new ServicesFixture();
        f.Host.Runtime.Clock.Set(Launch);
        AddSender(f);
        // The object's name becomes the end of both event names, so it has to keep to the rules
        // for event names.
        var machine = new GameObject("Blender").AddComponent<LoggedMachine>();
        f.Host.RunFrame();

        // 2.9 s must be reported as 2: the time is cut to whole seconds, not rounded.
        f.Host.Runtime.Clock.Advance(TimeSpan.FromSeconds(2.9));
        EngineObject.Destroy(machine.GameObject);
        // The removal is reported once this frame has carried out the destruction.
        f.Host.RunFrame();

        Assert.Contains("Item_spawn_Blender", f.EventNames());
        Assert.Equal(2, f.Event("Item_remove_Blender").GetProperty("params").GetProperty("used_time").GetInt32());
    }

    [Fact]
    public void ASecondSenderDestroysItsOwnObjectAndTheFirstStays()
    {
        using var f = new ServicesFixture();
        var first = AddSender(f);
        var second = AddSender(f);

        f.Host.RunFrame();

        Assert.Same(first, GoogleFirebase.instance);
        Assert.False(second.GameObject.IsAlive);
        // One days_played record shows that the second sender was gone before it could count the
        // day again.
        Assert.Single(f.Records(JsonLinesAnalytics.FileName), r => r.TryGetProperty("user_property", out var p) && p.GetString() == "days_played");
    }

    private static GoogleFirebase AddSender(ServicesFixture f) => new GameObject(nameof(GoogleFirebase)).AddComponent<GoogleFirebase>();

    /// <summary>
    /// Records are in the order written, so the last one is the current value; null means that the
    /// property was never set.
    /// </summary>
    private static string? UserProperty(ServicesFixture f, string name) =>
        f.Records(JsonLinesAnalytics.FileName)
            .Where(r => r.TryGetProperty("user_property", out var p) && p.GetString() == name)
            .Select(r => r.GetProperty("value").GetString())
            .LastOrDefault();

    /// <summary>
    /// Adds nothing of its own, so the spawn and removal events come from the base class.
    /// </summary>
    private sealed class LoggedMachine : LogEventMonoBehivour;
}
