/*
 * Checks the finger-held force powers at two levels. The helpers FallOff, Towards and Push are
 * called directly with plain numbers, while the tool is driven through NatureScene: Choose picks
 * the power before the finger goes down, then Press, frames and Release, or the shorter Hold, play
 * the touch. Results are read back from body velocities and from the tool's effects and sounds.
 * Frame counts stand for time at 60 frames a second, so 90 frames are 1.5 s.
 */
using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The gravity well, the wind and the tornado: forces with fall-off around the held finger, and the tornado's growth and pulses.</summary>
public sealed class HeldFieldTests : IDisposable
{
    private static readonly Vector2 Finger = new(-2, 0);
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every case has its own
    /// scene, which Dispose then tears down.
    /// </summary>
    private readonly NatureScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The fall-off is linear through these rows: 5 of 10 units gives 0.5. A radius of 0 must give
    /// 0 even at distance 0, where a bare division would be 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 1f)]
    [InlineData(5f, 10f, 0.5f)]
    [InlineData(10f, 10f, 0f)]
    [InlineData(12f, 10f, 0f)]
    [InlineData(3f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void TheFallOffIsOneAtTheCentreAndZeroFromTheRadiusOn(float distance, float radius, float expected) =>
        Assert.Equal(expected, NatureForces.FallOff(distance, radius), 5);

    [Fact]
    public void ABodyAtTheCentreHasNoDirectionToBePushedIn()
    {
        Assert.Equal(Vector2.Zero, NatureForces.Towards(new Vector2(3, 4), new Vector2(3, 4)));
        // An offset of about 0.000005 still counts as the centre and gives zero, not a unit
        // vector; 0.1 is far enough to give a full unit direction.
        Assert.Equal(Vector2.Zero, NatureForces.Towards(new Vector2(3, 4), new Vector2(3, 4.000005f)));
        Assert.Equal(-Vector2.UnitY, NatureForces.Towards(new Vector2(3, 4), new Vector2(3, 3.9f)));
    }

    [Theory]
    [InlineData(Natural.Gravity, -1)]
    [InlineData(Natural.Wild, 1)]
    public void BodiesInReachMoveTowardsOrAwayFromTheFingerFasterWhenNearer(Natural power, int away)
    {
        var near = NatureScene.Box(Finger + new Vector2(2, 0));
        var far = NatureScene.Box(Finger + new Vector2(0, 6));
        // Eleven units out is beyond reach. The exact zero expected below also needs the scene to
        // apply no other force to the box.
        var outside = NatureScene.Box(Finger + new Vector2(11, 0));
        scene.Choose(power);

        scene.Hold(Finger, 0.1f);

        // The box lies at +X of the finger, so a pull gives it negative X velocity; multiplying by
        // away (-1 for a pull) makes the wanted direction positive for both powers.
        Assert.True(away * near.Velocity.X > 0.1f, $"near box at {near.Velocity}");
        Assert.True(away * far.Velocity.Y > 0.01f, $"far box at {far.Velocity}");
        Assert.True(near.Velocity.Length() > far.Velocity.Length());
        Assert.Equal(Vector2.Zero, outside.Velocity);
    }

    [Theory]
    [InlineData(Natural.Gravity)]
    [InlineData(Natural.Wild)]
    public void ThePowersEffectAndItsSoundFollowTheFingerWhileHeld(Natural power)
    {
        scene.Choose(power);
        var effect = power == Natural.Gravity ? scene.Tool.gravityEffect! : scene.Tool.wildEffect!;
        var finger = scene.Press(Finger);
        scene.Host.RunFrames(3);
        Assert.True(effect.IsEmitting);
        Assert.True(effect.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(Finger, effect.Transform.Position.ToVector2());

        scene.Release(finger);
        scene.Host.RunFrame();
        Assert.False(effect.IsEmitting);
        Assert.False(effect.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData(Natural.Gravity)]
    [InlineData(Natural.Tornado)]
    public void APowerLeftWhileHeldStopsItsEffectAndSound(Natural power)
    {
        scene.Choose(power);
        var finger = scene.Press(Finger);
        scene.Host.RunFrames(3);
        var effect = power == Natural.Gravity ? scene.Tool.gravityEffect! : scene.Tool.tornadoEffect!;
        // The tornado's sound sits on the whirl, the parent of its effect, while gravity's sits on
        // the effect itself.
        var sound = power == Natural.Gravity ? effect.GetComponent<AudioSource>()! : effect.Transform.Parent!.GameObject.GetComponent<AudioSource>()!;
        Assert.True(effect.IsEmitting);
        Assert.True(sound.IsPlaying);

        // The finger is still down here, so the stop has to come from the change of power and not
        // from a release.
        scene.Choose(Natural.Ice);
        scene.Host.RunFrame();

        Assert.False(effect.IsEmitting);
        Assert.False(sound.IsPlaying);
        scene.Release(finger);
    }

    [Fact]
    public void APushNeverThrowsABodyFasterThanTheCapButLeavesAFasterOneItsSpeed()
    {
        var slow = NatureScene.Box(new Vector2(0, 3), mass: 0.1f);
        var fast = NatureScene.Box(new Vector2(0, -3));
        fast.Velocity = new Vector2(0, 40);

        // Taken as a force on a mass of 0.1 for 0.02 s, this would give 200,000 units a second, so
        // the result shows the cap alone.
        NatureForces.Push(slow, new Vector2(1e6f, 0), 0.02f);
        NatureForces.Push(fast, new Vector2(0, 1e6f), 0.02f);

        Assert.Equal(NatureForces.MaxPushedSpeed, slow.Velocity.Length(), 3);
        // The push runs along the body's own motion and must neither add speed nor cut it back to
        // the cap. It holds while MaxPushedSpeed is at most 40.
        Assert.Equal(40, fast.Velocity.Length(), 3);
    }

    [Fact]
    public void TheTornadoGrowsOverThreeSecondsAndPullsInPulsesOfOneAndAHalfSecondsWithHalfASecondsRest()
    {
        scene.Choose(Natural.Tornado);
        var whirl = scene.Tool.tornadoEffect!.Transform.Parent!;
        // A heavy body gains speed slowly. One that reached the speed cap would stop changing
        // velocity and look like a rest in the list below.
        var body = NatureScene.Box(Finger + new Vector2(6, 0), mass: 50);
        var finger = scene.Press(Finger);
        scene.Host.RunFrame();
        Assert.True(whirl.GameObject.ActiveSelf);
        Assert.Equal(Finger - Vector2.UnitY, whirl.Position.ToVector2());

        var pulls = new List<bool>();
        Vector2 last = body.Velocity;
        for (var frame = 0; frame < 240; frame++)
        {
            scene.Host.RunFrame();
            pulls.Add(body.Velocity != last);
            last = body.Velocity;
            // About 90 frames have run by now, 1.5 of the 3 seconds of growth from 1 to 3: 1 + 2 *
            // 1.5 / 3 = 2.
            if (frame == 88) Assert.Equal(2f, whirl.LocalScale.X, 1);
        }
        Assert.Equal(3f, whirl.LocalScale.X, 3);
        // A pulse is 90 frames and a rest 30, so the second pulse starts near frame 120. The
        // windows 0-79, 92-116 and 124-203 keep clear of the changeovers.
        Assert.True(pulls.Take(80).All(p => p), "pulls through the first pulse");
        Assert.True(pulls.Skip(92).Take(25).All(p => !p), "rests after 1.5 s");
        Assert.True(pulls.Skip(124).Take(80).All(p => p), "pulls again after 2 s");
        Assert.True(body.Velocity.Y > 0, "pulled upwards");

        scene.Release(finger);
        scene.Host.RunFrame();
        Assert.False(whirl.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, whirl.LocalScale);
        scene.Hold(Finger, 0.1f);
        // Growth starts afresh on a new hold: 0.1 s adds 2 * 0.1 / 3, about 0.07. A scale carried
        // over from the last hold would be near 3.
        Assert.InRange(whirl.LocalScale.X, 1f, 1.1f);
    }

    [Fact]
    public void TheWhirlwindLiftsABodyInsideItWhilePulling()
    {
        scene.Choose(Natural.Tornado);
        // FallOff gives 0 for a zero radius, which leaves the lift inside the whirl as the thing
        // measured.
        scene.Tool.gravityRadius = 0;
        var inside = NatureScene.Box(Finger + new Vector2(1, -1));

        // Half a second stays within the first 1.5 s pulse, so no rest interrupts the lift.
        scene.Hold(Finger, 0.5f);

        Assert.True(inside.Velocity.Y > 1, $"lifted at {inside.Velocity}");
    }
}
