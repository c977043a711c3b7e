using Engine;

namespace Game.Services;

/// <summary>
/// The desktop stand-in of the analytics service: each accepted event or user property is one JSON line in
/// "analytics.jsonl" in the data folder, text parameters as JSON strings and integers as JSON numbers. A name the
/// service would refuse is logged as a warning and the report is dropped.
/// </summary>
public sealed class JsonLinesAnalytics(AppendOnlyFile file) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (!AnalyticsNames.IsValidEventName(name))
        {
            Log.Warning($"Analytics event refused: invalid name '{name}'.");
            return;
        }
        foreach (var p in parameters)
        {
            if (AnalyticsNames.IsValidEventName(p.Name)) continue;
            Log.Warning($"Analytics event '{name}' refused: invalid parameter name '{p.Name}'.");
            return;
        }
        var copy = parameters.ToArray();
        file.AppendLine(JsonLine.Build(json =>
        {
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var p in copy)
            {
                if (p.IsInteger) json.WriteNumber(p.Name, p.Integer);
                else json.WriteString(p.Name, p.Text);
            }
            json.WriteEndObject();
        }));
    }

    public void SetUserProperty(string name, string value)
    {
        if (!AnalyticsNames.IsValidUserPropertyName(name))
        {
            Log.Warning($"Analytics user property refused: invalid name '{name}'.");
            return;
        }
        file.AppendLine(JsonLine.Build(json =>
        {
            json.WriteString("user_property", name);
            json.WriteString("value", value);
        }));
    }
}
