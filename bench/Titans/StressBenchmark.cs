using System.Numerics;
using Bench.Items;
using Engine;
using Engine.Testing;
using Game.Ragdoll;
using Game.Testing;
using Game.Titans;

namespace Bench.Titans;

/// <summary>
/// The sandbox at its busiest: the gunman, TV and winged titans in the automatic fight against the 5 ragdolls of a
/// pile of 300 items (<see cref="PileScene"/>, no titans among them), under 2,000 particles raining on it. Headless and
/// seeded; the scene is played once unmeasured first (so every attack has been compiled), then again: after a 2 s
/// warm-up it measures 60 s of game time and prints the titans present (the TV titan is looked up by its template name
/// and left out, said so, when the game has none), when each titan died, the live particles, the physics' share of a
/// frame, the allocations per frame, and last the worst and the median frame time (logic and physics; targets median
/// ≤ 4 ms, worst ≤ 16 ms).
/// </summary>
internal static class StressBenchmark
{
    /// <summary>The TV titan's template, which only a game that has the TV titans registers.</summary>
    private const string TvTitan = "TitanTV";

    private const int Items = 300, QuickItems = 20;
    private const int Emitters = 4, DropsPerEmitter = 500;
    private const float WarmUpSeconds = 2, MeasuredSeconds = 60;

    /// <summary>Spacing of the titans along the floor around the view's centre, and their height above it, world units.</summary>
    private const float TitanSpacing = 7, TitanHeight = 0.5f;

    /// <summary>Height of the rain's emitters above the floor, world units.</summary>
    private const float RainHeight = 16;

    public static void Run(BenchmarkRun bench) => ItemArena.WarmThenMeasure(bench, Play);

    /// <summary>Builds the scene and plays it, printing to <paramref name="output"/> when there is one (the warming play prints nothing).</summary>
    private static void Play(BenchmarkRun bench, TextWriter? output)
    {
        using var pile = bench.Quick ? new PileScene(int.MaxValue, items: QuickItems, settleSeconds: 0.5f, titans: false)
            : new PileScene(int.MaxValue, items: Items, titans: false);
        var host = pile.Sandbox.Host;
        var floor = GameObject.Find("ground")?.GetComponent<Collider2D>()?.Bounds ?? throw new InvalidOperationException("The map has no floor.");
        var centre = pile.Sandbox.Camera.Transform.Position.X;

        var names = new List<string> { GunmanContent.TitanName, WingContent.TitanName };
        if (host.Runtime.Templates.Contains(TvTitan)) names.Insert(1, TvTitan);
        else output?.WriteLine($"tv_titan: missing (no template {TvTitan}); run without it");
        var titans = new List<TitanAction>();
        for (var i = 0; i < names.Count; i++)
        {
            var x = centre + (i - (names.Count - 1) / 2f) * TitanSpacing;
            var root = host.Runtime.Templates.Instantiate(names[i], new Vector3(x, floor.YMax + TitanHeight, 0), Quaternion.Identity)!;
            root.Name = names[i];
            titans.Add(root.GetComponent<TitanAction>()!);
        }

        var rain = new List<ParticleSystem>();
        for (var e = 0; e < Emitters; e++)
        {
            var emitter = ParticleRain.Emitter("stress rain", new Vector2(centre + (e - 1.5f) * 6, floor.YMax + RainHeight), width: 5, DropsPerEmitter,
                rate: DropsPerEmitter / 1.5f, lifetime: 2, MinMaxCurve.Between(0.5f, 2), bounce: 0.3f, lifetimeLoss: 0.1f);
            emitter.GameObject.SetActive(true);
            rain.Add(emitter);
        }
        var fight = AutoAttackManager.Instance ?? throw new InvalidOperationException("The sandbox has no fight switch.");
        if (!fight.IsActive) fight.AutoAttackChanged();
        host.RunFrames(bench.Count((int)(WarmUpSeconds * 60)));

        var physics = host.Runtime.Physics;
        physics.Profile.Reset();
        var frames = bench.Count((int)(MeasuredSeconds * 60));
        var deathFrames = new int[titans.Count];
        Array.Fill(deathFrames, -1);
        var run = Measurement.Frames(host, frames, frame =>
        {
            for (var i = 0; i < titans.Count; i++)
                if (deathFrames[i] < 0 && titans[i].isDeath) deathFrames[i] = frame;
        });
        if (output == null) return;
        var deaths = Enumerable.Range(0, titans.Count).Where(i => deathFrames[i] >= 0).Select(i => $"{names[i]} at {deathFrames[i] / 60f:F1} s").ToList();
        var p = physics.Profile;
        ItemArena.Print(output, host, PileScene.Ragdolls, o =>
        {
            o.WriteLine($"items: {pile.Spawned.Count - PileScene.Ragdolls}");
            o.WriteLine($"titans: {string.Join(", ", names)}");
            o.WriteLine($"titan_deaths: {(deaths.Count == 0 ? "none" : string.Join(", ", deaths))}");
            o.WriteLine($"live_particles: {rain.Sum(r => r.ParticleCount)}");
            o.WriteLine($"physics_ms_per_frame: {(p.LibraryMilliseconds + p.LayerMilliseconds + p.DispatchMilliseconds) / frames:F3}");
            o.WriteLine($"logic_ms_per_frame: {Math.Max(0, run.Times.Total / frames - (p.LibraryMilliseconds + p.LayerMilliseconds + p.DispatchMilliseconds) / frames):F3}");
        }, frames, run);
    }
}
