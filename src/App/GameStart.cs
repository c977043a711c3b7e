using Engine;

namespace App;

/// <summary>
/// Starts the game on a booted engine as the command line asks, for the app and its tests alike: the game's scenes
/// and the labs, the touch script to replay (read and checked by <see cref="StartFiles"/>), then the first scene. A replay runs on a wall clock that starts at
/// <see cref="ReplayClockStart"/> and moves with the frames, so the same script meets the same times in every run.
/// </summary>
public static class GameStart
{
    /// <summary>Where the wall clock of a replay starts.</summary>
    public static readonly DateTime ReplayClockStart = new(2024, 5, 1, 12, 0, 0);

    /// <summary>
    /// Registers and loads the first scene; <paramref name="input"/> plays <paramref name="script"/>, or is null.
    /// False (and logged) when the scene is unknown.
    /// </summary>
    public static bool TryStart(Runtime runtime, AppOptions options, InputScript? script, out InputScriptPlayer? input)
    {
        Log.Info($"Sandbox starting: data folder {runtime.Data.Root}, seed {runtime.Random.Seed}.");
        Game.GameSetup.Register(runtime);
        LabScenes.Register(runtime);
        input = script != null ? new InputScriptPlayer(script) : null;
        if (input != null) runtime.Clock.Follow(ReplayClockStart);
        return StartScene.TryLoad(runtime, options.Scene);
    }
}
