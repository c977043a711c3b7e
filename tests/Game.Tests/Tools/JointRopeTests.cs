using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Titans;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The joint ropes: each kind's joint and how it holds, breaking, losing an end, the drawn rope and the weight.</summary>
public sealed class JointRopeTests : IDisposable
{
    private readonly RopeScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Ties a copy of the rope template <paramref name="template"/> from <paramref name="start"/>'s centre to <paramref name="end"/>'s.</summary>
    private static Rope Tie(string template, Rigidbody2D start, Rigidbody2D end)
    {
        var rope = Runtime.Current.Templates.Instantiate(template, start.Transform.Position, Quaternion.Identity)!.GetComponent<Rope>()!;
        rope.SetupRope(start, start.Position, end, end.Position, null);
        return rope;
    }

    [Theory]
    [InlineData(RopeContent.Wire, typeof(DistanceJoint2D), true, true)]
    [InlineData(RopeContent.Steel, typeof(DistanceJoint2D), false, true)]
    [InlineData(RopeContent.Spring, typeof(SpringJoint2D), false, false)]
    [InlineData(RopeContent.Bandage, typeof(SpringJoint2D), false, false)]
    public void EachKindTiesTheStartToTheEndWithItsJointAtTheAnchorsDistance(string template, Type jointType, bool maxOnly, bool torqueBreaks)
    {
        var start = RopeScene.Anchor(Vector2.Zero);
        var end = RopeScene.Crate(new Vector2(2, 0));
        scene.Host.RunFrame();

        var rope = Tie(template, start, end);

        var joint = Assert.IsAssignableFrom<LengthJoint2D>(Assert.Single(start.GameObject.GetComponents<LengthJoint2D>()));
        Assert.IsType(jointType, joint);
        Assert.Same(end, joint.ConnectedBody);
        Assert.Equal(2, joint.Distance, 3);
        Assert.Equal(1000, joint.BreakForce);
        Assert.Equal(torqueBreaks ? 1000 : float.PositiveInfinity, joint.BreakTorque);
        var keeper = start.GameObject.GetComponent<RopeConnectJoint>()!;
        Assert.Same(joint, keeper.currentJoint);
        Assert.Same(rope, keeper.myRope);
        if (joint is DistanceJoint2D distance) Assert.Equal(maxOnly, distance.MaxDistanceOnly);
        if (joint is SpringJoint2D spring)
        {
            Assert.Equal(1, spring.Frequency);
            Assert.Equal(1, spring.DampingRatio);
            Assert.Equal(template == RopeContent.Bandage, ((SpringRope)rope).DistanceOnly);
        }
    }

    /// <summary>
    /// An end 2 units from a fixed start is thrown away, then put 1 unit from the start: thrown away, every kind has it
    /// at 2 again; brought closer, the wire and the bandage leave it there while steel and the spring take it back to 2.
    /// </summary>
    [Theory]
    [InlineData(RopeContent.Wire, 1f)]
    [InlineData(RopeContent.Bandage, 1f)]
    [InlineData(RopeContent.Steel, 2f)]
    [InlineData(RopeContent.Spring, 2f)]
    public void ThrownAwayEachKindEndsAtItsLengthAndBroughtCloserItGivesWayOrHolds(string template, float closer)
    {
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var start = RopeScene.Anchor(Vector2.Zero);
        var end = RopeScene.Crate(new Vector2(2, 0));
        end.FreezeRotation = true;
        scene.Host.RunFrame();
        Tie(template, start, end);

        end.Velocity = new Vector2(6, 0);
        scene.Host.RunSeconds(3);
        var thrown = end.Position.Length();
        end.Position = new Vector2(1, 0);
        end.WakeUp();
        scene.Host.RunSeconds(1);

        Assert.Equal(2, thrown, 0.05f);
        Assert.Equal(closer, end.Position.Length(), 0.1f);
    }

    [Fact]
    public void ASteelRopeHoldsACrateHangingBelowAStaticAnchorAtItsLength()
    {
        var ledge = ItemsScene.Wall(new Vector2(0, -0.5f), new Vector2(1, 0.5f), "Ledge");
        var crate = RopeScene.Crate(Vector2.Zero);
        var anchor = RopeScene.Anchor(new Vector2(1.5f, 2.5f));
        scene.Host.RunSeconds(0.5f);
        var rope = (SteelRope)scene.Draw(RopeType.Steel, crate.Position, anchor.Position)!;
        EngineObject.Destroy(ledge.GameObject);

        scene.Host.RunSeconds(3);

        var joint = crate.GetComponent<DistanceJoint2D>()!;
        Assert.True(joint.IsConnected);
        Assert.Equal(rope.distance, Vector2.Distance(crate.GetRelativePoint(joint.Anchor), anchor.Position), 0.03f);
        Assert.True(crate.Position.Y < anchor.Position.Y - 1, $"the crate swings below the anchor, at {crate.Position}");
    }

