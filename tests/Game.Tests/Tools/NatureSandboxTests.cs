/*
 * Runs the nature tool inside the full sandbox scene. For each offered power a ragdoll is spawned,
 * the power is picked through its buttons, and taps and a drag are played near the body while the
 * log is captured. A separate test checks that the flash and explosion pools start full and that a
 * played explosion returns to its queue.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The nature tool in the real sandbox: every power used on a ragdoll as a player would, and the effect pools it relies on.</summary>
public sealed class NatureSandboxTests : IDisposable
{
    private readonly SandboxScene sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// The cases come from the tool's own list of offered powers, so a power added there is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<Natural> Powers() => [.. NatureToolBuilder.Offered];

    [Theory]
    [MemberData(nameof(Powers))]
    public void EveryPowerWorksOnARagdollWithoutAFault(Natural power)
    {
        var ragdoll = sandbox.SpawnFromBar(RagdollTemplate.Name, sandbox.OpenAir)!.GetComponent<RagdollController>()!;
        sandbox.Host.RunSeconds(1);
        var chest = ragdoll.Limb(RagdollLimbs.Chest).Transform.Position.ToVector2();
        var beside = chest + new Vector2(1.6f, 0);
        // Capture starts after the ragdoll has had a second to settle, so only problems logged
        // while the power is chosen and used can fail the test.
        using var log = new LogCapture();
        var tool = NaturalController.Instance!;
        tool.naturalSelectButton!.ButtonClicked();
        Array.Find(tool.naturalButtons, b => b!.natural == power)!.ButtonClicked();

        sandbox.Tap(beside);
        sandbox.Tap(beside + new Vector2(3, 2));
        // The drag starts 2.4 units left of the chest and ends 1.6 units right of it, so it sweeps
        // across the body.
        Drag(beside - new Vector2(4, 0), beside, 0.5f);
        sandbox.Host.RunSeconds(1);

        Assert.Empty(log.Problems.Select(p => $"[{p.Level}] {p.Message}"));
        // A NaN velocity fails here too, since comparing NaN with 100 yields false.
        Assert.All(EngineObject.FindObjectsByType<Rigidbody2D>(), b => Assert.True(float.IsFinite(b.Position.X) && b.Velocity.Length() < 100, $"{b.Name}: {b.Position}, {b.Velocity}"));
    }

    [Fact]
    public void TheFlashAndExplosionPoolsHoldTheirEffectsAndAnExplosionGoesBackWhenItHasPlayed()
    {
        var flashes = PoolingEffectStart.instance!;
        var explosions = PoolingEffectExplosive.instance!;
        Assert.Equal(ShellSandboxSetup.EffectPoolSize, flashes.QueuedCount);
        Assert.Equal(ShellSandboxSetup.EffectPoolSize, explosions.QueuedCount);

        var blast = explosions.GetObjectFromPool(new Vector3(sandbox.OpenAir, 0), Quaternion.Identity)!;
        blast.GetComponent<Explosion10Pool>()!.SetUp();
        sandbox.Host.RunFrames(3);
        Assert.True(blast.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        sandbox.Host.RunSeconds(2);

        Assert.False(blast.ActiveSelf);
        // Being inactive is not enough: the blast must also be back in the queue, or the pool
        // would shrink with each explosion.
        Assert.Equal(ShellSandboxSetup.EffectPoolSize, explosions.QueuedCount);
    }

    private void Drag(Vector2 from, Vector2 to, float seconds)
    {
        var finger = sandbox.Touches.Down(sandbox.Screen(from));
        sandbox.Host.RunFrame();
        // Counts 60 frames to the second, so 0.5 seconds gives 30 steps. The last step has a
        // factor of 1 and lands exactly on the end point; a time under 1/60 second gives no steps,
        // and the finger lifts where it went down.
        var frames = (int)(seconds * 60);
        for (var i = 1; i <= frames; i++)
        {
            sandbox.Touches.Move(finger, sandbox.Screen(Vector2.Lerp(from, to, i / (float)frames)));
            sandbox.Host.RunFrame();
        }
        sandbox.Touches.Up(finger);
        sandbox.Host.RunFrame();
    }
}
