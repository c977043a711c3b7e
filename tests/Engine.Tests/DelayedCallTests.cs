/*
 * Checks method calls that a component schedules by name: their timing, cancelling, and what the
 * time scale and destruction do to them. A test schedules calls on the shared caller, advances
 * simulated time through the host, then reads the counters that the called methods raise. xUnit
 * builds a new instance per test, so the host, caller and counters start fresh, and Dispose ends
 * the host.
 */
using Engine.Testing;

namespace Engine.Tests;

public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Caller caller;

    public DelayedCallTests() => caller = new GameObject("caller").AddComponent<Caller>();

    public void Dispose() => host.Dispose();

    private sealed class Caller : Component
    {
        public int Rings;
        public int Beeps;
        private void Ring() => Rings++;
        public void Beep() => Beeps++;
        public int NotAction() => 0;

        public void RingThreeTimes()
        {
            if (++Rings == 3) CancelInvoke(nameof(RingThreeTimes));
        }
    }

    [Fact]
    public void AOnceCallRunsOnceAfterItsDelay()
    {
        // Ring is private to Caller, so nameof cannot reach it from here and the name is a
        // literal.
        caller.Invoke("Ring", 0.5f);
        Assert.True(caller.IsInvoking("Ring"));
        host.RunSeconds(0.45f);
        Assert.Equal(0, caller.Rings);
        host.RunSeconds(1);
        Assert.Equal(1, caller.Rings);
        Assert.False(caller.IsInvoking("Ring"));
    }

    [Fact]
    public void ARepeatingCallRunsAtItsRateUntilCancelled()
    {
        caller.InvokeRepeating("Ring", 0.1f, 0.25f);
        // Calls fall due at 0.1, 0.35, 0.6 and 0.85 s; the fifth, at 1.1 s, lies past the end.
        host.RunSeconds(1.05f);
        Assert.Equal(4, caller.Rings);
        Assert.True(caller.IsInvoking());

        caller.CancelInvoke("Ring");
        Assert.False(caller.IsInvoking("Ring"));
        host.RunSeconds(1);
        Assert.Equal(4, caller.Rings);
    }

    [Fact]
    public void CancellingByNameLeavesOtherCallsPending()
    {
        caller.Invoke("Ring", 0.2f);
        caller.Invoke(nameof(Caller.Beep), 0.2f);
        caller.CancelInvoke("Ring");
        Assert.True(caller.IsInvoking());
        host.RunSeconds(0.5f);
        Assert.Equal((0, 1), (caller.Rings, caller.Beeps));

        caller.Invoke("Ring", 0.2f);
        caller.Invoke(nameof(Caller.Beep), 0.2f);
        caller.CancelInvoke();
        Assert.False(caller.IsInvoking());
    }

    [Fact]
    public void ARepeatingCallMayCancelItselfWhileOtherCallsAreDue()
    {
        // Five more calls share the due times, so a cancel during dispatch that skipped or
        // repeated a neighbour would change its count of 10 (0.1 s to 1.0 s).
        var others = new Caller[5];
        caller.InvokeRepeating(nameof(Caller.RingThreeTimes), 0.1f, 0.1f);
        for (var i = 0; i < others.Length; i++)
        {
            others[i] = new GameObject("other").AddComponent<Caller>();
            others[i].InvokeRepeating(nameof(Caller.Beep), 0.1f, 0.1f);
        }

        host.RunSeconds(1.05f);

        Assert.Equal(3, caller.Rings);
        Assert.All(others, o => Assert.Equal(10, o.Beeps));
    }

    [Fact]
    public void CallsStopWithTheScaledClock()
    {
        // At scale 0 the one-second run adds no scaled time, so the call is still pending when the
        // scale returns to 1.
        host.Runtime.Time.TimeScale = 0;
        caller.Invoke("Ring", 0.1f);
        host.RunSeconds(1);
        Assert.Equal(0, caller.Rings);
        host.Runtime.Time.TimeScale = 1;
        host.RunSeconds(0.2f);
        Assert.Equal(1, caller.Rings);
    }

    [Fact]
    public void DestroyingTheComponentCancelsItsCalls()
    {
        caller.InvokeRepeating("Ring", 0.1f, 0.1f);
        EngineObject.Destroy(caller.GameObject);
        host.RunSeconds(1);
        Assert.Equal(0, caller.Rings);
        Assert.False(caller.IsInvoking());
    }

    /// <summary>
    /// One name matches no method, the other a method that returns int; running past the due time
    /// also shows that neither throws later.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("NotAction")]
    public void ANameWithoutAParameterlessVoidMethodSchedulesNothing(string name)
    {
        caller.Invoke(name, 0.1f);
        Assert.False(caller.IsInvoking(name));
        host.RunSeconds(0.5f);
    }
}
