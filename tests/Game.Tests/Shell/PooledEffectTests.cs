/*
 * Follows pooled effects through their whole round: taken from a pool, started by SetUp, and, once
 * their particles have stopped, switched off and queued again. Blood, oil and explosions are
 * covered, and an effect with no particles at all. Two tests also build map 0 and check that
 * spray, drips and cartridges land on its floor instead of falling through. Pools make their
 * copies in the first frame after they are set up, so each test runs that frame before asking for
 * one.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class PooledEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a template whose particles are all gone about 0.4 seconds after starting: 0.2 of
    /// emission and 0.2 of lifetime, without looping. The tests' one-second wait therefore covers a
    /// full run. PlayOnAwake is off so that SetUp is what starts it, and isRagdoll chooses the
    /// blood or the oil queue on return.
    /// </summary>
    private static GameObject EffectTemplate<T>(string name, bool isRagdoll = true) where T : AddPoolingEffect, new() =>
        Runtime.Current.Templates.BuildPrototype(() =>
        {
            var go = new GameObject(name);
            var particles = go.AddComponent<ParticleSystem>();
            particles.Main.Loop = false;
            particles.Main.PlayOnAwake = false;
            particles.Main.Duration = 0.2f;
            particles.Main.StartLifetime = 0.2f;
            go.AddComponent<T>().isRagdoll = isRagdoll;
            return go;
        });

    [Fact]
    public void TheSandboxsBloodSprayFallsOntoTheFloorAndGoesBackToItsPool()
    {
        ShellSandboxSetup.AddTo(new GameObject("Shell").Transform);
        MapBuilder.Build(0, null);
        const float floorTop = -1;
        host.RunFrame();
        var pool = PoolingEffectBlood.instance!;
        // Noted before the spray, so the last check shows that the effect came back, whatever size
        // the sandbox gives the pool.
        var queued = pool.QueuedCount(true);

        new GameObject("limb").AddComponent<Game.Ragdoll.BloodEffectPooling>().SpawnBloodEffect(new Vector3(5, 0, 0), Euler.FromAngle(180));
        var spray = Assert.Single(EngineObject.FindObjectsByType<BloodRagdolEffect>()).GetComponent<ParticleSystem>()!;
        var drops = new Particle[64];
        var most = 0;
        var lowest = float.MaxValue;
        // Drops are sampled in each of the 60 frames because they die along the way: most keeps
        // the largest number alive at once, lowest the deepest point any of them reached.
        for (var frame = 0; frame < 60; frame++)
        {
            host.RunFrame();
            var count = spray.GetParticles(drops);
            most = Math.Max(most, count);
            for (var i = 0; i < count; i++) lowest = Math.Min(lowest, drops[i].Position.Y);
        }

        // Without drops, lowest would keep its starting maximum and the floor check would pass on
        // nothing, so the number of drops is checked first.
        Assert.True(most >= 10, $"{most} drops");
        Assert.True(lowest > floorTop - 0.1f, $"a drop fell to {lowest}");
        Assert.Equal(queued, pool.QueuedCount(true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DripsAndCartridgesStopOnTheFloor(bool cartridge)
    {
        MapBuilder.Build(0, null);
        const float floorTop = -1;
        var holder = new GameObject("limb or gun").Transform;
        holder.Position = new Vector3(5, -0.4f, 0);
        ParticleSystem particles;
        if (cartridge)
        {
            particles = Game.Items.ItemEffects.Cartridge(holder, Vector3.Zero);
        }
        else
        {
            var drip = Game.Ragdoll.BloodDrip.Create(holder);
            drip.SetActive(true);
            particles = drip.GetComponent<ParticleSystem>()!;
        }

        var buffer = new Particle[64];
        var seen = 0;
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 120; frame++)
        {
            // The cartridge system is given one particle every tenth frame, 12 in all, while the
            // drip emits by itself once its object is active.
            if (cartridge && frame % 10 == 0) particles.Emit(1);
            host.RunFrame();
            var count = particles.GetParticles(buffer);
            // Adds up the living particles of each frame, so one particle counts many times. The
            // sum serves just to show that something fell.
            seen += count;
            for (var i = 0; i < count; i++) lowest = Math.Min(lowest, buffer[i].Position.Y);
        }

        Assert.True(seen > 0, "nothing fell");
        Assert.True(lowest > floorTop - 0.1f, $"a particle fell to {lowest}");
    }

    [Fact]
    public void AnExplosionPlaysOnceAndGoesBackToItsPoolWhenItsParticlesStop()
    {
        var pool = new GameObject("Explosions").AddComponent<PoolingEffectExplosive>();
        pool.template = EffectTemplate<Explosion10Pool>("Explosion");
        pool.poolSize = 1;
        host.RunFrame();

        var boom = pool.GetObjectFromPool(Vector3.Zero, Quaternion.Identity)!;
        boom.GetComponent<Explosion10Pool>()!.SetUp();
        Assert.True(boom.GetComponent<ParticleSystem>()!.IsPlaying);
        // The copy must stay out of the queue while it plays, or another request could take it in
        // mid-explosion.
        Assert.Equal(0, pool.QueuedCount);
        host.RunSeconds(1);
        Assert.False(boom.ActiveSelf);
        Assert.Equal(1, pool.QueuedCount);
    }

    [Fact]
    public void OilGoesBackToTheRobotQueue()
    {
        var pool = new GameObject("Blood").AddComponent<PoolingEffectBlood>();
        pool.bloodTemplate = EffectTemplate<BloodRagdolEffect>("Blood");
        // The flag on the effect decides where it returns, so it has to match the isRagdoll passed
        // when the copy is taken. Oil sent back to the blood queue would end as (2, 0) instead of
        // (1, 1).
        pool.oilTemplate = EffectTemplate<BloodRagdolEffect>("Oil", isRagdoll: false);
        pool.poolSize = 1;
        host.RunFrame();

        var oil = pool.GetObjectFromPool(Vector3.Zero, Quaternion.Identity, isRagdoll: false)!;
        var effect = oil.GetComponent<BloodRagdolEffect>()!;
        effect.SetUp();
        host.RunSeconds(1);
        Assert.Equal((1, 1), (pool.QueuedCount(true), pool.QueuedCount(false)));

    }

    [Fact]
    public void AnEffectWithNothingToPlayGoesBackAtOnce()
    {
        var pool = new GameObject("Explosions").AddComponent<PoolingEffectExplosive>();
        // This template has no ParticleSystem, so there is no stop to wait for. No frame is run
        // after SetUp, which shows that the copy goes back within that call.
        pool.template = Runtime.Current.Templates.BuildPrototype(() =>
        {
            var go = new GameObject("Silent");
            go.AddComponent<Explosion10Pool>();
            return go;
        });
        pool.poolSize = 1;
        host.RunFrame();
        var silent = pool.GetObjectFromPool(Vector3.Zero, Quaternion.Identity)!;
        silent.GetComponent<Explosion10Pool>()!.SetUp();
        Assert.False(silent.ActiveSelf);
        Assert.Equal(1, pool.QueuedCount);
    }
}
