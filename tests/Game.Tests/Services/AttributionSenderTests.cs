/*
 * Checks what AppflyerEventSender writes to the JSON-lines attribution file, where each record is
 * an ad revenue report, an event or the start of the ad revenue module. A test adds the sender to
 * a fresh ServicesFixture, calls its logging methods and reads the records back through Revenue or
 * Events. Those two helpers tell the kinds of record apart by the property each one carries.
 */
using System.Text.Json;
using Engine;
using Game.Services;

namespace Game.Tests.Services;

public sealed class AttributionSenderTests
{
    [Fact]
    public void AdRevenueReportedFromWorkerThreadsArrivesWholeInMicroUnitsDivided()
    {
        using var f = new ServicesFixture();
        var sender = AddSender(f);
        f.Host.RunFrame();

        // Odd and even indexes alternate the currency, so 40 calls must give 20 EUR reports. A
        // lost or interleaved write would break the count or the parsing of a record.
        Parallel.For(0, 40, i => sender.logAdRevenue(new AdValue(1500000, i % 2 == 0 ? "USD" : "EUR")));

        var reports = Revenue(f);
        Assert.Equal(40, reports.Count);
        Assert.All(reports, r =>
        {
            Assert.Equal(1.5, r.GetProperty("revenue").GetDouble());
            Assert.Equal("admob", r.GetProperty("monetization_network").GetString());
            Assert.Empty(r.GetProperty("additional_parameters").EnumerateObject());
        });
        Assert.Equal(20, reports.Count(r => r.GetProperty("currency").GetString() == "EUR"));
    }

    [Fact]
    public void RevenueIsTheSinglePrecisionQuotientWidenedToDouble()
    {
        using var f = new ServicesFixture();
        var sender = AddSender(f);

        sender.logAdRevenue(new AdValue(1234567, "USD"));

        var revenue = Assert.Single(Revenue(f)).GetProperty("revenue").GetDouble();
        // Both operands fit a float exactly, so the rounding happens in the division. Widening to
        // double keeps that rounding, which is why the result differs from the double 1.234567.
        // Dividing in double would change the reported figure and fail here.
        Assert.Equal((double)(1234567f / 1000000f), revenue);
        Assert.NotEqual(1.234567, revenue);
    }

    [Fact]
    public void WithAttributionEventsOffNoEventIsSentButRevenueStillIs()
    {
        using var f = new ServicesFixture();
        var sender = AddSender(f);
        // The flag holds back only the af_ events; the revenue report below must still get
        // through.
        sender.logAppflyerEvent = false;

        sender.af_inters_displayed();
        sender.af_level_achieved("3", "900");
        sender.logAdRevenue(new AdValue(2000000, "USD"));

        Assert.Empty(Events(f));
        Assert.Single(Revenue(f));
    }

    [Fact]
    public void EventsCarryTheirValuesAsTexts()
    {
        using var f = new ServicesFixture();
        var sender = AddSender(f);

        sender.af_tutorial_completion(true, 3);
        sender.af_rewarded_ad_completed();

        var events = Events(f);
        var tutorial = events.Single(e => e.GetProperty("event").GetString() == "af_tutorial_completion").GetProperty("values");
        // GetString throws on a JSON boolean or number, so these lines also prove that the values
        // are stored as strings. "True" has the capital letter that .NET gives a bool turned into
        // text.
        Assert.Equal("True", tutorial.GetProperty("af_success").GetString());
        Assert.Equal("3", tutorial.GetProperty("af_tutorial_id").GetString());
        Assert.Empty(events.Single(e => e.GetProperty("event").GetString() == "af_rewarded_ad_completed").GetProperty("values").EnumerateObject());
    }

    [Fact]
    public void TheAdRevenueModuleStartsOnceWithTheKeptSender()
    {
        using var f = new ServicesFixture();
        AddSender(f);
        // The second sender sits on its own object, yet the run must still write one
        // ad_revenue_module record.
        AddSender(f);

        f.Host.RunFrame();

        Assert.Single(f.Records(JsonLinesAttribution.FileName), r => r.TryGetProperty("ad_revenue_module", out _));
    }

    private static AppflyerEventSender AddSender(ServicesFixture f) =>
        new GameObject(nameof(AppflyerEventSender)).AddComponent<AppflyerEventSender>();

    /// <summary>
    /// Unwraps the inner ad_revenue object, while Events returns whole records because the name and
    /// the values sit side by side in them.
    /// </summary>
    private static List<JsonElement> Revenue(ServicesFixture f) =>
        [.. f.Records(JsonLinesAttribution.FileName).Where(r => r.TryGetProperty("ad_revenue", out _)).Select(r => r.GetProperty("ad_revenue"))];

    private static List<JsonElement> Events(ServicesFixture f) =>
        [.. f.Records(JsonLinesAttribution.FileName).Where(r => r.TryGetProperty("event", out _))];
}
