namespace Engine.Testing;

/// <summary>
/// The normal game loop with no window: no renderer, no audio output, a fixed 1/60 s clock (the wall clock follows
/// the frames too) and a temporary data folder that is deleted on dispose. Tests and benchmarks drive it frame by frame.
/// </summary>
/// <remarks>
/// The game's settings defaults are read when a "settings.json" sits next to the test assembly (game tests);
/// <c>settings</c> overrides keys on top of them. An exception that game code throws inside a frame is contained
/// as in the game, and then fails that frame's <see cref="RunFrame"/> unless <see cref="FailOnFaults"/> is off, so tests see errors.
/// </remarks>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsDataFolder;
    private (Exception Error, string Where)? firstFault;

    /// <param name="fileFaults">Sees every step of the data folder on the file system and may throw to stand for a fault there (a kill, a full disk).</param>
    public HeadlessHost(int seed = 1, string? dataFolder = null, IReadOnlyDictionary<string, object?>? settings = null, Action<FileStep, string>? fileFaults = null)
    {
        ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "sandbox-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        var defaults = Path.Combine(AppContext.BaseDirectory, GameSettings.FileName);
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            DataFolder = DataFolder,
            Headless = true,
            SettingsDefaultsPath = File.Exists(defaults) ? defaults : null,
            SettingsOverrides = settings,
            ClockFollowsFrames = true,
            FileFaults = fileFaults,
        });
        Runtime.Faults.Reported += (error, where) => firstFault ??= (error, where);
    }

    /// <summary>Whether a fault inside a frame makes <see cref="RunFrame"/> throw; default true. Tests of the containment itself turn it off.</summary>
    public bool FailOnFaults { get; set; } = true;

    public Runtime Runtime { get; }
    public string DataFolder { get; }
    public KeyValueStore Store => Runtime.Store;
    public GameSettings Settings => Runtime.Settings;

    /// <summary>Seconds one headless frame advances: 1 / target frame rate.</summary>
    public float FrameSeconds => 1f / Runtime.Time.TargetFrameRate;

    /// <summary>Runs one frame; throws <see cref="FaultInFrameException"/> when game code threw inside it (see <see cref="FailOnFaults"/>).</summary>
    public void RunFrame()
    {
        firstFault = null;
        Runtime.RunFrame(FrameSeconds);
        if (FailOnFaults && firstFault is var (error, where)) throw new FaultInFrameException(Runtime.Time.FrameCount, where, error);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds * Runtime.Time.TargetFrameRate - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (!ownsDataFolder) return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open on a slow disk: the temp folder is left for the system to clean.
        }
    }
}
