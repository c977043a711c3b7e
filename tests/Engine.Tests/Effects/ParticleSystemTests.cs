/*
 * Runs particle systems frame by frame in a headless host and checks how they emit, age, stop,
 * draw and get copied. A test builds its systems through the shared helper, which switches an
 * object on after its settings are in place, then advances the host and reads the result from
 * counts, from a particle buffer it fills, or from a recording painter. The helper takes no host,
 * because new objects join the run that is current, so a host must exist before a system is made.
 * The fixed seed keeps the random choices repeatable.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Effects;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 7);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds an inactive object, lets the caller configure the system, and activates it last.
    /// Activation is what starts a play-on-awake system, so settings made in the callback are in
    /// force from its first moment; a system added to an active object could start with its
    /// defaults.
    /// </summary>
    private static ParticleSystem Emitter(Action<ParticleSystem> setup, Transform? parent = null, string name = "fx")
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        // Set to zero before the callback runs, so bursts and manual emission give exact counts,
        // while a callback that sets a rate still wins.
        ps.Emission.RateOverTime = 0;
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    /// <summary>
    /// Sits beside the system on the same object and counts the interface calls, so the test can
    /// tell them apart from the Stopped event.
    /// </summary>
    private sealed class StopListener : Component, IParticleSystemStopped
    {
        public int Calls;
        public void OnParticleSystemStopped() => Calls++;
    }

    /// <summary>
    /// The rows are burst, maximum and expected count: 50 fits into 1000, 50 is cut to 30, and a
    /// burst of zero emits nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 1000, 50)]
    [InlineData(50, 30, 30)]
    [InlineData(0, 10, 0)]
    public void ABurstEmitsItsCountUpToTheMaximum(int burst, int max, int expected)
    {
        var ps = Emitter(p =>
        {
            p.Main.MaxParticles = max;
            p.Emission.AddBurst(new ParticleBurst(0, burst));
        });
        host.RunFrames(3);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void ARateAndRepeatedBurstsEmitOverTheCycle()
    {
        var rate = Emitter(p => p.Emission.RateOverTime = 20);
        // Two particles at 0.1, 0.3 and 0.5 seconds make 3 × 2 = 6, all inside the one second that
        // is run.
        var bursts = Emitter(p => p.Emission.AddBurst(new ParticleBurst(0.1f, 2, 2, Cycles: 3, Interval: 0.2f)));
        host.RunSeconds(1);
        // 20 per second for one second is 20; one either way is allowed for how the frames divide
        // the time.
        Assert.InRange(rate.ParticleCount, 19, 21);
        Assert.Equal(6, bursts.ParticleCount);
    }

    [Fact]
    public void AOneShotStaysPlayingUntilItsLastParticleDiesThenReportsStoppedOnceAndActs()
    {
        var ps = Emitter(p =>
        {
            p.Main.Duration = 0.2f;
            p.Main.Loop = false;
            p.Main.StartLifetime = 0.5f;
            p.Main.StopAction = ParticleStopAction.Destroy;
            p.Emission.AddBurst(new ParticleBurst(0, 5));
        });
        var listener = ps.GameObject.AddComponent<StopListener>();
        var stoppedEvents = 0;
        ps.Stopped += _ => stoppedEvents++;

        // At 0.4 s the 0.2 s emission is over, but the burst from time 0 lives for 0.5 s, so the
        // system has stopped emitting and still counts as playing. The next 0.3 s take it to 0.7
        // s, past the last death.
        host.RunSeconds(0.4f);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.True(ps.IsEffectAlive());
        host.RunSeconds(0.3f);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEffectAlive());
        Assert.Equal(1, stoppedEvents);
        Assert.Equal(1, listener.Calls);
        // The stop action's destruction is checked after one more frame, which gives it time to
        // take effect.
        host.RunFrame();
        Assert.False(ps.GameObject.IsAlive);
    }

    [Fact]
    public void StopEndsPlayingAtOnceAndEitherLetsParticlesFinishOrClearsThem()
    {
        var gentle = Emitter(p => p.Emission.RateOverTime = 50);
        var hard = Emitter(p => p.Emission.RateOverTime = 50);
        var stops = 0;
        hard.Stopped += _ => stops++;
        host.RunSeconds(0.5f);

        // The default behaviour ends emission and leaves live particles alone. IsPlaying turns
        // false at once even so, unlike a one-shot that runs out by itself and keeps playing until
        // its last particle dies.
        gentle.Stop();
        hard.Stop(stopBehavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(gentle.IsPlaying);
        Assert.False(gentle.IsEmitting);
        Assert.True(gentle.ParticleCount > 0);
        Assert.Equal(0, hard.ParticleCount);
        // Read without running a frame, so the clearing stop must raise the event within the call
        // itself.
        Assert.Equal(1, stops);

        var before = gentle.ParticleCount;
        host.RunSeconds(0.5f);
        // An equal count means that nothing was emitted after the stop and nothing died, so this
        // relies on the default lifetime outlasting the roughly one second the oldest particles
        // reach.
        Assert.Equal(before, gentle.ParticleCount);

        gentle.Play();
        Assert.True(gentle.IsEmitting);
    }

    [Fact]
    public void PlayStopAndClearReachChildSystemsOnlyWhenAsked()
    {
        // The parent's rate stays at zero, so it holds no particles of its own and whatever keeps
        // the effect alive below must come from the child.
        var parent = Emitter(p => p.Main.PlayOnAwake = false);
        var child = Emitter(p =>
        {
            p.Main.PlayOnAwake = false;
            p.Emission.RateOverTime = 50;
        }, parent.Transform);

        parent.Play(withChildren: false);
        Assert.False(child.IsPlaying);
        // The parent is already playing here, yet the call must still pass on to the child, which
        // the first call left out.
        parent.Play();
        Assert.True(child.IsEmitting);
        host.RunSeconds(0.2f);
        parent.Stop(withChildren: false);
        Assert.True(child.IsEmitting);
        // The parent has stopped and is empty; the default query looks at the child as well and
        // finds it emitting, while the query without children reports the parent alone.
        Assert.True(parent.IsEffectAlive());
        Assert.False(parent.IsEffectAlive(withChildren: false));
        // Stopping comes first so that the child cannot refill after the clear; both calls reach
        // it by default.
        parent.Stop();
        parent.Clear();
        Assert.Equal(0, child.ParticleCount);
        Assert.False(parent.IsEffectAlive());
    }

    [Fact]
    public void GravityModifierPullsParticlesWithAShareOfThePhysicsGravity()
    {
        host.Runtime.Physics.Gravity = new Vector2(0, -10);
        var ps = Emitter(p =>
        {
            // With no start speed, the velocity read later comes from gravity alone.
            p.Main.StartSpeed = 0;
            p.Main.GravityModifier = 0.5f;
            p.Main.SimulationSpace = ParticleSimulationSpace.World;
        });
        ps.Emit(1);
        host.RunSeconds(1);
        var buffer = new Particle[1];
        ps.GetParticles(buffer);
        // -10 × 0.5 over one second gives -5, compared to one decimal because the time is made up
        // of frame steps.
        Assert.Equal(-5, buffer[0].Velocity.Y, 1);
        Assert.Equal(0, buffer[0].Velocity.X, 3);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 3f)]
    public void WorldParticlesStayBehindAMovingEmitterAndLocalOnesFollowIt(ParticleSimulationSpace space, float expectedX)
    {
        var ps = Emitter(p =>
        {
            p.Main.StartSpeed = 0;
            p.Main.SimulationSpace = space;
            // Without a shape the particle is born at the emitter's origin, so its X is exactly 0
            // before the emitter moves.
            p.Shape.Enabled = false;
        });
        ps.Emit(1);
        // The emitter moves after the particle exists: a world particle is still drawn at 0, a
        // local one is carried along to 3.
        ps.Transform.Position = new Vector3(3, 0, 0);
        host.RunFrame();
        var drawn = RecordingPainter.Of(ps).Shapes.Single();
        Assert.Equal(expectedX, drawn.Position.X, 3);
    }

    [Fact]
    public void LiveParticlesCanBeReadChangedAndWrittenBack()
    {
        var ps = Emitter(p => p.Main.StartLifetime = 10);
        ps.Emit(4);
        var buffer = new Particle[ps.Main.MaxParticles];
        var n = ps.GetParticles(buffer);
        Assert.Equal(4, n);
        // No frame has run since the emission, so the full lifetime of 10 is still there and can
        // be compared exactly.
        Assert.All(buffer[..n], p => Assert.Equal(10, p.RemainingLifetime));
        // A negative remaining lifetime marks the particle as dead, and the next frames remove it:
        // 4 - 1 = 3.
        buffer[1].RemainingLifetime = -1;
        buffer[2].StartColor = Color.Red;
        ps.SetParticles(buffer, n);
        host.RunFrames(2);
        Assert.Equal(3, ps.ParticleCount);
        ps.GetParticles(buffer);
        // Removal may change the order, so the red particle is searched for among the three just
        // read; slots after them still hold old data.
        Assert.Contains(buffer[..3], p => p.StartColor == Color.Red);
    }

    [Theory]
    [InlineData(40, 1000, 40)]
    [InlineData(40, 30, 30)]
    public void WrittenParticlesBeyondThoseHeldAreKeptUpToTheMaximum(int written, int max, int expected)
    {
        var ps = Emitter(p =>
        {
            p.Main.MaxParticles = max;
            p.Main.StartLifetime = 10;
        });
        // One particle is held before the write, so nearly all of the written ones lie beyond the
        // held count and the system has to grow to take them.
        ps.Emit(1);
        var buffer = new Particle[written];
        Array.Fill(buffer, new Particle { StartLifetime = 10, RemainingLifetime = 10 });
        ps.SetParticles(buffer);
        Assert.Equal(expected, ps.ParticleCount);
        // The buffer has room for everything written, so a result of 30 shows the system's maximum
        // and not the buffer's length.
        Assert.Equal(expected, ps.GetParticles(new Particle[written]));
    }

    [Fact]
    public void ColourAndSizeFollowTheParticlesAge()
    {
        var ps = Emitter(p =>
        {
            p.Main.StartLifetime = 1;
            p.Main.StartSize = 2;
            p.Main.StartColor = new Color(1, 1, 1, 1);
            p.OverLifetime.Color = Gradient.Between(Color.White, Color.White.WithAlpha(0));
            p.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 1, 1, 0));
        });
        ps.Emit(1);
        // Half of the one second life: size is 2 × 0.5 = 1, and alpha is halfway from 1 to 0, so
        // 0.5.
        host.RunSeconds(0.5f);
        var drawn = RecordingPainter.Of(ps).Shapes.Single();
        Assert.Equal(1, drawn.Size.X, 1);
        Assert.Equal(0.5f, drawn.Color.A, 1);
    }

    [Theory]
    [InlineData(ParticleEmitterShape.Cone)]
    [InlineData(ParticleEmitterShape.Circle)]
    [InlineData(ParticleEmitterShape.Box)]
    [InlineData(ParticleEmitterShape.Point)]
    public void ShapesPlaceAndAimParticlesInsideTheirBounds(ParticleEmitterShape shape)
    {
        var ps = Emitter(p =>
        {
            // A speed above zero is needed, since the heading is taken from the velocity.
            p.Main.StartSpeed = 1;
            p.Shape.Shape = shape;
            p.Shape.Radius = 2;
            p.Shape.Angle = 30;
            p.Shape.Arc = 90;
            p.Shape.BoxSize = new Vector2(4, 1);
        });
        // Read back without running a frame, so the positions are those at birth and can be held
        // against the shape's bounds.
        ps.Emit(200);
        var buffer = new Particle[200];
        ps.GetParticles(buffer);
        foreach (var p in buffer)
        {
            var heading = Mathf.AngleOf(p.Velocity.ToVector2());
            switch (shape)
            {
                case ParticleEmitterShape.Cone:
                    // Headings centre on 90 degrees. The cone's angle of 30 reaches that far to
                    // either side, 60 to 120, and its particles start on a line of half-width 2 at
                    // Y 0.
                    Assert.InRange(heading, 59.9f, 120.1f);
                    Assert.Equal(0, p.Position.Y, 4);
                    Assert.InRange(p.Position.X, -2, 2);
                    break;
                case ParticleEmitterShape.Circle:
                    // An arc of 90 is split around 90 degrees, giving 45 to 135; the point shape
                    // below uses the same arc but starts at the origin.
                    Assert.InRange(heading, 44.9f, 135.1f);
                    Assert.InRange(p.Position.Length(), 0, 2.0001f);
                    break;
                case ParticleEmitterShape.Box:
                    // A box gives one shared heading; its size of 4 × 1 reaches 2 and 0.5 from the
                    // middle.
                    Assert.Equal(90, heading, 3);
                    Assert.InRange(p.Position.X, -2, 2);
                    Assert.InRange(p.Position.Y, -0.5f, 0.5f);
                    break;
                default:
                    Assert.InRange(heading, 44.9f, 135.1f);
                    Assert.Equal(Vector3.Zero, p.Position);
                    break;
            }
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        // Opens a host of its own for the seed and returns plain positions, which stay readable
        // after that host is gone.
        static Vector3[] Run(int seed)
        {
            using var h = new HeadlessHost(seed);
            var ps = Emitter(p =>
            {
                p.Emission.RateOverTime = 30;
                p.Main.StartSpeed = MinMaxCurve.Between(1, 5);
            });
            h.RunSeconds(1);
            var buffer = new Particle[ps.ParticleCount];
            ps.GetParticles(buffer);
            return [.. buffer.Select(p => p.Position)];
        }
        // Ends the class's host first, so that the hosts made in Run are the current run when
        // Emitter creates objects. The class disposes it again afterwards, so a second Dispose
        // must do no harm.
        host.Dispose();
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void ReactivatingAPlayOnAwakeEffectStartsItAfresh()
    {
        var ps = Emitter(p =>
        {
            p.Main.Duration = 0.1f;
            p.Main.Loop = false;
            p.Main.StartLifetime = 0.1f;
            p.Emission.AddBurst(new ParticleBurst(0, 3));
        });
        // Emission and lifetime last 0.1 s each, so the effect is well over by now and the three
        // particles counted below come from a new burst.
        host.RunSeconds(0.5f);
        Assert.True(ps.IsStopped);
        ps.GameObject.SetActive(false);
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsPlaying);
        host.RunFrames(2);
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void CopiesOfATemplateOwnTheirSettingsAndPlayOnTheirOwn()
    {
        var proto = host.Runtime.Templates.BuildPrototype(() =>
        {
            var go = new GameObject("blood");
            var ps = go.AddComponent<ParticleSystem>();
            ps.Main.StartSpeed = 3;
            ps.Emission.AddBurst(new ParticleBurst(0, 4));
            ps.Emission.RateOverTime = 0;
            return go;
        });
        var a = EngineObject.Instantiate(proto, Vector3.Zero, System.Numerics.Quaternion.Identity).GetComponent<ParticleSystem>()!;
        var b = EngineObject.Instantiate(proto, Vector3.Zero, System.Numerics.Quaternion.Identity).GetComponent<ParticleSystem>()!;
        // The first copy is changed after copying and before any frame, so its extra burst at time
        // 0 still fires: 4 + 1 = 5. The second copy must keep one burst of 4 and speed 3, which
        // shows that settings are not shared.
        a.Main.StartSpeed = 9;
        a.Emission.AddBurst(new ParticleBurst(0, 1));

        Assert.Equal(3, b.Main.StartSpeed.Evaluate(0));
        Assert.Single(b.Emission.Bursts);
        Assert.NotSame(a.Collision, b.Collision);
        host.RunFrames(2);
        Assert.Equal(5, a.ParticleCount);
        Assert.Equal(4, b.ParticleCount);
        // The prototype itself must not play: it serves as a source for copies and holds no
        // particles.
        Assert.Equal(0, proto.GetComponent<ParticleSystem>()!.ParticleCount);
    }
}
