namespace Game.Services;

/// <summary>The attribution service with its ad-revenue module; every call is safe from any thread.</summary>
public interface IAttributionService
{
    void StartAdRevenue();

    /// <summary>Sends the in-app event <paramref name="eventName"/> with its values (empty for none).</summary>
    void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues);

    void LogAdRevenue(AdRevenueReport report);
}
