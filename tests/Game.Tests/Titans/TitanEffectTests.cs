/*
 * Checks three independent effects, each on objects built by hand in a fresh scene: BloodTitan's
 * particle copies, SoundWhenLanding's reaction to an impact, and GroundSlash's motion and
 * lifetime. Each test sets up the component, lets the host run, and looks at what is left. An
 * EngineObject used as a condition turns false once it is destroyed, which is how the tests detect
 * removal.
 */
using System.Numerics;
using Engine;
using Game.Shell;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The small titan effects: the blood fountain's copies, the landing thud and the ground slash.</summary>
public sealed class TitanEffectTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A looping system never stops by itself, so its copy meets the ten-second limit. The other
    /// emits for 0.3 s with particles living 0.5 s, so it ends near 0.8 s, between the two checks.
    /// </summary>
    [Theory]
    [InlineData(true, 9.9f, 10.1f)]
    [InlineData(false, 0.4f, 1.2f)]
    public void EachBloodCopyGoesWhenItsParticlesStopAndAtTheLatestAfterTenSeconds(bool loops, float stillThere, float gone)
    {
        var template = Runtime.Current.Templates.BuildPrototype(() =>
        {
            var go = new GameObject("blood");
            var particles = go.AddComponent<ParticleSystem>();
            particles.Main.Loop = loops;
            particles.Main.Duration = 0.3f;
            particles.Main.StartLifetime = 0.5f;
            return go;
        });
        var fountain = new GameObject("titan limb").AddComponent<BloodTitan>();
        fountain.particle = template;
        scene.Host.RunFrame();
        var first = fountain.Transform.GetChild(0).GameObject;

        scene.Host.RunSeconds(stillThere);
        Assert.True(first);
        scene.Host.RunSeconds(gone - stillThere);
        Assert.False(first);
        Assert.True(fountain.Transform.ChildCount > 0);
    }

    /// <summary>
    /// The box is 1 unit high and centred at 0.5 + dropHeight, so its lower edge starts dropHeight
    /// above zero. The tiny drop makes contact too, but stays under the threshold of 30.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(0.02f, false)]
    public void OnlyANewHardContactWithTheGroundThudsAndShakesTheCamera(float dropHeight, bool thuds)
    {
        var shake = ShakingCamera();
        var foot = PhysicsScene.Box(new Vector2(0, 0.5f + dropHeight), 1, "foot");
        foot.Mass = 10;
        foot.GameObject.AddComponent<SoundWhenLanding>().implusDamage = 30;
        scene.Host.RunSeconds(2);
        Assert.Equal(thuds, shake.Enabled);
    }

    [Fact]
    public void AGroundSlashRunsAtThirtySlowsDownAndGoesAfterFiveSecondsAndOneWithoutABodySaysSo()
    {
        using var log = new LogCapture();
        var slash = new GameObject("slash");
        slash.Transform.Position = new Vector3(0, 5, 0);
        slash.AddComponent<Rigidbody2D>().GravityScale = 0;
        slash.AddComponent<GroundSlash>();
        var bare = new GameObject("bare").AddComponent<GroundSlash>();
        scene.Host.RunFrame();
        Assert.Equal(30, slash.GetComponent<Rigidbody2D>()!.Velocity.X, 3);
        Assert.Contains("No Rigidbody", log.Lines);

        scene.Host.RunSeconds(2);
        Assert.InRange(slash.GetComponent<Rigidbody2D>()!.Velocity.X, 0.1f, 29);
        // Completes the five seconds. The slash without a body is expected to go as well, although
        // it could only log its complaint.
        scene.Host.RunSeconds(3);
        Assert.False(slash);
        Assert.False(bare);
    }

    /// <summary>
    /// The animator starts disabled, so finding it enabled later means that a shake was requested.
    /// </summary>
    private static Animator ShakingCamera()
    {
        var go = new GameObject("camera");
        var animator = go.AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.AddState(ShakeCamera.ShakeState, new AnimationClip(ShakeCamera.ShakeState));
        animator.Controller = controller;
        animator.Enabled = false;
        go.AddComponent<ShakeCamera>();
        return animator;
    }
}
