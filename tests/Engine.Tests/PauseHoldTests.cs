/*
 * Checks that game time stays at zero until the last pause hold is released, while unscaled time
 * runs on.
 */
namespace Engine.Tests;

public sealed class PauseHoldTests
{
    [Fact]
    public void GameTimeStandsStillWhileAnyHoldIsTakenAndARepeatedReleaseCountsOnce()
    {
        using var host = new Engine.Testing.HeadlessHost();
        var time = host.Runtime.Time;
        var first = time.HoldPause();
        var second = time.HoldPause();

        host.RunFrames(30);
        first.Release();
        // The repeated release must not use up the second hold, so the next 30 frames are still
        // paused.
        first.Release();
        host.RunFrames(30);
        Assert.Equal(0, time.Time);
        Assert.InRange(time.UnscaledTime, 0.99f, 1.01f);
        Assert.True(time.IsPaused);
        Assert.False(first.IsHeld);

        second.Release();
        host.RunFrames(30);
        Assert.False(time.IsPaused);
        Assert.InRange(time.Time, 0.49f, 0.51f);
    }
}
