namespace Engine;

/// <summary>What a host passes when it boots the engine.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Seed of the random service; default 1.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The data folder; null resolves the platform default.</summary>
    public string? DataFolder { get; init; }

    /// <summary>True for hosts without a window (tests, benchmarks, --headless).</summary>
    public bool Headless { get; init; } = true;
}
