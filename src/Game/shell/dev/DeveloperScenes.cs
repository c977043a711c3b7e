using Engine;

namespace Game.Shell;

/// <summary>The two developer scenes, reachable only with --scene: "DevInput" (build index 200) and "DevShell" (201).</summary>
public static class DeveloperScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(DevInputScene.Definition);
        runtime.Scenes.Register(DevShellScene.Definition);
    }
}
