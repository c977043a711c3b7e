/*
 * Tests SpringRope directly, without the tool or a finger: SetupRope receives two bodies and two
 * world points and puts a SpringJoint2D on the start body. One test checks the joint's values and
 * its pull, the other what is destroyed when the joint breaks.
 */
using System.Numerics;
using Engine;
using Game.Titans;
using Game.Tools;

namespace Game.Tests.Tools;

public sealed class SpringRopeTests
{
    [Fact]
    public void TheSpringRopeTiesTheStartPointToTheEndPointAtTheirDistanceAndPullsBackToIt()
    {
        using var scene = new ItemsScene();
        var start = ItemsScene.Body<Marker>(Vector2.Zero).GetComponent<Rigidbody2D>()!;
        // A static start leaves the end as the one body the spring can move.
        start.BodyType = RigidbodyType2D.Static;
        var end = ItemsScene.Body<Marker>(new Vector2(3, 0)).GetComponent<Rigidbody2D>()!;
        var rope = new GameObject("spring").AddComponent<SpringRope>();
        scene.Host.RunFrame();

        // The points are 2 apart although the bodies are 3 apart, so the length must come from the
        // points.
        rope.SetupRope(start, new Vector2(0.5f, 0.2f), end, new Vector2(2.5f, 0.2f), null);

        var spring = Assert.Single(start.GameObject.GetComponents<SpringJoint2D>());
        Assert.Same(end, spring.ConnectedBody);
        Assert.Equal(2, spring.Distance, 4);
        Assert.Equal(2, rope.startDistance, 4);
        Assert.Equal(1, spring.DampingRatio);
        Assert.Equal(rope.freequency, spring.Frequency);
        Assert.Equal(rope.breakForce, spring.BreakForce);
        Assert.Same(spring, rope.connectJ!.currentJoint);
        Assert.Equal(new Vector2(0.5f, 0.2f), spring.Anchor);
        Assert.Equal(new Vector2(-0.5f, 0.2f), spring.ConnectedAnchor);

        // Without rotation the tied point stays 0.5 left of the body. Moving the body to x 4
        // stretches the spring to 3, and it must settle back to 2.
        end.FreezeRotation = true;
        end.Position = new Vector2(4, 0);
        scene.Host.RunSeconds(3);
        Assert.Equal(2, Vector2.Distance(new Vector2(0.5f, 0.2f), end.GetRelativePoint(spring.ConnectedAnchor)), 1);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ARopeThatBreaksGoesWithItsStartObjectUnlessThatBelongsToATitan(bool onTitan, bool startStays)
    {
        using var scene = new ItemsScene();
        var start = ItemsScene.Body<Marker>(Vector2.Zero).GetComponent<Rigidbody2D>()!;
        if (onTitan) start.Transform.SetParent(new GameObject("titan").AddComponent<TitanAction>().Transform, worldPositionStays: true);
        var end = ItemsScene.Body<Marker>(new Vector2(3, 0)).GetComponent<Rigidbody2D>()!;
        var rope = new GameObject("spring").AddComponent<SpringRope>();
        // The limit is set before SetupRope, which hands it to the joint, and is low enough for
        // the speed of 20 to break it.
        rope.breakForce = 0.5f;
        scene.Host.RunFrame();
        rope.SetupRope(start, Vector2.Zero, end, new Vector2(3, 0), null);

        end.Velocity = new Vector2(20, 0);
        scene.Host.RunSeconds(0.5f);

        // A destroyed engine object converts to false, so this checks that the rope itself is
        // gone.
        Assert.False(rope);
        Assert.Empty(start.GameObject.GetComponents<SpringJoint2D>());
        Assert.Equal(startStays, (bool)start);
    }

    /// <summary>
    /// An empty component that serves only as the type argument Body needs.
    /// </summary>
    private sealed class Marker : Component;
}
