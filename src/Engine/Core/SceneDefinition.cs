namespace Engine;

/// <summary>
/// A scene that code builds: a build index, a name and a builder. The builder creates the scene's objects and may
/// yield between steps, so that an asynchronous load spreads the work over frames.
/// </summary>
/// <param name="ExpectedSteps">How many yields the builder makes, for the progress of an asynchronous load.</param>
public sealed record SceneDefinition(int BuildIndex, string Name, Func<Scene, IEnumerable<object?>> Build, int ExpectedSteps = 1)
{
    /// <summary>A scene built in one go.</summary>
    public static SceneDefinition Simple(int buildIndex, string name, Action<Scene> build) =>
        new(buildIndex, name, s => BuildOnce(s, build));

    private static IEnumerable<object?> BuildOnce(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield break;
    }
}