    /// <summary>A rope to a pin, pulled off hard: rope and pin go, and the start's object with them unless it is a titan's part.</summary>
    [Theory]
    [InlineData("crate")]
    [InlineData("titan part")]
    [InlineData("build group")]
    public void YankedPastItsBreakForceTheRopeGoesWithItsPinAndItsStartUnlessThatIsATitans(string start)
    {
        var (body, pressAt) = Start(start);
        scene.Host.RunFrame();
        var counted = new Dictionary<string, int>(ItemBarController.ItemCountDict);
        Assert.NotNull(scene.Draw(RopeType.Steel, pressAt, pressAt + new Vector2(0, 2)));
        Assert.Equal(1, RopeScene.Count<DragablePin>());

        for (var i = 0; i < 5 && body.Exists(); i++)
        {
            body.Velocity = new Vector2(0, -40);
            scene.Host.RunFrame();
        }
        scene.Host.RunFrame();

        Assert.Equal(0, RopeScene.Count<Rope>());
        Assert.Equal(0, RopeScene.Count<DragablePin>());
        Assert.Equal(start == "titan part", body.Exists());
        Assert.Empty(body.Exists() ? body.GameObject.GetComponents<Joint2D>() : []);
        if (start == "build group") Assert.Equal(counted[nameof(Pistol)] - 1, ItemBarController.ItemCountDict[nameof(Pistol)]);
    }

    /// <summary>The start body, and where to press on it: a loose crate, a crate inside a titan, a group whose one part is a counted gun.</summary>
    private static (Rigidbody2D Body, Vector2 PressAt) Start(string kind)
    {
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var at = new Vector2(0, -2);
        switch (kind)
        {
            case "titan part":
                var part = RopeScene.Crate(at);
                part.Transform.SetParent(new GameObject("titan").AddComponent<TitanAction>().Transform, worldPositionStays: true);
                return (part, at);
            case "build group":
                var group = new GameObject(GameConst.ItemSaveName) { Tag = "ParentBuild" };
                group.Transform.Position = at.ToVector3();
                group.AddComponent<IgnorCollisionItemBuilding>();
                var body = group.AddComponent<Rigidbody2D>();
                var gun = ItemsScene.Gun<Pistol>(at + new Vector2(0.5f, 0));
                EngineObject.Destroy(gun.GetComponent<Rigidbody2D>()!);
                gun.Transform.SetParent(group.Transform, worldPositionStays: true);
                return (body, at + new Vector2(0.5f, 0));
            default:
                return (RopeScene.Crate(at), at);
        }
    }

    /// <summary>
    /// The end of a rope goes: without its end body the rope takes its start crate on the next frame, and its drawn
    /// line never runs to the (0, 0) the lost end reads as; without its pin only the rope and its joint go.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhenTheEndGoesTheRopeGoesAndTheStartCrateOnlyWhenTheEndWasABody(bool endIsPin)
    {
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var start = RopeScene.Crate(new Vector2(2, 1), name: "Start");
        var endCrate = RopeScene.Crate(new Vector2(4, 1), name: "End");
        scene.Host.RunFrame();
        var rope = scene.Draw(RopeType.Wire, start.Position, endIsPin ? new Vector2(4, 3) : endCrate.Position)!;
        var line = rope.GetComponent<LineRenderer>()!;
        var end = endIsPin ? EngineObject.FindObjectsByType<DragablePin>()[0].GameObject : endCrate.GameObject;

        EngineObject.Destroy(end);
        scene.Host.RunFrame();
        Assert.Equal(endIsPin, !rope);
        Assert.True(start);
        scene.Host.RunFrame();

        Assert.False(rope);
        Assert.Equal(endIsPin, (bool)start);
        Assert.All(Enumerable.Range(0, line.PositionCount), i => Assert.True(line.WorldPoint(i).Length() > 1));
        if (endIsPin) Assert.Empty(start.GameObject.GetComponents<Joint2D>());
    }

    /// <summary>Every read of a lost end asks for the rope's removal (the drawn rope reads it twice a pass); the limb still goes once.</summary>
    [Fact]
    public void ALimbWhoseRopeLostItsEndGoesThroughItsRemovalOnceHoweverOftenTheEndIsRead()
    {
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var (limb, _) = ItemsScene.Limb(new Vector2(-1, 0));
        var (neighbour, neighbourHits) = ItemsScene.Limb(new Vector2(-2, 0));
        limb.connectedBodys.Add(neighbour);
        var end = RopeScene.Crate(new Vector2(1, 0));
        scene.Host.RunFrame();
        scene.Draw(RopeType.Steel, limb.Transform.Position.ToVector2(), end.Position);
        var keeper = limb.GameObject.GetComponent<RopeConnectJoint>()!;

        EngineObject.Destroy(end.GameObject);
        scene.Host.RunFrame();
        for (var read = 0; read < 100; read++) Assert.Equal(Vector2.Zero, keeper.EndPosition);
        scene.Host.RunFrame();

        Assert.False(limb);
        Assert.Equal(0, RopeScene.Count<Rope>());
        Assert.Single(neighbourHits.Hits);
    }

