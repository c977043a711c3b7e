/*
 * Checks the latch that keeps a body from being pushed again too soon, and the defaults of a
 * damage source. SetForce arms the latch, and it clears after about two seconds of host time while
 * the body stays active.
 */
using Engine;
using Engine.Testing;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

public sealed class PushLatchTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Overrides nothing, so the values read come from the base class.
    /// </summary>
    private sealed class PlainSource : TakeDamageBehavior;

    [Fact]
    public void ASourceWithoutOverridesHasTheDefaultThresholdDamageAndNoId()
    {
        var source = new GameObject("source").AddComponent<PlainSource>();
        Assert.Equal(100f, source.implusDamage);
        Assert.Equal(10, source.damage);
        Assert.Equal("", source.id);
        Assert.False(source.IsForce());
    }

    /// <summary>Blasts at 0 s and 1 s push once; a blast at 2.5 s pushes again.</summary>
    [Fact]
    public void ThreeBlastsPushAtTheFirstAndTheThird()
    {
        var body = new GameObject("body").AddComponent<BaseMonoBehivor>();
        var pushes = 0;
        void Blast()
        {
            if (body.isForce) return;
            pushes++;
            body.SetForce();
        }

        Blast();
        host.RunSeconds(1f);
        Blast();
        host.RunSeconds(1.5f);
        Blast();

        Assert.Equal(2, pushes);
    }

    [Fact]
    public void ASecondArmingWithinTheLatchDoesNotExtendIt()
    {
        var body = new GameObject("body").AddComponent<BaseMonoBehivor>();
        body.SetForce();
        // Armed at 0 s and again at 1.5 s, the latch is already clear at 2.1 s; an extended one
        // would last until about 3.5 s.
        host.RunSeconds(1.5f);
        body.SetForce();
        host.RunSeconds(0.6f);
        Assert.False(body.IsForce());
    }

    [Fact]
    public void ADeactivatedBodyKeepsItsLatchSet()
    {
        var body = new GameObject("body").AddComponent<BaseMonoBehivor>();
        body.SetForce();
        body.GameObject.SetActive(false);
        // Each wait alone outlasts the latch, so its countdown neither runs while inactive nor
        // resumes on reactivation.
        host.RunSeconds(2.5f);
        body.GameObject.SetActive(true);
        host.RunSeconds(2.5f);
        Assert.True(body.IsForce());
    }
}
