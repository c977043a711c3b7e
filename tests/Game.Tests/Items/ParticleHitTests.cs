/*
 * Fires counted bursts of particles at limbs, walls, ragdolls and a crate and checks what the hit
 * handlers do with them. Spray builds an emitter with the handler under test and runs a frame; the
 * test then calls Emit through the handler's part and runs the host long enough for the particles
 * to arrive. Because the number and speed of the particles are known, the expected hits and pushes
 * can be worked out exactly or bounded. The scene is shared by the helpers of one case and
 * disposed after it.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tests.Items;

/// <summary>The components that turn a particle system's hits into damage, pushes and effects.</summary>
public sealed class ParticleHitTests : IDisposable
{
    private readonly ItemsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A still emitter at <paramref name="from"/> whose particles all leave its centre along +x at <paramref name="speed"/>
    /// and strike colliders, with handler <typeparamref name="T"/>; started, so it only waits for <see cref="ParticleSystem.Emit"/>.
    /// </summary>
    private T Spray<T>(Vector2 from, float speed = 10, float lifetimeLoss = 1) where T : Component, new()
    {
        var go = new GameObject("spray");
        // The quarter turn points the emitter along +x, the direction in which the targets stand.
        // With the shape switched off, there is no spread.
        go.Transform.SetPositionAndRotation(from.ToVector3(), Euler.FromAngle(-90));
        var ps = go.AddComponent<ParticleSystem>();
        ps.Main.Loop = false;
        ps.Main.PlayOnAwake = false;
        ps.Main.MaxParticles = 50;
        ps.Main.StartLifetime = 2;
        ps.Main.StartSpeed = speed;
        ps.Main.StartSize = 0.05f;
        ps.Main.GravityModifier = 0;
        // In world space a particle can be moved along the world's axes whatever the emitter's
        // rotation, which the pellet test relies on.
        ps.Main.SimulationSpace = ParticleSimulationSpace.World;
        ps.Emission.RateOverTime = 0;
        ps.Shape.Enabled = false;
        ps.Collision.Enabled = true;
        // A loss of 1 ends a particle at its first hit. With 0 the system itself lets it live on,
        // so any removal is the handler's doing.
        ps.Collision.LifetimeLoss = lifetimeLoss;
        var handler = go.AddComponent<T>();
        // The handler needs this frame to start up before callers use its part.
        scene.Host.RunFrame();
        return handler;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachPelletOfABatchIsRemovedAndHurtsTheLimbItStrikesOrLeavesAHitEffectOnAnythingElse(bool onLimb)
    {
        var pellets = Spray<ParticleBullet>(new Vector2(0, 5), speed: 20, lifetimeLoss: 0);
        pellets.bulletForce = 100;
        pellets.damage = 7;
        pellets.bulletHit = ItemsScene.HitEffectPrototype();
        var limb = onLimb ? ItemsScene.Limb(new Vector2(2, 5)) : default;
        if (!onLimb) ItemsScene.Wall(new Vector2(2, 5), new Vector2(0.4f, 1));
        var emitter = pellets.part!;
        emitter.Emit(4);
        var buffer = new Particle[4];
        emitter.GetParticles(buffer);
        // Lifts the fourth pellet by 3 so that it passes over the target while the other three
        // strike together. The buffer holds copies, so the change counts only once it is written
        // back.
        buffer[3].Position += new Vector3(0, 3, 0);
        emitter.SetParticles(buffer, 4);

        scene.Host.RunSeconds(0.2f);

        // Only the pellet that missed is left. The emitter was built with no lifetime loss, so the
        // handler must have removed the other three.
        Assert.Equal(1, emitter.ParticleCount);
        if (onLimb)
        {
            Assert.Equal(3, limb.State.Hits.Count);
            Assert.All(limb.State.Hits, h => Assert.Same(pellets, h.Source));
            // The second entry of the hit data is a vector with an x of 1, along the flight of the
            // pellets.
            Assert.All(limb.State.Hits, h => Assert.Equal(1, ((Vector3)h.Data![1]!).X, 3));
            Assert.True(limb.Limb.GetComponent<Rigidbody2D>()!.Velocity.X > 1);
            Assert.Equal(0, ItemsScene.HitEffectCount());
        }
        else
        {
            Assert.Equal(3, ItemsScene.HitEffectCount());
        }
    }

    [Theory]
    [InlineData(typeof(FlameThrowerPartical))]
    [InlineData(typeof(EletricPartical))]
    public void FiveHotParticlesOnALimbPushAndHeatItFiveTimesAndLightWhatBurnsOnce(Type handler)
    {
        // The type argument has to be fixed at compile time, so the handler type from the test
        // data is turned into one of two calls here.
        var spray = handler == typeof(FlameThrowerPartical) ? (ParticleHitHandler)Spray<FlameThrowerPartical>(new Vector2(0, 5)) : Spray<EletricPartical>(new Vector2(0, 5));
        var (limb, _) = ItemsScene.Limb(new Vector2(2, 5));
        var fuse = limb.GameObject.AddComponent<Fuse>();

        spray.part!.Emit(5);
        scene.Host.RunSeconds(0.3f);

        // Each particle adds PushPerSpeed times its speed of 10 over one fixed step. Five of
        // these, divided by a mass of 1, give the limb's velocity.
        var fivePushes = 5 * ParticleLimbHits.PushPerSpeed * 10 * Runtime.Current.Time.FixedDeltaTime / 1;
        Assert.Equal(fivePushes, limb.GetComponent<Rigidbody2D>()!.Velocity.X, 1);
        // Five particles hit, but what burns is lit only once.
        Assert.Equal(1, fuse.Lit);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AcidDropsBurnTheLimbsOfARagdollTheyStrikeUnlessItIsProtected(bool isProtected)
    {
        var ragdoll = StandingRagdoll();
        ragdoll.isProtect = isProtected;
        var limbs = ragdoll.GetComponentsInChildren<BodyPath>();
        // Sprayed at the height of the upper body, so that the drops meet the ragdoll and do not
        // pass over it or hit the ground.
        var acid = Spray<AxitParticle>(new Vector2(0, ragdoll.Limb("upper body").Transform.Position.Y));

        acid.part!.Emit(6);
        scene.Host.RunSeconds(0.3f);

        var burnt = limbs.Where(l => l.textureHandle!.isAxiting).ToList();
        if (isProtected) Assert.Empty(burnt);
        else Assert.NotEmpty(burnt);
        // A burnt limb also loses its Balance component.
        Assert.All(burnt, limb => Assert.Null(limb.GetComponent<Balance>()));
    }

    [Fact]
    public void AcidDropsLeaveALimbOutsideARagdollAlone()
    {
        var (limb, _) = ItemsScene.Limb(new Vector2(2, 5));
        // Added by hand, so that its survival shows the acid left the limb alone.
        limb.GameObject.AddComponent<Balance>();
        var acid = Spray<AxitParticle>(new Vector2(0, 5));

        acid.part!.Emit(3);
        scene.Host.RunSeconds(0.3f);

        Assert.NotNull(limb.GetComponent<Balance>());
    }

    [Fact]
    public void AnIcySprayFreezesTheLimbsItTouchesPushingThemAlongItsFlightAndFliesOn()
    {
        var ragdoll = StandingRagdoll();
        var bodies = ragdoll.GetComponentsInChildren<Rigidbody2D>();
        var ice = Spray<IceParticle>(new Vector2(0, ragdoll.Limb("upper body").Transform.Position.Y), speed: 10, lifetimeLoss: 0);
        // The momentum is summed over the whole ragdoll because the joints pass a push on from the
        // limb that was struck. What it already has from standing is subtracted later.
        var before = bodies.Sum(b => b.Mass * b.Velocity.X);

        ice.part!.Emit(4);
        scene.Host.RunSeconds(0.3f);

        Assert.Contains(ragdoll.GetComponentsInChildren<BodyPath>(), limb => limb.textureHandle!.iceBodyProcessing);
        var fourPushes = 4 * ParticleLimbHits.PushPerSpeed * 10 * Runtime.Current.Time.FixedDeltaTime;
        // Asks for 70% of the four pushes only, which leaves room for momentum lost to the ground
        // and to balancing.
        Assert.True(bodies.Sum(b => b.Mass * b.Velocity.X) - before > fourPushes * 0.7f);
        // All four are still in flight, so this handler, unlike the one for pellets, does not
        // remove what hits.
        Assert.Equal(4, ice.part.ParticleCount);
    }

    [Fact]
    public void AnIcySprayOnACrateDoesNothing()
    {
        ItemsScene.Ground();
        var crate = ItemsScene.Spawn(MaterialContent.WoodenCrate, new Vector2(2, 0.4f));
        // Lets the crate settle first, so that any later sideways speed could only come from the
        // spray.
        scene.Host.RunFrames(30);
        var body = crate.GetComponent<Rigidbody2D>()!;
        var ice = Spray<IceParticle>(new Vector2(0, crate.Transform.Position.Y), speed: 10, lifetimeLoss: 0);

        ice.part!.Emit(4);
        scene.Host.RunSeconds(0.3f);

        Assert.True(crate.IsAlive);
        Assert.InRange(body.Velocity.X, -0.05f, 0.05f);
    }

    /// <summary>A ragdoll at x 2 standing on the ground, with the hit services it needs.</summary>
    private RagdollController StandingRagdoll()
    {
        HitServices.Install();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn(2);
        // The components get two frames to start before a test sprays the ragdoll or reads its
        // limbs.
        scene.Host.RunFrames(2);
        return ragdoll;
    }

    /// <summary>
    /// Stands for anything that can catch fire and counts how often it is lit, which separates once
    /// per burst from once per particle.
    /// </summary>
    private sealed class Fuse : Component, IFireActiveObject
    {
        public int Lit { get; private set; }

        public void Active() => Lit++;
    }
}
