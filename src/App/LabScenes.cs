using Engine;

namespace App;

/// <summary>
/// The look-at-it scenes, reachable only with --scene: the engine's presentation lab and UI widget lab, and the game's
/// two developer scenes.
/// </summary>
internal static class LabScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(LabScene.Definition);
        UiLabScene.Register(runtime.Scenes);
        Game.Shell.DeveloperScenes.Register(runtime);
    }
}
