namespace Game.Services;

/// <summary>The ad network that mediated an ad, as the ad-revenue module names it.</summary>
public enum MediationNetwork
{
    GoogleAdMob,
}

/// <summary>One ad-revenue report: the networks, the revenue in whole currency units, the currency and extra parameters.</summary>
public sealed record AdRevenueReport(
    string MonetizationNetwork,
    MediationNetwork MediationNetwork,
    double Revenue,
    string CurrencyCode,
    IReadOnlyDictionary<string, string> AdditionalParameters);
