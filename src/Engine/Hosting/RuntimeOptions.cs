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

    /// <summary>
    /// Whether the log is also written to "log.txt" in the data folder, from <see cref="Runtime.OpenLogFile"/> or the
    /// first frame on, starting with the lines logged before; default false.
    /// </summary>
    public bool WriteLogFile { get; init; }

    /// <summary>Whether the wall clock advances with the frames instead of reading the real time (headless runs, replays); default false.</summary>
    public bool ClockFollowsFrames { get; init; }

    /// <summary>Fault injection for tests: see <see cref="DataFolder.BeforeStep"/>.</summary>
    public Action<FileStep, string>? FileFaults { get; init; }

    /// <summary>True for hosts without a window (tests, benchmarks, --headless).</summary>
    public bool Headless { get; init; } = true;
}
