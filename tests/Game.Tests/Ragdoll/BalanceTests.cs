/*
 * Tests the turning force that holds a limb at its target angle: which way it turns, and how the
 * force returns after a stop. FloatingBalance makes a single limb without gravity, so that nothing
 * but the balance or a speed set by the test turns it. The ramp depends on time since PlayBalance,
 * so the tests run the host for part of it and compare the force with that share of the full
 * value.
 */
using Engine;
using Engine.Testing;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

public sealed class BalanceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private Balance FloatingBalance(float rotation, float target, float force)
    {
        var go = new GameObject("limb");
        go.Transform.Rotate2D(rotation);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        go.AddComponent<BoxCollider2D>();
        var balance = go.AddComponent<Balance>();
        balance.targetRotation = target;
        balance.balanceForce = force;
        // One frame lets the balance start up, after which the tests can use its rb.
        host.RunFrame();
        return balance;
    }

    /// <summary>
    /// The difference is brought into the range above -180 up to 180. For 10 and 350 it is -340,
    /// which becomes 20; for -20 and 160 it is -180, which becomes 180, so a half turn goes
    /// forwards.
    /// </summary>
    [Theory]
    [InlineData(10, 350, 20)]
    [InlineData(-20, 160, 180)]
    [InlineData(0, 90, -90)]
    [InlineData(720, 10, -10)]
    [InlineData(0, -540, 180)]
    public void TheAngleToGoIsTheShortWayAndAHalfTurnGoesForwards(float target, float rotation, float expected)
    {
        Assert.Equal(expected, Balance.AngleToGo(target, rotation), 3);
    }

    [Fact]
    public void ALimbAt350TurnsForwardsTo10()
    {
        var balance = FloatingBalance(350, 10, 20);
        var start = balance.rb!.Rotation;
        var lowest = start;
        for (var i = 0; i < 120; i++)
        {
            host.RunFrame();
            // The lowest angle is tracked over the whole run, because the end angle alone would
            // look the same after a long turn backwards through 340 degrees.
            lowest = MathF.Min(lowest, balance.rb.Rotation);
        }
        Assert.True(lowest >= start - 0.01f, $"turned backwards to {lowest}");
        Assert.Equal(10, Euler.Wrap360(balance.rb.Rotation), 1);
    }

    [Fact]
    public void AfterStopAndPlayTheForceRampsBackOverThreeSeconds()
    {
        var balance = FloatingBalance(0, 0, 90);
        balance.StopBalance();
        Assert.Equal(0, balance.currentBalanceForce);
        balance.PlayBalance();

        host.RunSeconds(1);
        // One second of three gives 90 / 3 = 30. The next 2.1 s pass the end of the ramp, where
        // the force must be exactly 90.
        Assert.Equal(30, balance.currentBalanceForce, 1);
        host.RunSeconds(2.1f);
        Assert.Equal(90, balance.currentBalanceForce);
        Assert.False(balance.waitingForPlayBalance);
    }

    [Fact]
    public void StoppingDuringTheRampEndsItAtZero()
    {
        var balance = FloatingBalance(0, 0, 90);
        balance.PlayBalance();
        host.RunSeconds(1);
        // The ramp is only a third done here; had it kept running, three more seconds would have
        // brought the force back to 90.
        balance.StopBalance();
        host.RunSeconds(3);
        Assert.Equal(0, balance.currentBalanceForce);
    }

    [Fact]
    public void ANewForceDuringTheRampIsThenRampedItself()
    {
        var balance = FloatingBalance(0, 0, 90);
        balance.PlayBalance();
        host.RunSeconds(1.5f);
        balance.SetBalanceForce(250);
        Assert.Equal(250, balance.currentBalanceForce);
        host.RunFrame();
        // The new force applies at once, but the next ramp step overwrites it with its share: 1.5
        // of 3 seconds gives 125. One more frame adds about 1.4, which the tolerance of 2 covers.
        Assert.Equal(125, balance.currentBalanceForce, 2f);
    }

    [Fact]
    public void AStoppedBalanceLeavesTheBodyFree()
    {
        var balance = FloatingBalance(0, 0, 90);
        balance.StopBalance();
        balance.rb!.AngularVelocity = 90;
        host.RunSeconds(0.5f);
        // At 90 degrees a second, half a second gives about 45; the limit of 30 leaves room for
        // some slowing but not for a force pulling back to 0.
        Assert.True(balance.rb.Rotation > 30);
    }
}