    /// <summary>A ragdoll's limb on a rope that breaks goes as the ragdoll's own damage takes it: an arm leaves a living ragdoll, the head kills it and it leaves the HUD's list.</summary>
    [Theory]
    [InlineData(RagdollLimbs.LeftArm, true)]
    [InlineData(RagdollLimbs.Head, false)]
    public void ARagdollsLimbTakenByABreakingRopeGoesThroughTheRagdollsBookkeeping(string limbName, bool lives)
    {
        HitServices.Install();
        RagdollScene.Ground();
        var ragdoll = RagdollScene.Spawn();
        scene.Host.RunSeconds(0.5f);
        var limb = ragdoll.Limb(limbName);
        var chest = ragdoll.Limb(RagdollLimbs.Chest);
        var chestHealth = chest.currentState.curentHealth;
        scene.Draw(RopeType.Steel, limb.Transform.Position.ToVector2(), limb.Transform.Position.ToVector2() + new Vector2(2, 3));
        Assert.Contains(ragdoll, UIController.Instance!.currentCharacter);

        limb.GameObject.GetComponent<DistanceJoint2D>()!.BreakForce = 0;
        scene.Host.RunFrames(3);

        Assert.False(limb);
        Assert.True(chest.currentState.curentHealth < chestHealth, "the limb across its joint takes the blow of its going");
        Assert.Equal(lives, ragdoll.isAlive);
        Assert.Equal(lives, UIController.Instance.currentCharacter.Contains(ragdoll));
        Assert.Equal(0, RopeScene.Count<Rope>());
    }

    [Fact]
    public void AFreshRopeHangsStraightDownFromItsStartThenRunsBetweenItsAnchorsWithinAFewFrames()
    {
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var start = RopeScene.Anchor(Vector2.Zero);
        var end = RopeScene.Crate(new Vector2(3, 1));
        scene.Host.RunFrame();
        var rope = Tie(RopeContent.Steel, start, end);
        var bridge = rope.GetComponent<RopeBridge>()!;

        Assert.Equal(RopeBridge.PointCount, bridge.ropeSegments.Count);
        for (var i = 0; i < bridge.ropeSegments.Count; i++)
            Assert.Equal(new Vector2(0, -i * bridge.ropeSegLen), bridge.ropeSegments[i].posNow);

        scene.Host.RunFrames(15);

        var line = rope.GetComponent<LineRenderer>()!;
        Assert.True(line.WorldPoint(0).Length() < 0.05f, $"starts at {line.WorldPoint(0)}");
        Assert.True(Vector2.Distance(new Vector2(3, 1), line.WorldPoint(line.PositionCount - 1)) < 0.05f, $"ends at {line.WorldPoint(line.PositionCount - 1)}");
        for (var i = 0; i < line.PositionCount; i++)
            Assert.True(DistanceFromLine(line.WorldPoint(i), Vector2.Zero, new Vector2(3, 1)) < 0.05f, $"point {i} at {line.WorldPoint(i)}");
    }

    /// <summary>With its ends brought closer, a drawn wire or bandage hangs slack below them; a spring's coil stays straight.</summary>
    [Theory]
    [InlineData(RopeContent.Wire, true)]
    [InlineData(RopeContent.Bandage, true)]
    [InlineData(RopeContent.Spring, false)]
    public void BroughtCloserAWireOrBandageSagsAndASpringStaysStraight(string template, bool sags)
    {
        var start = RopeScene.Anchor(Vector2.Zero);
        var end = RopeScene.Crate(new Vector2(3, 0));
        end.BodyType = RigidbodyType2D.Kinematic;
        scene.Host.RunFrame();
        var line = Tie(template, start, end).GetComponent<LineRenderer>()!;

        end.Position = new Vector2(1.5f, 0);
        scene.Host.RunSeconds(1);

        var lowest = Enumerable.Range(0, line.PositionCount).Min(i => line.WorldPoint(i).Y);
        if (sags) Assert.True(lowest < -0.2f, $"lowest point {lowest}");
        else Assert.True(lowest > -0.05f, $"lowest point {lowest}");
    }

    [Fact]
    public void AWeightHangsItsDistanceBelowTheEndBodysOrigin()
    {
        var end = RopeScene.Anchor(new Vector2(2, 1));
        var weight = RopeScene.Crate(new Vector2(0, 0), name: "Weight").GameObject.AddComponent<Weight>();
        scene.Host.RunFrame();

        weight.ConnectRopeEnd(end);
        scene.Host.RunSeconds(2);

        Assert.True(Vector2.Distance(new Vector2(2, 1 - weight.distanceFromChainEnd), weight.Transform.Position.ToVector2()) < 0.02f,
            $"the weight hangs at {weight.Transform.Position}");
    }

    private static float DistanceFromLine(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = Vector2.Normalize(b - a);
        var offset = p - a;
        return MathF.Abs(offset.X * along.Y - offset.Y * along.X);
    }
}
