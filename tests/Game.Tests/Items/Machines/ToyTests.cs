/*
 * Tests the toys, from trampoline to water tank, on a ground whose top is at -1. The constructor
 * adds a sound player to the scene, so a test can count the playing sounds in AudioSystem to tell
 * whether a toy was heard. Toys are placed near their resting height and given time to settle
 * before the tap, key press or falling box that is being tested. Thresholds are checked from both
 * sides, with one case that must react and one that must not.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Testing;

namespace Game.Tests.Items.Machines;

/// <summary>The toys of the Tools category on a ground, with a sound player that records what plays.</summary>
public sealed class ToyTests : IDisposable
{
    private readonly ControlledItemsScene scene = new(groundTop: -1);

    public ToyTests()
    {
        var player = new GameObject("SoundPlayer");
        // The audio source is added while the initializer is evaluated, so the player already has
        // its source when it is attached to the object.
        player.AddComponent(new SoundPlayer { FX_AudioSource = player.AddComponent<AudioSource>() });
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheTrampolineThrowsBackABodyThatLandsHardAndLeavesOneThatSettlesGently()
    {
        var trampoline = ControlledItemsScene.Place(ToyContent.Trampoline, new Vector2(0, -0.7f));
        scene.Host.RunSeconds(1);
        // The mat lies 0.3 above the body's centre. A box 0.5 high placed 0.25 above that just
        // touches it, while the later box falls from 3 units up.
        var mat = trampoline.GetComponent<Rigidbody2D>()!.Position.Y + 0.3f;
        var resting = PhysicsScene.Box(new Vector2(-0.6f, mat + 0.25f), 0.5f);
        scene.Host.RunSeconds(1);
        // No sound so far means that the gentle contact did not count as a landing. The single
        // sound later belongs to the dropped box.
        Assert.Equal(0, AudioSystem.Current.PlayingCount);
        Assert.True(MathF.Abs(resting.Velocity.Y) < 0.1f, $"the gentle box lies still: {resting.Velocity}");

        var dropped = PhysicsScene.Box(new Vector2(0.6f, mat + 3), 0.5f);
        Assert.True(scene.Host.RunUntil(() => dropped.Velocity.Y > 2, maxFrames: 90), $"the dropped box is thrown back up: {dropped.Velocity}");
        Assert.Equal(1, AudioSystem.Current.PlayingCount);
        Assert.True(MathF.Abs(resting.Velocity.Y) < 0.1f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AFootballIsHeardOnlyAboveItsImpulse(bool thresholdJustBelow, int sounds)
    {
        var ball = ItemsScene.Body<ThresholdFromImpulse>(new Vector2(0, 2), new Vector2(0.4f));
        ball.GetComponent<Rigidbody2D>()!.GravityScale = 1;
        var football = ball.GameObject.AddComponent<SoccerBall>();
        football.hitSound = SoundSynth.Tone(Waveform.Sine, 440, 5, new Envelope());
        // Sets the threshold from the impulse of the landing itself. Equal to the impulse the ball
        // must stay silent; BitDecrement gives the next smaller float, and that tiny step must be
        // enough for a sound.
        ball.apply = impulse => football.hitImpluss = thresholdJustBelow ? MathF.BitDecrement(impulse) : impulse;

        scene.Host.RunSeconds(1);

        // Without this check the silent case would also pass if the ball had never hit the ground.
        Assert.True(ball.seen);
        Assert.Equal(sounds, AudioSystem.Current.PlayingCount);
    }

    [Fact]
    public void EveryRolyPolyRunsWithTheArrowKeysLeaningAgainstItsMotionAndStandsStillWithoutThem()
    {
        var toys = new[] { Toy(new Vector2(-3, 0)), Toy(new Vector2(3, 0)) };
        scene.Host.RunSeconds(1);

        scene.Shell.Touches.Key(Key.Right, true);
        scene.Host.RunSeconds(0.5f);
        Assert.All(toys, toy =>
        {
            Assert.Equal(5, toy.Velocity.X, 0.01f);
            Assert.Equal(-30, toy.Rotation, 0.01f);
        });

        scene.Shell.Touches.Key(Key.Right, false);
        scene.Host.RunSeconds(0.5f);
        // Read half a second after the key is released, so that any remaining roll is over. The
        // toy must not move from here.
        var at = toys[0].Position.X;
        scene.Host.RunSeconds(0.5f);
        Assert.All(toys, toy => Assert.Equal(0, toy.Rotation, 0.01f));
        Assert.Equal(at, toys[0].Position.X, 0.001f);

        Rigidbody2D Toy(Vector2 at) => ControlledItemsScene.Place(ToyContent.RolyPoly, at).GetComponent<Rigidbody2D>()!;
    }

    [Fact]
    public void TapsSwitchTheTrafficPinsLightOnAndOffAndShowTheCharacterDropsRagdoll()
    {
        var pin = ControlledItemsScene.Place(ToyContent.TrafficPin, new Vector2(-3, 0));
        var drop = ControlledItemsScene.Place(ToyContent.CharacterDrop, new Vector2(3, 0)).GetComponent<dropCharacter>()!;
        scene.Host.RunSeconds(1);
        // The light is found by its place as the first child, so a change in the order of the
        // pin's children would break this.
        var light = pin.Transform.GetChild(0).GameObject;
        Assert.False(light.ActiveSelf);
        Assert.False(drop.activeRagdoll!.ActiveSelf);

        scene.Shell.Tap(pin.Transform.Position.ToVector2());
        Assert.True(light.ActiveSelf);
        scene.Shell.Tap(pin.Transform.Position.ToVector2());
        Assert.False(light.ActiveSelf);

        scene.Shell.Tap(drop.Transform.Position.ToVector2());
        // ActiveInHierarchy also requires the parents to be active, so the ragdoll must really be
        // shown and not just be marked as active.
        Assert.True(drop.activeRagdoll.ActiveInHierarchy);
        scene.Host.RunSeconds(2);
        var head = drop.activeRagdoll.GetComponent<RagdollController>()!.Limb(RagdollLimbs.Head);
        // After two seconds a collapsed ragdoll would have its head near the crate; more than one
        // unit above shows it is standing.
        Assert.True(head.Transform.Position.Y > drop.Transform.Position.Y + 1, $"the ragdoll stands on its crate: head at {head.Transform.Position}");

        // Switching the component off has to hide the ragdoll it had brought out.
        drop.Enabled = false;
        Assert.False(drop.activeRagdoll.ActiveSelf);
    }

    [Fact]
    public void TheWaterTankSplashesWhereABodyFallsInAndSlowsItsSinking()
    {
        var tank = ControlledItemsScene.Place(ToyContent.WaterTank, new Vector2(0, 0));
        scene.Host.RunSeconds(1);
        // The tank's centre less half its height is its bottom edge, and the water's top edge is
        // measured up from there.
        var surface = tank.Transform.Position.Y + ToyLooks.TankWater.YMax - ToyLooks.WaterTank.Size.Y / 2;
        var box = PhysicsScene.Box(new Vector2(0, surface + 1), 0.3f);
        box.Mass = 2;

        Assert.True(scene.Host.RunUntil(() => EngineObject.FindObjectsByType<ParticleSystem>().Any(p => p.GameObject.Name == ToyContent.SplashName), maxFrames: 60));
        var splash = EngineObject.FindObjectsByType<ParticleSystem>().First(p => p.GameObject.Name == ToyContent.SplashName);
        Assert.Equal(surface, splash.Transform.Position.Y, 0.1f);
        scene.Host.RunSeconds(0.3f);
        // Falling about 0.85 units to the surface gives roughly 4.1 units a second, and 0.3 s more
        // in air would add about 2.9. A speed below 4 therefore means that the water has taken
        // some away.
        Assert.True(box.Velocity.Y > -4f, $"the water slows the box, which would fall at 7 units a second in air: {box.Velocity}");
        scene.Host.RunSeconds(2);
        // The splash has to remove itself, or each fall into the tank would leave one behind.
        Assert.DoesNotContain(EngineObject.FindObjectsByType<ParticleSystem>(), p => p.GameObject.Name == ToyContent.SplashName);
    }
}
