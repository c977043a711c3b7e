/*
 * Plays one build session from start to end: two wood beams are spawned in build mode, one is
 * dragged until it snaps to the other, and build mode is ended so that the group falls.
 * ToggleBuildMode flips the mode, so the first call must find it off. The scene is created for
 * each test and disposed after it.
 */
using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Tests.Tools.Build;

/// <summary>Build mode in the game's own sandbox, played with touches and the HUD's and select panel's buttons.</summary>
public sealed class BuildSandboxTests : IDisposable
{
    private readonly BuildScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TwoBeamsDraggedTogetherSnapIntoOneGroupThatFallsAsOneBodyWhenBuildModeEnds()
    {
        scene.ToggleBuildMode();
        var air = scene.Air;
        var left = scene.Spawn(BuildContent.WoodBeam, air);
        var right = scene.Spawn(BuildContent.WoodBeam, air + new Vector2(4, 0));
        Assert.Null(left.GetComponent<Rigidbody2D>());

        scene.Drag(right, air + new Vector2(2.5f, 0.2f));

        var group = Assert.Single(BuildScene.Groups());
        Assert.Equal(BuildGroups.GroupName, group.Name);
        Assert.Same(group.Transform, left.Transform.Parent);
        Assert.Same(group.Transform, right.Transform.Parent);
        Assert.Null(group.GetComponent<Rigidbody2D>());
        var gap = left.GetComponent<MaterialBuilding>()!.posLight[0].Position - right.GetComponent<MaterialBuilding>()!.posLight[1].Position;
        Assert.True(gap.Length() < 1e-3f, $"the snap points do not meet: {gap}");

        // Taken before the fall, so that an unchanged offset afterwards shows both beams moved as
        // one rigid body.
        var apart = right.Transform.Position - left.Transform.Position;

        scene.ToggleBuildMode();
        // The group has no body in build mode, so it can be fetched only after the second toggle.
        var body = group.GetComponent<Rigidbody2D>()!;
        Assert.Equal(100, body.Mass, 3);
        var start = group.Transform.Position.Y;
        scene.Host.RunSeconds(0.3f);
        Assert.True(group.Transform.Position.Y < start - 0.1f, "the group does not fall");
        Assert.True(Vector3.Distance(apart, right.Transform.Position - left.Transform.Position) < 1e-3f, "the parts moved apart");
    }
}
