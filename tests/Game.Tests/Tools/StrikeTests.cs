/*
 * Plays the tap powers through a NatureScene and reads the outcome from body velocities, limb
 * state and recorded hits. Each test places its bodies, chooses a power and only then taps or
 * presses and releases. xUnit builds the class anew for each test, so each works in its own scene,
 * which Dispose ends.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The tap powers: the lightning strike and the shock wave.</summary>
public sealed class StrikeTests : IDisposable
{
    private readonly NatureScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AShockWavePushesThreeBoxesAwayFromTheTapTheNearestFastestAndNothingBeyondItsReach()
    {
        var tap = new Vector2(-4, 0);
        // The boxes stand at x = -2, 0 and 2 in the tap's own row, so the push has no vertical
        // part. The one beyond reach is 11 units to the left, at x = -15.
        var boxes = new[] { 2f, 4f, 6f }.Select(d => NatureScene.Box(tap + new Vector2(d, 0))).ToArray();
        var beyond = NatureScene.Box(tap + new Vector2(-11, 0));
        scene.Choose(Natural.ShockWave);

        scene.Tap(tap);

        var speeds = boxes.Select(b => b.Velocity.X).ToArray();
        Assert.All(boxes, b => Assert.True(MathF.Abs(b.Velocity.Y) < 0.01f, $"{b.Velocity}"));
        Assert.True(speeds[0] > speeds[1] && speeds[1] > speeds[2] && speeds[2] > 0, string.Join(", ", speeds));
        Assert.True(speeds[0] <= NatureForces.MaxPushedSpeed + 0.01f);
        Assert.Equal(Vector2.Zero, beyond.Velocity);
        Assert.Single(NatureScene.Copies(NatureContent.ShockWave));
    }

    [Fact]
    public void AShockWaveOfRadiusZeroPushesNothing()
    {
        var box = NatureScene.Box(new Vector2(1, 0));
        scene.Tool.shockWaveRadius = 0;
        scene.Choose(Natural.ShockWave);

        scene.Tap(Vector2.Zero);

        Assert.Equal(Vector2.Zero, box.Velocity);
    }

    [Fact]
    public void LightningHeatsTheLimbsWithinItsReachWithoutChangingAnyHealthAndSetsTheDamage()
    {
        var ragdoll = RagdollScene.Spawn();
        scene.Host.RunFrames(2);
        var limbs = ragdoll.GetComponentsInChildren<BodyPath>();
        var health = limbs.ToDictionary(l => l.Name, l => l.currentState.curentHealth);
        var strike = new Vector2(2.2f, 1.1f);
        scene.Choose(Natural.Lighting);
        Assert.Equal(10, scene.Tool.damage);
        var finger = scene.Press(strike);
        scene.Host.RunFrame();
        // Measured while the finger is still down, because the strike on release jolts limbs and
        // would shift the distances it worked from.
        var distances = limbs.ToDictionary(l => l.Name, l => Vector2.Distance(strike, l.GetComponent<Collider2D>()!.ClosestPoint(strike)));

        scene.Release(finger);

        foreach (var limb in limbs)
        {
            var distance = distances[limb.Name];
            var burning = limb.textureHandle!.isFiring;
            // Limbs within 0.05 of the radius are not judged, as rounding could put them on either
            // side.
            if (distance < scene.Tool.lightingRadius - 0.05f) Assert.True(burning, $"{limb.Name} at {distance} is not burning");
            if (distance > scene.Tool.lightingRadius + 0.05f) Assert.False(burning, $"{limb.Name} at {distance} burns");
            Assert.Equal(health[limb.Name], limb.currentState.curentHealth);
        }
        // Without a burning and an unburnt limb, the loop above could pass with only one side of
        // the radius tested.
        Assert.Contains(limbs, l => l.textureHandle!.isFiring);
        Assert.Contains(limbs, l => !l.textureHandle!.isFiring);
        Assert.Equal(scene.Tool.fireDamage, scene.Tool.damage);
        Assert.Single(NatureScene.Copies(NatureContent.Lightning));
    }

    [Fact]
    public void LightningHandsALimbItsFallOffAndNearestPointAndJoltsItTowardsTheStrike()
    {
        var (limb, state) = ItemsScene.Limb(new Vector2(1.5f, 0));
        scene.Choose(Natural.Lighting);

        scene.Tap(Vector2.Zero);

        var hit = Assert.Single(state.Hits);
        Assert.Same(scene.Tool, hit.Source);
        var point = Assert.IsType<Vector3>(hit.Data![1]);
        Assert.InRange(point.X, 1.28f, 1.31f);
        // The strike is at the origin, so the nearest point's X serves as the distance: about 1.3
        // for a limb centred at 1.5. The fall-off drops linearly from 1 at the strike to 0 at the
        // radius; a radius of 2.6 would give 0.5 here.
        Assert.Equal(1 - point.X / scene.Tool.fireExploisionRadius, Assert.IsType<float>(hit.Data[0]), 4);
        Assert.True(limb.GetComponent<Rigidbody2D>()!.Velocity.X < 0, "jolted towards the strike");
    }
}
