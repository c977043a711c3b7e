using Engine;

namespace Game;

/// <summary>The game's single entry for the host: registers the scenes (build index 0 starts the game).</summary>
public static class GameSetup
{
    public const string StartSceneName = "StartScene";
    public const string SampleSceneName = "SampleScene";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SceneDefinition.Simple(0, StartSceneName, AddMainCamera));
        runtime.Scenes.Register(SceneDefinition.Simple(1, SampleSceneName, AddMainCamera));
    }

    private static void AddMainCamera(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
    }
}
