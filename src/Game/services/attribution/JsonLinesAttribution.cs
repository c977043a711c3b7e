using System.Text.Json;

namespace Game.Services;

/// <summary>
/// The desktop stand-in of the attribution service: the start of the ad-revenue module, in-app events with their
/// values and ad-revenue reports, each one JSON line in "attribution.jsonl" in the data folder, from any thread.
/// </summary>
public sealed class JsonLinesAttribution(AppendOnlyFile file) : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    public void StartAdRevenue() => file.AppendLine(JsonLine.Build(json => json.WriteString("ad_revenue_module", "started")));

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues) =>
        file.AppendLine(JsonLine.Build(json =>
        {
            json.WriteString("event", eventName);
            WriteTexts(json, "values", eventValues);
        }));

    public void LogAdRevenue(AdRevenueReport report) =>
        file.AppendLine(JsonLine.Build(json =>
        {
            json.WriteStartObject("ad_revenue");
            json.WriteString("monetization_network", report.MonetizationNetwork);
            json.WriteString("mediation_network", report.MediationNetwork.ToString());
            json.WriteNumber("revenue", report.Revenue);
            json.WriteString("currency", report.CurrencyCode);
            WriteTexts(json, "additional_parameters", report.AdditionalParameters);
            json.WriteEndObject();
        }));

    private static void WriteTexts(Utf8JsonWriter json, string name, IReadOnlyDictionary<string, string> texts)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in texts) json.WriteString(key, value);
        json.WriteEndObject();
    }
}
