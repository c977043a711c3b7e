/*
 * Turns the command line into an immutable record and that record into the engine's start options.
 * TryParse walks the arguments once, replacing the record at each option; options that take a
 * value fetch it through TryValue, which moves the loop's index, and errors leave through Fail.
 * Rules that involve two options run after the loop, so the order of arguments does not affect
 * them. ToRuntimeOptions then settles what depends on the kind of run, such as the seed and the
 * clock.
 */
using System.Globalization;
using Engine;

namespace App;

/// <summary>The game's command line, parsed. <see cref="Scene"/> is a build index or a scene name; null starts scene 0.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// Kept in step by hand with the switch in TryParse, and with ScreenshotFrames and ReplaySeed,
    /// whose values 60 and 1 are written out here. The blank last line makes the text end with a
    /// line break.
    /// </summary>
    public const string Usage = """
        Usage: Sandbox [options]
          --headless       run without a window
          --frames N       run N frames, then exit with code 0
          --seed S         seed of the game's random numbers (default: from the clock; 1 for an --input replay)
          --data DIR       data folder (default: $SANDBOX_DATA, else the per-user data folder)
          --scene SCENE    start in this scene, by build index or name (default: 0)
          --offline        start with the "online" setting switched off
          --screenshot F   save the window's picture to F after the last frame (60 frames unless --frames), then exit;
                           not with --headless
          --input F        replay a recorded touch script (lines: frame pointerId phase x y), 1/60 s per frame
          --help           print this text
        Exit codes: 0 done, 1 the game failed (see log.txt in the data folder), 2 bad command line.

        """;

    public bool Headless { get; init; }
    /// <summary>
    /// Null means no limit, so a headless run goes on until Ctrl+C; 0 is accepted and runs no
    /// headless frame.
    /// </summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Null, unlike 0, means not given: ToRuntimeOptions then picks the replay seed or the clock.
    /// </summary>
    public int? Seed { get; init; }
    public string? DataFolder { get; init; }
    public string? Scene { get; init; }
    public bool Offline { get; init; }
    public bool Help { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Besides naming the script, a non-null path makes ToRuntimeOptions fix the default seed and
    /// tie the clock to the frames.
    /// </summary>
    public string? InputPath { get; init; }

    /// <summary>Frames a screenshot run takes when no --frames is given.</summary>
    public const int ScreenshotFrames = 60;

    /// <summary>Seed of an --input replay when no --seed is given, so that a replay plays the same every time.</summary>
    public const int ReplaySeed = 1;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string? error)
    {
        // After a failure this still holds the options read before the bad argument, so use it
        // only when the result is true.
        options = new AppOptions();
        error = null;
        // For "--frames 10 --offline", TryValue moves i from 0 to 1 and the loop goes on at 2. A
        // repeated option overwrites the earlier one.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--offline":
                    options = options with { Offline = true };
                    break;
                // Parsing goes on after this, so a bad argument later in the line still fails.
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, out var frames, out error)) return false;
                    // NumberStyles.None admits digits only: "-5", "+5" and numbers above
                    // int.MaxValue are refused.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                        return Fail($"--frames needs a whole number of frames, not '{frames}'.", out error);
                    options = options with { Frames = n };
                    break;
                case "--seed":
                    if (!TryValue(args, ref i, out var seed, out error)) return false;
                    // A sign is allowed here, so "-7" is a valid seed.
                    if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                        return Fail($"--seed needs a whole number, not '{seed}'.", out error);
                    options = options with { Seed = s };
                    break;
                case "--data":
                    if (!TryValue(args, ref i, out var data, out error)) return false;
                    options = options with { DataFolder = data };
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, out var scene, out error)) return false;
                    options = options with { Scene = scene };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var shot, out error)) return false;
                    options = options with { ScreenshotPath = shot };
                    break;
                case "--input":
                    if (!TryValue(args, ref i, out var input, out error)) return false;
                    options = options with { InputPath = input };
                    break;
                default:
                    return Fail($"Unknown option '{arg}'.", out error);
            }
        }
        if (options.ScreenshotPath != null && options.Headless)
            return Fail("--screenshot needs the window: it cannot be used with --headless.", out error);
        // Done after the loop so that a --frames standing behind --screenshot still wins over the
        // default.
        if (options.ScreenshotPath != null && options.Frames == null) options = options with { Frames = ScreenshotFrames };
        return true;
    }

    /// <summary>
    /// The engine options of this run: the game's settings defaults, the log file, the overrides of switches, and a
    /// wall clock that follows the frames in headless runs and replays (real in ordinary play).
    /// </summary>
    public RuntimeOptions ToRuntimeOptions() => new()
    {
        Seed = Seed ?? (InputPath != null ? ReplaySeed : Environment.TickCount),
        DataFolder = DataFolder,
        Headless = Headless,
        SettingsDefaultsPath = Path.Combine(AppContext.BaseDirectory, GameSettings.FileName),
        SettingsOverrides = Offline ? new Dictionary<string, object?> { ["online"] = false } : null,
        WriteLogFile = true,
        ClockFollowsFrames = Headless || InputPath != null,
    };

    /// <summary>
    /// Moves i onto the value only on success; on failure i still points at the option, which the
    /// message names.
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value, out string? error)
    {
        value = "";
        // A following "--" word counts as a missing value, so "--data --offline" fails instead of
        // naming a folder "--offline". A single dash passes, which negative seeds rely on.
        if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            return Fail($"{args[i]} needs a value.", out error);
        value = args[++i];
        error = null;
        return true;
    }

    /// <summary>
    /// Returns false in every case, so a caller can set the error and leave in one statement.
    /// </summary>
    private static bool Fail(string message, out string? error)
    {
        error = message;
        return false;
    }
}
