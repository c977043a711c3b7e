namespace Game.Services;

/// <summary>The paid report of one ad impression: <see cref="Value"/> in micro-units of <see cref="CurrencyCode"/>.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);
