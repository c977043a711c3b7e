/*
 * Grabs a standing ragdoll by one limb, flings it across the screen and checks that its joints
 * hold. Each frame records the widest joint gap and the limb's top speed, since a joint could open
 * and close again before the end.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tests.Ragdoll;

public sealed class FlingTests
{
    /// <summary>The largest gap between the two ends of any of the ragdoll's working hinges, world units.</summary>
    private static float WidestJoint(RagdollController ragdoll) =>
        ragdoll.GetComponentsInChildren<HingeJoint2D>()
            .Where(j => j.Enabled && j.ConnectedBody != null)
            .Max(j => Vector3.Distance(
                j.Transform.TransformPoint(j.Anchor.ToVector3()),
                j.ConnectedBody!.Transform.TransformPoint(j.ConnectedAnchor.ToVector3())));

    [Theory]
    [InlineData(RagdollLimbs.LeftLeg)]
    [InlineData(RagdollLimbs.Head)]
    [InlineData(RagdollLimbs.UpperBody)]
    public void ARagdollSwungByOneLimbFarFasterThanItMayFlyKeepsItsJointsTogether(string held)
    {
        using var sandbox = new SandboxScene(map: 0);
        var ragdoll = sandbox.SpawnFromBar(RagdollTemplate.Name, sandbox.OpenAir)!.GetComponent<RagdollController>()!;
        sandbox.Host.RunSeconds(1);
        var limb = ragdoll.Limb(held).GetComponent<Rigidbody2D>()!;
        var start = sandbox.Screen(limb.Position);
        var finger = sandbox.Touches.Down(start);
        sandbox.Host.RunSeconds(0.4f);

        var widest = 0f;
        var fastest = 0f;
        for (var frame = 1; frame <= 15; frame++)
        {
            // The offset grows from the start point, reaching (900, 270) pixels by frame 6;
            // release follows in frame 7, and eight more frames watch the flight.
            if (frame <= 6) sandbox.Touches.Move(finger, start + new Vector2(150, 45) * frame);
            if (frame == 7) sandbox.Touches.Up(finger);
            sandbox.Host.RunFrame();
            widest = MathF.Max(widest, WidestJoint(ragdoll));
            fastest = MathF.Max(fastest, limb.Velocity.Length());
        }

        const float fewPixelsAtTheStartingZoom = 0.1f;
        Assert.True(widest < fewPixelsAtTheStartingZoom, $"a joint opened {widest:F3} units");
        // The lower bound proves the swing was fast enough to strain the joints; without it a weak
        // pull would pass.
        Assert.InRange(fastest, InteractorController.MaxFollowSpeed * 0.8f, RagdollLimbs.MaxSpeed);
    }
}
