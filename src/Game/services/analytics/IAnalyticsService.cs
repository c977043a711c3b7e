namespace Game.Services;

/// <summary>The analytics service: named events with text or integer parameters, and user properties. Refused names are lost.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);
}
