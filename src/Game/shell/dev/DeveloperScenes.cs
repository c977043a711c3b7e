using Engine;

namespace Game.Shell;

/// <summary>The shell's two developer scenes, which the game does not link to; opened with --scene: "DevInput" (build index 200) and "DevShell" (201).</summary>
public static class DeveloperScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(DevInputScene.Definition);
        runtime.Scenes.Register(DevShellScene.Definition);
    }
}
