using System.Globalization;
using Engine;

namespace App;

/// <summary>Loads the scene the command line names (a build index or a name; scene 0 when none).</summary>
internal static class StartScene
{
    /// <summary>False (and logged) when no registered scene matches <paramref name="scene"/>.</summary>
    public static bool TryLoad(Runtime runtime, string? scene)
    {
        var definition = scene == null ? runtime.Scenes.Find(0)
            : int.TryParse(scene, NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? runtime.Scenes.Find(index)
            : runtime.Scenes.Find(scene);
        if (definition == null)
        {
            var known = string.Join(", ", runtime.Scenes.Registered.Select(d => $"{d.BuildIndex} {d.Name}"));
            Log.Error($"No scene '{scene ?? "0"}'; the scenes are: {known}.");
            return false;
        }
        runtime.Scenes.LoadImmediately(definition.BuildIndex);
        Log.Info($"Scene {definition.BuildIndex} '{definition.Name}' loaded.");
        return true;
    }
}
