using Engine;
using Game.Shell;

namespace Game.Tests.Guards;

/// <summary>
/// Every registered template, spawned into the sandbox through the item bar, runs 300 frames without an error, a
/// warning, an exception or a body leaving the world, and erasing it gives back its live-item counts (once what it
/// fired has ended). The table is
/// the template registry itself, so a template is covered the day it is registered.
/// </summary>
public sealed class EveryTemplateTests
{
    private const int Frames = 300;

    /// <summary>Seconds the counts may take to return after the erase, while what the item fired (a rocket on its fuse) ends.</summary>
    private const float ProductsSeconds = 6;

    /// <summary>Farther than any map reaches, world units: a body past it has flown off or exploded.</summary>
    private const float WorldBound = 10_000;

    /// <summary>Warnings that are part of a template's behaviour, with the reason; anything else logged fails.</summary>
    private static readonly Dictionary<string, (string Text, string Reason)[]> AllowedWarnings = new(StringComparer.Ordinal);

    public static TheoryData<string> TemplateNames()
    {
        using var game = new GameFixture();
        return [.. game.Host.Runtime.Templates.Names.Order(StringComparer.Ordinal)];
    }

    /// <summary>Two modules giving one name leave only the later template, and the bar's entry silently spawns it.</summary>
    [Fact]
    public void TheGameGivesEveryTemplateANameOfItsOwn()
    {
        using var game = new GameFixture();
        Assert.Empty(game.Host.Runtime.Templates.Redefined);
    }

    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void SpawnedFromTheBarItRunsCleanAndErasesCleanly(string template)
    {
        using var sandbox = new SandboxScene();
        var countsBefore = LiveCounts();
        using var log = new LogCapture();

        var spawned = sandbox.SpawnFromBar(template, sandbox.OpenAir);
        Assert.True(spawned != null, $"The bar spawned no {template}: {sandbox.Toast}");
        for (var frame = 0; frame < Frames; frame++)
        {
            sandbox.Host.RunFrame();
            AssertEveryBodyInTheWorld(template, frame);
        }
        if (spawned) sandbox.Erase(spawned);
        sandbox.Host.RunFrames(2);
        // What the item fired before it went (a robot's rocket) counts itself out when it ends in its turn.
        for (var waited = 0f; waited < ProductsSeconds && !SameCounts(LiveCounts(), countsBefore); waited += 0.1f) sandbox.Host.RunSeconds(0.1f);

        Assert.Equal(countsBefore, LiveCounts());
        var allowed = AllowedWarnings.GetValueOrDefault(template, []);
        var problems = log.Problems.Where(p => p.Level > LogLevel.Warning || !allowed.Any(a => p.Message.Contains(a.Text, StringComparison.Ordinal)));
        Assert.Empty(problems.Select(p => $"[{p.Level}] {p.Message}"));
    }

    private static void AssertEveryBodyInTheWorld(string template, int frame)
    {
        foreach (var body in EngineObject.FindObjectsByType<Rigidbody2D>())
        {
            var p = body.Position;
            var inside = float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(body.Velocity.X) && float.IsFinite(body.Velocity.Y)
                && MathF.Abs(p.X) < WorldBound && MathF.Abs(p.Y) < WorldBound;
            Assert.True(inside, $"{template}: body '{body.GameObject.Name}' left the world at frame {frame}: {p}, speed {body.Velocity}");
        }
    }

    private static bool SameCounts(Dictionary<string, int> a, Dictionary<string, int> b) =>
        a.Count == b.Count && a.All(e => b.TryGetValue(e.Key, out var n) && n == e.Value);

    /// <summary>The live-item table without the ids at 0 (an id that falls back to 0 stays in the table).</summary>
    private static Dictionary<string, int> LiveCounts() =>
        ItemBarController.ItemCountDict.Where(e => e.Value != 0).ToDictionary(e => e.Key, e => e.Value);
}
