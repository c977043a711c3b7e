/*
 * Checks how a fire rate in percent sets the time between a pistol's shots, first from the
 * computed interval and then from bullets appearing in a running scene. The timed tests hold and
 * aim the gun through its fields, then let ShotTimes step the host and collect the moments at
 * which the bullet count rose.
 */
using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Tests.Items;

public sealed class FireRateTests
{
    /// <summary>
    /// At 200 percent the rate is 2 and the interval 0.5 / 2 = 0.25 s. At zero the float division
    /// gives infinity, not an exception.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f)]
    [InlineData(200, 0.25f)]
    [InlineData(50, 1f)]
    [InlineData(0, float.PositiveInfinity)]
    public void TheFireIntervalIsTheShotIntervalDividedByTheFireRate(float percent, float interval)
    {
        using var scene = new ItemsScene();
        var gun = ItemsScene.Gun<Pistol>(Vector2.Zero);
        gun.SetShootDuration(percent);

        Assert.Equal(percent / 100, gun.GetBulletFireRate());
        Assert.Equal(interval, gun.GetCurrentFireDuration(), 5);
    }

    [Theory]
    [InlineData(100, 0.5f)]
    [InlineData(200, 0.25f)]
    [InlineData(50, 1f)]
    public void AnAimedGunFiresAtOnceAndThenOnTheFirstFramePastEachInterval(float percent, float interval)
    {
        using var scene = new ItemsScene();
        var gun = ItemsScene.Gun<Pistol>(Vector2.Zero);
        gun.SetShootDuration(percent);
        // Waiting longer than the slowest interval, 1 s, makes the first shot due on the next
        // frame.
        scene.Host.RunSeconds(1.1f);
        ItemsScene.Hold(gun.rigid!);
        gun.secondHold = true;
        gun.firstPoint = Vector2.Zero;
        gun.secondPoint = new Vector2(5, 0);

        var shots = ShotTimes(scene, 3.2f);

        Assert.True(shots.Count >= 3);
        Assert.Equal(1.1f + scene.Host.FrameSeconds, shots[0], 3);
        for (var i = 1; i < shots.Count; i++)
        {
            var gap = shots[i] - shots[i - 1];
            // Shots fall only on frames, so a gap may overrun the interval by up to one frame.
            Assert.InRange(gap, interval, interval + scene.Host.FrameSeconds + 1e-3f);
        }
    }

    [Fact]
    public void AtZeroFireRateAnAimedGunTurnsButNeverFires()
    {
        using var scene = new ItemsScene();
        var gun = ItemsScene.Gun<Pistol>(Vector2.Zero);
        gun.SetShootDuration(0);
        scene.Host.RunFrame();
        ItemsScene.Hold(gun.rigid!);
        gun.secondHold = true;
        gun.secondPoint = new Vector2(0, 5);

        Assert.Empty(ShotTimes(scene, 2));
        Assert.Equal(90, gun.rigid!.Rotation, 1);
    }

    /// <summary>Game times of the frames in which a bullet appeared.</summary>
    private static List<float> ShotTimes(ItemsScene scene, float seconds)
    {
        var times = new List<float>();
        var count = ItemsScene.BulletCount();
        var frames = (int)(seconds / scene.Host.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            scene.Host.RunFrame();
            var now = ItemsScene.BulletCount();
            // Compares net counts, so a bullet appearing as another vanishes would go unnoticed.
            if (now > count) times.Add(Time.Now);
            count = now;
        }
        return times;
    }
}
