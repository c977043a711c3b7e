/*
 * Checks that 2D joints hold, limit, drive and break the bodies they connect, and that they
 * survive changes while live. Tests place bodies so that the anchors already meet, add the joint
 * to one of them, run the headless host and compare poses, speeds or forces with values worked out
 * by hand. A joint without a connected body is tied to the world. Where a body could fall, gravity
 * is either the load being tested or is switched off through GravityScale.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class JointTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AHingeHoldsItsAnchorsTogether()
    {
        var arm = PhysicsScene.Box(new Vector2(1, 0), name: "Arm");
        // The arm now spans x 0 to 2, so the local anchor (-1, 0) is its left end and sits at the
        // world origin.
        arm.GetComponent<BoxCollider2D>()!.Size = new Vector2(2, 0.2f);
        var hinge = arm.GameObject.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-1, 0);
        host.RunSeconds(2);
        // Maps the local anchor back to world space, which shows how far the joint let it slip
        // from the origin.
        var pivot = arm.GetRelativePoint(new Vector2(-1, 0));
        Assert.True(Vector2.Distance(pivot, Vector2.Zero) < 0.02f, $"pivot drifted to {pivot}");
        Assert.True(arm.Position.Y < -0.5f, "the arm swung down");
    }

    [Fact]
    public void AHingeObeysItsLimits()
    {
        var arm = PhysicsScene.Box(new Vector2(1, 0), name: "Arm");
        arm.GetComponent<BoxCollider2D>()!.Size = new Vector2(2, 0.2f);
        var hinge = arm.GameObject.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-1, 0);
        hinge.Limits = new JointAngleLimits2D(-30, 30);
        hinge.UseLimits = true;
        // Starts at 0, the angle of the level arm. The arm swings clockwise, so its angle goes
        // negative and the minimum catches an overshoot that the final pose would hide.
        var lowest = 0f;
        for (var i = 0; i < 120; i++)
        {
            host.RunFrame();
            lowest = MathF.Min(lowest, hinge.JointAngle);
        }
        // The lower bound catches an arm that breaks through its limit, the upper one an arm that
        // never reached it.
        Assert.InRange(lowest, -32, -28);
        Assert.Equal(-30, arm.Rotation, 2f);
        Assert.Equal(JointLimitState2D.LowerLimit, hinge.LimitState);
    }

    [Fact]
    public void AHingeMotorTurnsTheBody()
    {
        var wheel = PhysicsScene.Ball(Vector2.Zero);
        wheel.GravityScale = 0;
        var hinge = wheel.GameObject.AddComponent<HingeJoint2D>();
        hinge.Motor = new JointMotor2D(90, 1000);
        hinge.UseMotor = true;
        host.RunSeconds(1);
        // The other end is the world, which doesn't turn, so the wheel's own speed and the joint's
        // relative speed must agree.
        Assert.Equal(90, wheel.AngularVelocity, 1f);
        Assert.Equal(90, hinge.JointSpeed, 1f);
    }

    private sealed class BreakRecorder : Component, IJointBreakHandler
    {
        public Joint2D? Broken;
        public void OnJointBreak2D(Joint2D joint) => Broken = joint;
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(50f, false)]
    public void AJointBreaksAboveItsBreakForceAndItsBreakStepRuns(float breakForce, bool breaks)
    {
        // A 1 kg box hanging from the world pulls with about 9.81 N.
        var box = PhysicsScene.Box(new Vector2(0, -1));
        var joint = box.GameObject.AddComponent<DistanceJoint2D>();
        joint.ConnectedAnchor = Vector2.Zero;
        // The anchor is the middle of the box's top side, at y -0.5, so the box hangs 0.5 below
        // the origin.
        joint.Anchor = new Vector2(0, 0.5f);
        joint.BreakForce = breakForce;
        var recorder = box.GameObject.AddComponent<BreakRecorder>();
        host.RunSeconds(1);

        Assert.Equal(breaks, recorder.Broken == joint);
        // A joint that breaks is destroyed and converts to false; one that holds stays true.
        Assert.Equal(!breaks, (bool)joint);
        // Set free, the box falls up to 4.9 units in the second, from -1 to near -5.9.
        if (breaks) Assert.True(box.Position.Y < -3);
        else Assert.Equal(-1, box.Position.Y, 0.05f);
    }

    [Fact]
    public void ReactionForceMatchesTheLoad()
    {
        var box = PhysicsScene.Box(new Vector2(0, -1));
        box.Mass = 2;
        var joint = box.GameObject.AddComponent<FixedJoint2D>();
        host.RunSeconds(1);
        // The joint carries the whole weight: 2 kg × 9.81 = 19.62 N.
        Assert.Equal(2 * 9.81f, joint.ReactionForce.Length(), 0.2f);
        Assert.Equal(-1, box.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(typeof(DistanceJoint2D))]
    [InlineData(typeof(SpringJoint2D))]
    public void AZeroLengthDistanceOrSpringIsAPinAndNeverNaN(Type jointType)
    {
        var anchorBody = PhysicsScene.Box(new Vector2(0, 0), name: "Top");
        anchorBody.BodyType = RigidbodyType2D.Static;
        var box = PhysicsScene.Box(new Vector2(0.5f, 0), name: "Hanging");
        // The joint type is known only at run time, so an instance is created by reflection and
        // handed to AddComponent.
        var joint = (Joint2D)box.GameObject.AddComponent((Component)Activator.CreateInstance(jointType)!);
        // Puts this end at the world origin, exactly on the static body's centre. With length 0
        // there is no direction between the ends, and normalising it would give NaN.
        joint.Anchor = new Vector2(-0.5f, 0);
        joint.ConnectedBody = anchorBody;
        host.RunSeconds(2);
        Assert.False(float.IsNaN(box.Position.X) || float.IsNaN(box.Position.Y));
        Assert.True(Vector2.Distance(box.GetRelativePoint(new Vector2(-0.5f, 0)), Vector2.Zero) < 0.05f);
    }

    /// <summary>A length changed on a live joint holds the hanging body at the new length, also from and to a pin.</summary>
    [Theory]
    [InlineData(typeof(DistanceJoint2D), false, 2f, 1f)]
    [InlineData(typeof(DistanceJoint2D), false, 0f, 1.5f)]
    [InlineData(typeof(DistanceJoint2D), false, 1.5f, 0f)]
    [InlineData(typeof(DistanceJoint2D), true, 2f, 1f)]
    [InlineData(typeof(SpringJoint2D), false, 2f, 1f)]
    [InlineData(typeof(SpringJoint2D), false, 0f, 1.5f)]
    public void ALengthChangedOnALiveJointHoldsTheNewLength(Type jointType, bool maxOnly, float first, float then)
    {
        var top = PhysicsScene.Box(new Vector2(0, 0), name: "Top");
        top.BodyType = RigidbodyType2D.Static;
        // Starts exactly at the first length, so the joint has nothing to correct before the
        // change.
        var box = PhysicsScene.Box(new Vector2(0, -first), name: "Hanging");
        var joint = (LengthJoint2D)box.GameObject.AddComponent((Component)Activator.CreateInstance(jointType)!);
        // Frequency 0 lets the spring cases be held to the same length check as the distance
        // joint.
        if (joint is SpringJoint2D spring) spring.Frequency = 0;
        // A rope only limits the longest distance. Shortening it from 2 to 1 must still pull the
        // box up, and gravity keeps it taut.
        if (joint is DistanceJoint2D rope) rope.MaxDistanceOnly = maxOnly;
        joint.ConnectedAnchor = Vector2.Zero;
        joint.ConnectedBody = top;
        joint.Distance = first;
        host.RunSeconds(1);

        joint.Distance = then;
        host.RunSeconds(2);

        Assert.True(joint.IsConnected);
        // The last argument is an int, so it means one decimal place and not a tolerance of 1.
        Assert.Equal(then, Vector2.Distance(box.Position, top.Position), 1);
    }

    [Fact]
    public void WheelsCarryAChassisOnTheirSuspensionAndTheirMotorsDriveIt()
    {
        // Wide enough that the driven chassis can't roll off the end during the run.
        PhysicsScene.Ground(top: 0, width: 200);
        var chassis = PhysicsScene.Box(new Vector2(0, 1.5f), name: "Chassis");
        chassis.GetComponent<BoxCollider2D>()!.Size = new Vector2(3, 0.5f);
        var joints = new List<WheelJoint2D>();
        foreach (var x in new[] { -1f, 1f })
        {
            var wheel = PhysicsScene.Ball(new Vector2(x, 0.5f), name: "Wheel");
            var joint = chassis.GameObject.AddComponent<WheelJoint2D>();
            // One unit below the chassis centre at 1.5, which is the wheel's centre at 0.5.
            joint.Anchor = new Vector2(x, -1);
            joint.ConnectedBody = wheel;
            // Negative is clockwise, which rolls the chassis to the right. At 360 degrees per
            // second a wheel of radius 0.5 covers about 3.1 units per second, so passing x 2
            // within two seconds leaves time to speed up.
            joint.Motor = new JointMotor2D(-360, 100);
            joint.UseMotor = true;
            joints.Add(joint);
        }
        host.RunSeconds(2);
        Assert.InRange(chassis.Position.Y, 1.2f, 1.55f);
        Assert.True(chassis.Position.X > 2, $"the motors drive to the right, at {chassis.Position.X}");
        Assert.All(joints, j => Assert.Equal(-360, j.JointSpeed, 20f));
    }

    [Fact]
    public void ARelativeJointKeepsItsOffset()
    {
        var leader = PhysicsScene.Box(new Vector2(0, 0), name: "Leader");
        leader.BodyType = RigidbodyType2D.Kinematic;
        leader.Velocity = new Vector2(1, 0);
        var follower = PhysicsScene.Box(new Vector2(2, 0), name: "Follower");
        follower.GravityScale = 0;
        var joint = follower.GameObject.AddComponent<RelativeJoint2D>();
        // No offset is given, so the one to keep is the distance at this moment, 2 units.
        joint.ConnectedBody = leader;
        host.RunSeconds(2);
        Assert.Equal(2, follower.Position.X - leader.Position.X, 0.1f);
    }

    [Fact]
    public void AJointWaitsForItsConnectedBodyAndGoesWithIt()
    {
        var a = PhysicsScene.Box(new Vector2(0, 0), name: "A");
        var b = PhysicsScene.Box(new Vector2(2, 0), name: "B");
        // Switched off before the joint exists, so the joint first has to wait for its partner.
        b.Enabled = false;
        var joint = a.GameObject.AddComponent<FixedJoint2D>();
        joint.ConnectedBody = b;
        Assert.False(joint.IsConnected);
        b.Enabled = true;
        // No frame runs between the switches and the checks: the connection must follow the body's
        // Enabled at once.
        Assert.True(joint.IsConnected);
        b.Enabled = false;
        Assert.False(joint.IsConnected);
        b.Enabled = true;
        Assert.True(joint.IsConnected);
        host.RunSeconds(1);
        // Both boxes fall freely, so only their distance can show that the joint still holds.
        Assert.Equal(2, b.Position.X - a.Position.X, 0.02f);
    }

    [Fact]
    public void AHingeWhoseAnchorChangesKeepsItsConnectedEndAndItsAngleLimits()
    {
        var arm = PhysicsScene.Box(new Vector2(1, 0), name: "Arm");
        arm.GetComponent<BoxCollider2D>()!.Size = new Vector2(2, 0.2f);
        arm.GravityScale = 0;
        var hinge = arm.GameObject.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-1, 0);
        hinge.Limits = new JointAngleLimits2D(-10, 10);
        hinge.UseLimits = true;
        // Bends the hinge within its limits, so a reference angle taken anew from this pose would
        // be 5 instead of 0.
        arm.Rotation = 5;
        host.RunFrame();

        // Writes back the value it already has. The call stays because the setter runs, and the
        // checks below expect this end to remain at the origin when Anchor is set.
        hinge.ConnectedAnchor = hinge.ConnectedAnchor;
        arm.Transform.LocalScale = new Vector3(2, 2, 1);
        hinge.Anchor = new Vector2(-1, 0);
        host.RunSeconds(1);

        // The anchor now lies 2 units from the arm's centre (its scaled end) and is pulled back onto the pin at the origin.
        Assert.True(Vector2.Distance(arm.GetRelativePoint(new Vector2(-2, 0)), Vector2.Zero) < 0.02f);
        // Limits stay relative to the pose the hinge was made in, not to the bent pose it had when the anchor moved.
        Assert.Equal(0, hinge.ReferenceAngle);
    }
}
