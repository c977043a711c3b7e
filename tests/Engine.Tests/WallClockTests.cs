/*
 * Checks the host's wall clock in both modes: following the frames, and set to a fixed time.
 */
namespace Engine.Tests;

public sealed class WallClockTests : IDisposable
{
    private static readonly DateTime Start = new(2024, 5, 1, 12, 0, 0);
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFollowingClockMovesWithTheUnscaledFramesAndASetOneOnlyWhenAdvanced()
    {
        var clock = host.Runtime.Clock;
        clock.Follow(Start);
        // A time scale of 0 stops scaled time, so the half second gained over 30 frames can only
        // come from unscaled time.
        host.Runtime.Time.TimeScale = 0;
        host.RunFrames(30);
        Assert.Equal(Start.AddSeconds(0.5), clock.Now, TimeSpan.FromMilliseconds(1));

        clock.Set(Start);
        host.RunFrames(30);
        Assert.Equal(Start, clock.Now);
        clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(Start.AddSeconds(2), clock.Now);
    }
}
