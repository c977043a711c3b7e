/*
 * Checks that an exception in one tap handler neither disables the hub nor keeps later handlers
 * from running, and that each one is recorded as a fault.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class TouchHubFaultTests : IDisposable
{
    private readonly ShellScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ASubscriberThatThrowsNeverSilencesTheHubOrTheSubscribersAfterIt()
    {
        // Two faults are expected here and are counted at the end, so they must not fail the test
        // by themselves.
        scene.Host.FailOnFaults = false;
        var taps = 0;
        scene.Hub.FirstPointSingleClick += _ => throw new InvalidOperationException("a faulty tap handler");
        scene.Hub.FirstPointSingleClick += _ => taps++;

        scene.Tap(new Vector2(1, 1));
        scene.Tap(new Vector2(2, 1));

        Assert.True(scene.Hub.Enabled);
        Assert.Equal(2, taps);
        Assert.Equal(2, scene.Host.Runtime.Faults.Count);
    }
}
