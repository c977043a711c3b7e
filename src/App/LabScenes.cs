using Engine;

namespace App;

/// <summary>The engine's look-at-it scenes, reachable with --scene: the presentation lab and the UI widget lab.</summary>
internal static class LabScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(LabScene.Definition);
        UiLabScene.Register(runtime.Scenes);
    }
}
