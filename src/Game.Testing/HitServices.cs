using Engine;
using Game.Shell;

namespace Game.Testing;

/// <summary>Marks copies of effect templates so tests can count them.</summary>
public sealed class EffectMark : Component;

/// <summary>The shell services a hit reaches, with countable effect templates.</summary>
public static class HitServices
{
    public static void Install()
    {
        new GameObject("HUD").AddComponent<UIController>();
        var pool = new GameObject("blood pool").AddComponent<PoolingEffectBlood>();
        pool.bloodTemplate = Template("blood");
        var references = new GameObject("references").AddComponent<GameReferences>();
        references.metalhitPrefap = Template("sparks");
    }

    public static int Count(string name)
    {
        var n = 0;
        foreach (var mark in EngineObject.FindObjectsByType<EffectMark>())
            if (mark.Name == name) n++;
        return n;
    }

    private static GameObject Template(string name) =>
        Runtime.Current.Templates.BuildPrototype(() => new GameObject(name).AddComponent<EffectMark>().GameObject);
}
