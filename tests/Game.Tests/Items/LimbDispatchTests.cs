/*
 * Checks how a limb treats what hits it: which bullet types hurt it, and what a hit writes to the
 * log. Both tests stand a ragdoll on the ground, let it settle for two frames, then fire from
 * three units to the left at head height and run 0.3 seconds for the bullet to arrive.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Tests.Ragdoll;

namespace Game.Tests.Items;

public sealed class LimbDispatchTests
{
    /// <summary>
    /// The limb goes by class depth: Bullet and BulletGatling, one level below it, do damage, while
    /// DeepRound, two levels below, does none.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void ABulletHurtsALimbOnlyAsABulletOrADirectSubclassOfIt(int levelsBelowBullet, bool hurts)
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn();
        var head = ragdoll.Limb("head");
        scene.Host.RunFrames(2);
        var before = head.currentState.curentHealth;
        _ = levelsBelowBullet switch
        {
            0 => (Bullet)ItemsScene.Fire<Bullet>(new Vector2(-3, head.Transform.Position.Y)),
            1 => ItemsScene.Fire<BulletGatling>(new Vector2(-3, head.Transform.Position.Y)),
            _ => ItemsScene.Fire<DeepRound>(new Vector2(-3, head.Transform.Position.Y)),
        };

        scene.Host.RunSeconds(0.3f);

        Assert.Equal(hurts, head.currentState.curentHealth < before);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLinesAHitWritesAreDeveloperLinesSeenOnlyAtDebugLevel(bool withDebug)
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn();
        var head = ragdoll.Limb("head");
        var gun = ItemsScene.Gun<Pistol>(new Vector2(-4, 6));
        scene.Host.RunFrames(2);
        // Capture starts after the setup frames, so only lines from the shot and the trigger press
        // are collected.
        using var log = new LogCapture(withDebug);

        ItemsScene.Fire(new Vector2(-3, head.Transform.Position.Y));
        gun.SecondPointDown(Vector2.Zero);
        scene.Host.RunSeconds(0.3f);

        var developerLines = log.Lines.Where(l => l.StartsWith(Log.DevTag, StringComparison.Ordinal)).ToList();
        Assert.Equal(withDebug, developerLines.Any(l => l.Contains("//////", StringComparison.Ordinal)));
        Assert.Equal(withDebug, developerLines.Any(l => l.Contains(" Check ", StringComparison.Ordinal)));
        // Without debug level the log must be completely empty, not merely free of the two marked
        // lines.
        if (!withDebug) Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Adds no behaviour, so its extra level of inheritance is all that sets it apart from
    /// BulletGatling.
    /// </summary>
    private sealed class DeepRound : BulletGatling;
}
