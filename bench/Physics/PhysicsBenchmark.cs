using System.Diagnostics;
using Engine;
using Engine.Testing;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Bench.Physics;

/// <summary>
/// Step cost of our physics layer against the library used directly, on the same scene: a pyramid of boxes 40 wide
/// plus 20 chains of 10 hinged links, settling for 600 steps of 0.02 s. Prints the median step time of each (ours
/// includes the contact dispatch), bytes allocated per step by our step and dispatch when nothing touches (target 0)
/// and with handled resting contacts next to the library's own figure for them, and last the ratio: the median of the
/// per-step ratios, the two worlds stepped in turn (target at most 1.10).
/// </summary>
internal static class PhysicsBenchmark
{
    private const int PyramidBase = 40;
    private const int Chains = 20;
    private const int Links = 10;
    private const int Steps = 600;
    private const float Dt = 0.02f;
    private const float Friction = PhysicsMaterial2D.DefaultFriction;
    private const float AngularDrag = 0.05f;

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        var steps = bench.Count(Steps);
        // A short run of each warms the JIT up; then the two worlds step in turn, one step each, so that a busy moment
        // of the machine falls on both sides of a step's ratio, and the median of those ratios is the figure.
        Alternate(bench.Count(100));
        var (raw, ours, ratios, bodies, profile) = Alternate(steps);
        output.WriteLine($"bodies: {bodies}");
        output.WriteLine($"joints: {Chains * Links}");
        output.WriteLine($"steps: {steps}");
        output.WriteLine($"raw_median_step_ms: {raw.Median:F3}");
        output.WriteLine($"ours_median_step_ms: {ours.Median:F3}");
        // Where our step's time went, mean per step: inside the library, our layer around it, the contact dispatch.
        output.WriteLine($"ours_library_ms: {profile.LibraryMilliseconds / steps:F3}");
        output.WriteLine($"ours_layer_ms: {profile.LayerMilliseconds / steps:F3}");
        output.WriteLine($"ours_dispatch_ms: {profile.DispatchMilliseconds / steps:F3}");
        output.WriteLine($"raw_mean_step_ms: {raw.Total / steps:F3}");
        output.WriteLine($"idle_dispatch_bytes_per_step: {IdleDispatchAllocation()}");
        // The library itself allocates in steps with touching contacts; our part is the difference.
        output.WriteLine($"touching_library_bytes_per_step: {RawTouchingAllocation()}");
        output.WriteLine($"touching_handled_bytes_per_step: {TouchingAllocation()}");
        output.WriteLine($"ratio: {ratios.Median:F3}");
    }

    /// <summary>Builds both scenes and steps them in turn <paramref name="steps"/> times: each side's step times and the per-step ratios, ours over raw.</summary>
    private static (Timings Raw, Timings Ours, Timings Ratios, int Bodies, StepProfile Profile) Alternate(int steps)
    {
        var rawWorld = new World(new AVector2(0, -9.81f));
        BuildRaw(rawWorld);
        var iterations = new SolverIterations
        {
            VelocityIterations = PhysicsWorld.DefaultVelocityIterations,
            PositionIterations = PhysicsWorld.DefaultPositionIterations,
            TOIVelocityIterations = Settings.TOIVelocityIterations,
            TOIPositionIterations = Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
        using var host = new HeadlessHost();
        var world = host.Runtime.Physics;
        BuildOurs();
        // The set-up's garbage goes first, as in every benchmark's measurement, so that both worlds step from memory
        // as a scene that has lived a while holds it.
        GC.Collect();
        world.Profile.Reset();
        var raw = new double[steps];
        var ours = new double[steps];
        var ratios = new double[steps];
        for (var i = 0; i < steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            rawWorld.Step(Dt, ref iterations);
            var between = Stopwatch.GetTimestamp();
            StepAndDispatch(world);
            raw[i] = Stopwatch.GetElapsedTime(start, between).TotalMilliseconds;
            ours[i] = Stopwatch.GetElapsedTime(between).TotalMilliseconds;
            ratios[i] = ours[i] / raw[i];
        }
        return (new Timings(raw), new Timings(ours), new Timings(ratios), world.BodyCount, world.Profile);
    }

    /// <summary>Bytes allocated per step by step and dispatch when bodies fly apart without touching.</summary>
    private static long IdleDispatchAllocation()
    {
        using var host = new HeadlessHost();
        var world = host.Runtime.Physics;
        world.Gravity = Vector2.Zero;
        for (var i = 0; i < 100; i++) OurBox(new Vector2(i * 3, 0), Vector2.One, autoMass: false).Velocity = new Vector2(0, 1);
        for (var i = 0; i < 10; i++) world.Step(Dt);
        return BytesPerStep(() => StepAndDispatch(world));
    }

    /// <summary>Bytes allocated per step by step and dispatch while 100 awake boxes rest on the ground, each with a contact handler.</summary>
    private static long TouchingAllocation()
    {
        using var host = new HeadlessHost();
        var world = host.Runtime.Physics;
        PhysicsScene.Ground(width: 400, centreX: 150);
        for (var i = 0; i < 100; i++)
        {
            var box = OurBox(new Vector2(i * 3, 0.5f), Vector2.One, autoMass: false);
            box.SleepMode = RigidbodySleepMode2D.NeverSleep;
            box.GameObject.AddComponent<ImpulseSum>();
        }
        for (var i = 0; i < 50; i++) StepAndDispatch(world);
        return BytesPerStep(() => StepAndDispatch(world));
    }

    /// <summary>The same resting boxes in the library used directly.</summary>
    private static long RawTouchingAllocation()
    {
        var world = new World(new AVector2(0, -9.81f));
        var ground = world.CreateBody(new AVector2(150, -0.5f), 0, BodyType.Static);
        ground.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(200, 0.5f), 1));
        for (var i = 0; i < 100; i++) RawBox(world, new Vector2(i * 3, 0.5f), Vector2.One).SleepingAllowed = false;
        for (var i = 0; i < 50; i++) world.Step(Dt);
        return BytesPerStep(() => world.Step(Dt));
    }

    /// <summary>A handler that reads every contact without allocating.</summary>
    private sealed class ImpulseSum : Component, ICollisionHandler
    {
        public float Total;

        public void OnCollisionStay2D(Collision2D collision) => Total += collision.TotalNormalImpulse();
    }

    private static void BuildOurs()
    {
        PhysicsScene.Ground(width: 200, centreX: 40);
        foreach (var (position, _) in PyramidBoxes()) OurBox(position, Vector2.One, autoMass: false);
        for (var c = 0; c < Chains; c++)
        {
            Rigidbody2D? previous = null;
            for (var l = 0; l < Links; l++)
            {
                var (center, _) = Link(c, l);
                var link = OurBox(center, new Vector2(1, 0.25f), autoMass: true);
                var hinge = link.GameObject.AddComponent<HingeJoint2D>();
                hinge.Anchor = new Vector2(-0.5f, 0);
                hinge.ConnectedBody = previous;
                previous = link;
            }
        }
    }

    private static Rigidbody2D OurBox(Vector2 position, Vector2 size, bool autoMass)
    {
        var go = new GameObject("Box");
        go.Transform.Position = position.ToVector3();
        var rb = go.AddComponent<Rigidbody2D>();
        rb.UseAutoMass = autoMass;
        go.AddComponent<BoxCollider2D>().Size = size;
        return rb;
    }

    private static void BuildRaw(World world)
    {
        var ground = world.CreateBody(new AVector2(40, -0.5f), 0, BodyType.Static);
        ground.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(100, 0.5f), 1)).Friction = Friction;
        foreach (var (position, _) in PyramidBoxes()) RawBox(world, position, new Vector2(1, 1));
        for (var c = 0; c < Chains; c++)
        {
            var previous = world.CreateBody(AVector2.Zero, 0, BodyType.Static);
            for (var l = 0; l < Links; l++)
            {
                var (center, pivot) = Link(c, l);
                var link = RawBox(world, center, new Vector2(1, 0.25f));
                world.Add(new RevoluteJoint(previous, link, pivot.ToAether(), pivot.ToAether(), true));
                previous = link;
            }
        }
    }

    private static Body RawBox(World world, Vector2 position, Vector2 size)
    {
        var body = world.CreateBody(position.ToAether(), 0, BodyType.Dynamic);
        body.AngularDamping = AngularDrag;
        body.IgnoreCCD = true;
        var fixture = body.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(size.X / 2, size.Y / 2), 1));
        fixture.Friction = Friction;
        return body;
    }

    private static IEnumerable<(Vector2 Position, int Row)> PyramidBoxes()
    {
        for (var row = 0; row < PyramidBase; row++)
        {
            var count = PyramidBase - row;
            for (var i = 0; i < count; i++) yield return (new Vector2(i * 1.05f - count * 0.525f, 0.5f + row), row);
        }
    }

    /// <summary>Centre of a link and the pivot at its left end; chains start level and swing down.</summary>
    private static (Vector2 Center, Vector2 Pivot) Link(int chain, int link)
    {
        var pivot = new Vector2(40 + chain * 2f + link, 30);
        return (pivot + new Vector2(0.5f, 0), pivot);
    }

    private static void StepAndDispatch(PhysicsWorld world)
    {
        world.Step(Dt);
        world.DispatchContacts();
    }

    /// <summary>Whole bytes allocated per call over 100 calls of <paramref name="step"/>.</summary>
    private static long BytesPerStep(Action step)
    {
        var run = Measurement.Run(100, step);
        return run.AllocatedBytes / run.Times.Count;
    }

    private static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);
}
