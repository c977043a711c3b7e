namespace Engine;

/// <summary>What a host passes when it boots the engine.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Seed of the random service; default 1.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The data folder; null resolves the platform default.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The game's settings defaults file; null reads no defaults (engine tests).</summary>
    public string? SettingsDefaultsPath { get; init; }

    /// <summary>Settings that win over both settings files (command-line switches, tests).</summary>
    public IReadOnlyDictionary<string, object?>? SettingsOverrides { get; init; }

    /// <summary>Whether the log is also written to "log.txt" in the data folder; default false.</summary>
    public bool WriteLogFile { get; init; }

    /// <summary>True for hosts without a window (tests, benchmarks, --headless).</summary>
    public bool Headless { get; init; } = true;
}
