/*
 * Checks how particles strike 2D colliders and how both sides hear of it. Spray builds an emitter
 * above the origin, Box usually lies below it, and a test emits a fixed number, runs long enough
 * for the fall, then inspects the particles left or the events kept by HitLog. Handlers are told
 * only the other object and must ask the particle system for the details of the hits during the
 * callback.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Effects;

public sealed class ParticleCollisionTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 5);

    public void Dispose() => host.Dispose();

    /// <summary>Keeps what each particle-collision step reported to its object.</summary>
    private sealed class HitLog : Component, IParticleCollisionHandler
    {
        public readonly List<GameObject> Others = [];
        public readonly List<ParticleCollisionEvent> Events = [];
        /// <summary>
        /// Set when the log sits on the emitter; left null on a struck object, where the system is
        /// taken from the other side of the collision.
        /// </summary>
        public ParticleSystem? Source;

        public void OnParticleCollision(GameObject other)
        {
            Others.Add(other);
            var system = Source ?? other.GetComponent<ParticleSystem>()!;
            var buffer = new List<ParticleCollisionEvent>();
            // Events are looked up by the struck object: this one on the collider's side, the
            // other one on the emitter's side. The fresh buffer keeps hits of an earlier call from
            // being added twice.
            system.GetCollisionEvents(Source == null ? GameObject : other, buffer);
            Events.AddRange(buffer);
        }
    }

    /// <summary>A 4 × 1 box whose top face is at y = 0.5, rotated <paramref name="angle"/> degrees.</summary>
    private static GameObject Box(float angle = 0, int layer = 0)
    {
        var go = GameObject.Create("box", Vector3.Zero);
        go.Layer = layer;
        go.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(4, 1);
        return go;
    }

    /// <summary>An emitter 3 units up that sprays straight down.</summary>
    private static ParticleSystem Spray(Action<ParticleCollisionSettings> collision, ParticleSimulationSpace space = ParticleSimulationSpace.World)
    {
        var go = GameObject.Create("spray", new Vector3(0, 3, 0));
        // Stays inactive until the settings, including those from the callback, are in place.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Main.SimulationSpace = space;
        ps.Main.StartSpeed = 10;
        ps.Main.StartSize = 0.1f;
        ps.Main.StartLifetime = 2;
        ps.Shape.Shape = ParticleEmitterShape.Box;
        // Particles start on a line from x = -0.5 to 0.5 at y = 3 and, at speed 10, reach a box
        // top at 0.5 after 0.25 s.
        ps.Shape.BoxSize = new Vector2(1, 0);
        ps.Shape.Rotation = 180;
        ps.Emission.RateOverTime = 0;
        ps.Collision.Enabled = true;
        collision(ps.Collision);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void ParticlesStrikeABoxBelowAndBothSidesHearItWithTheBoxNormal()
    {
        var box = Box();
        var boxLog = box.AddComponent<HitLog>();
        // A loss of 1 ends a particle at its first hit, so 20 particles give exactly 20 events.
        var ps = Spray(c => c.LifetimeLoss = 1);
        var emitterLog = ps.GameObject.AddComponent<HitLog>();
        emitterLog.Source = ps;
        ps.Emit(20);

        host.RunSeconds(0.5f);

        Assert.Equal(20, emitterLog.Events.Count);
        Assert.All(emitterLog.Others, o => Assert.Same(box, o));
        Assert.All(boxLog.Others, o => Assert.Same(ps.GameObject, o));
        Assert.Equal(20, boxLog.Events.Count);
        Assert.All(emitterLog.Events, e =>
        {
            Assert.Equal(0, e.Normal.X, 3);
            Assert.Equal(1, e.Normal.Y, 3);
            Assert.Equal(0.5f, e.Intersection.Y, 2);
            Assert.InRange(e.Intersection.X, -0.51f, 0.51f);
            Assert.True(e.Velocity.Y < -9);
            Assert.Same(box, e.Other);
        });
        Assert.Equal(0, ps.ParticleCount);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    public void ParticlesFallingOverARowOfSmallBoxesStrikeTheOnesBelowThemAndPassThroughTheGaps(int boxes)
    {
        // Integer division puts a box at x = 0 for either count: 3 boxes start at -0.3, 40 at 19 *
        // -0.3 = -5.7.
        var left = (boxes - 1) / 2 * -0.3f;
        for (var i = 0; i < boxes; i++)
            GameObject.Create("small box", new Vector3(left + i * 0.3f, 0, 0)).AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.1f);
        var ps = Spray(c => c.LifetimeLoss = 1);
        ps.Shape.BoxSize = Vector2.Zero;
        var log = ps.GameObject.AddComponent<HitLog>();
        log.Source = ps;
        void Drop(float x, int count)
        {
            // Particles live in world space here, so moving the emitter does not carry along those
            // already falling.
            ps.Transform.Position = new Vector3(x, 3, 0);
            ps.Emit(count);
        }

        // 0.15 is the middle of the gap from 0.05 to 0.25, so only the particle over the leftmost
        // box is heard of. The second round strikes with all 6, giving 7 in total.
        Drop(0.15f, 5);
        Drop(left, 1);
        host.RunSeconds(0.5f);
        Assert.Single(log.Events);

        Drop(0, 5);
        Drop(left, 1);
        host.RunSeconds(0.5f);
        Assert.Equal(7, log.Events.Count);
        Assert.All(log.Events, e => Assert.Equal(0.05f, e.Intersection.Y, 2));
    }

    [Fact]
    public void ATiltedSurfaceReportsItsOwnNormal()
    {
        Box(angle: 30);
        var ps = Spray(c => c.LifetimeLoss = 1);
        var log = ps.GameObject.AddComponent<HitLog>();
        log.Source = ps;
        ps.Emit(5);
        host.RunSeconds(0.5f);
        Assert.Equal(5, log.Events.Count);
        // The top face's normal is straight up turned by the box's own 30 degrees.
        var expected = Mathf.Rotate(Vector2.UnitY, 30);
        Assert.All(log.Events, e => Assert.True(Vector2.Distance(e.Normal.ToVector2(), expected) < 1e-3f));
    }

    /// <summary>
    /// After this head-on hit the speed is 10 * bounce * (1 - dampen), so the last case gives 10 *
    /// 1 * 0.5 = 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 10f)]
    [InlineData(0.5f, 0f, 5f)]
    [InlineData(1f, 0.5f, 5f)]
    public void ABounceSendsParticlesBackUpWithTheBounceAndDampenShares(float bounce, float dampen, float expectedSpeed)
    {
        Box();
        var ps = Spray(c =>
        {
            c.Bounce = bounce;
            c.Dampen = dampen;
        });
        ps.Emit(1);
        host.RunSeconds(0.3f);
        var buffer = new Particle[1];
        Assert.Equal(1, ps.GetParticles(buffer));
        Assert.Equal(expectedSpeed, buffer[0].Velocity.Y, 2);
        Assert.True(buffer[0].Position.Y > 0.5f);
    }

    [Fact]
    public void LifetimeLossShortensEachStruckParticlesLife()
    {
        Box();
        var ps = Spray(c =>
        {
            c.LifetimeLoss = 0.25f;
            c.Bounce = 0;
        });
        ps.Emit(1);
        host.RunSeconds(0.3f);
        var buffer = new Particle[1];
        ps.GetParticles(buffer);
        // Unstruck, 1.7 of the 2 s would remain; 1.2 is what a loss of a quarter of the full
        // lifetime leaves.
        Assert.InRange(buffer[0].RemainingLifetime, 1.2f, 1.5f - 0.01f);
    }

    [Fact]
    public void CollidersOutsideTheLayerMaskAndParticlesInLocalSpaceAreHandled()
    {
        Box(layer: 8);
        // Clears bit 8 alone, so this system ignores the box's layer and keeps the rest.
        var ignoring = Spray(c => c.CollidesWith = ~(1 << 8));
        ignoring.Emit(3);
        var local = Spray(c => c.LifetimeLoss = 1, ParticleSimulationSpace.Local);
        var log = local.GameObject.AddComponent<HitLog>();
        log.Source = local;
        local.Emit(3);
        host.RunSeconds(0.5f);
        Assert.Equal(3, ignoring.ParticleCount);
        Assert.Equal(3, log.Events.Count);
        // The point is in world units for the local system too; in the emitter's own space this
        // height would be -2.5.
        Assert.All(log.Events, e => Assert.Equal(0.5f, e.Intersection.Y, 2));
    }

    [Fact]
    public void ParticlesBornInsideAColliderFlyOutOfIt()
    {
        var shell = GameObject.Create("gun", new Vector3(0, 3, 0));
        shell.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        var ps = Spray(c => c.LifetimeLoss = 1);
        ps.Emit(4);
        // In 0.1 s the particles cover the 1 unit to the shell's lower face. A hit would end them,
        // so four survivors mean none was counted.
        host.RunSeconds(0.1f);
        Assert.Equal(4, ps.ParticleCount);
    }

    [Fact]
    public void AHandlerCanRemoveTheStruckParticleByItsLifetime()
    {
        Box();
        var ps = Spray(c => c.Bounce = 1);
        var remover = ps.GameObject.AddComponent<NearestRemover>();
        ps.Emit(6);
        host.RunSeconds(0.5f);
        Assert.Equal(6, remover.Removed);
        Assert.Equal(0, ps.ParticleCount);
    }

    /// <summary>Removes, for each hit, the live particle nearest its intersection point.</summary>
    private sealed class NearestRemover : Component, IParticleCollisionHandler
    {
        private readonly List<ParticleCollisionEvent> events = [];
        public int Removed;

        public void OnParticleCollision(GameObject other)
        {
            var ps = GetComponent<ParticleSystem>()!;
            // GetCollisionEvents fills the list before Take reads it, and ToList then copies the
            // hits, so the loop walks a copy.
            foreach (var e in events.Take(ps.GetCollisionEvents(other, events)).ToList())
            {
                var buffer = new Particle[ps.Main.MaxParticles];
                var n = ps.GetParticles(buffer);
                // Needs at least one live particle, since MinBy throws on an empty range of ints.
                // The distances are meaningful because particle positions and hit points are both
                // in world space here.
                var nearest = Enumerable.Range(0, n).MinBy(i => Vector3.Distance(buffer[i].Position, e.Intersection));
                // A negative remaining lifetime ends the particle once written back; the next hit
                // reads the particles afresh.
                buffer[nearest].RemainingLifetime = -1;
                ps.SetParticles(buffer, n);
                Removed++;
            }
        }
    }
}
