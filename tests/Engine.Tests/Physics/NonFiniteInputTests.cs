/*
 * Feeds bad numbers to rigid bodies in two ways: straight through each input, and through finite
 * impulses that overflow only when added up. The first test compares the body with an untouched
 * twin, the second with poses taken at rest. Both start the log capture only after setup has run,
 * so the counted warnings come from the bad input alone.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>
/// NaN and infinity never reach the physics library: the body ignores them, warns once, and moves as if they were never
/// given; a body that the library's own step leaves not finite goes back to where it was.
/// </summary>
public sealed class NonFiniteInputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("velocity")]
    [InlineData("angular velocity")]
    [InlineData("force")]
    [InlineData("force at a point")]
    [InlineData("torque")]
    [InlineData("move target")]
    [InlineData("turn target")]
    [InlineData("transform position")]
    [InlineData("transform rotation")]
    public void ANonFiniteInputIsIgnoredWithOneWarning(string input)
    {
        var subject = PhysicsScene.Box(new Vector2(0, 5), name: "Dragged");
        // Same height and start, but it receives no bad input, so its fall is the expected result
        // for the subject.
        var twin = PhysicsScene.Box(new Vector2(4, 5), name: "Twin");
        host.RunFrame();
        using var log = new LogCapture();

        for (var frame = 0; frame < 10; frame++)
        {
            // Even frames give NaN and odd ones infinity, five of each, and all ten together may
            // log only one warning.
            Give(subject, input, frame % 2 == 0 ? float.NaN : float.PositiveInfinity);
            host.RunFrame();
        }

        Assert.Equal(twin.Position.Y, subject.Position.Y, 4);
        Assert.Equal(0, subject.Position.X, 4);
        // Compared exactly: an ignored input must leave no trace, not even a small one.
        Assert.Equal(twin.Velocity, subject.Velocity);
        Assert.Equal(twin.Transform.Position.Y, subject.Transform.Position.Y, 4);
        Assert.Equal(0, subject.Rotation, 4);
        Assert.Equal(1, log.Count(LogLevel.Warning, "Rigidbody2D on 'Dragged'"));
    }

    [Fact]
    public void BodiesThatAStepLeavesNotFiniteGoBackToTheirLastPosesAtRestAndTheWorldGoesOn()
    {
        PhysicsScene.Ground(top: 0);
        var struck = PhysicsScene.Box(new Vector2(0, 0.5f), name: "Struck");
        var hinged = PhysicsScene.Box(new Vector2(1, 0.5f), name: "Hinged");
        var hinge = hinged.GameObject.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = struck;
        hinge.Anchor = new Vector2(-0.5f, 0);
        // Leaves a gap of 0.01 to the struck box. It is not joined to it, but close enough to be
        // drawn into the failing step.
        var neighbour = PhysicsScene.Box(new Vector2(-1.01f, 0.5f), name: "Neighbour");
        // Waits until the boxes rest, so the poses stored next are ones they can be compared with
        // later.
        Assert.True(host.RunUntil(() => struck.IsSleeping && neighbour.IsSleeping, 600));
        var before = new[] { struck.Position, hinged.Position, neighbour.Position };
        using var log = new LogCapture();

        // Each impulse is finite; together they make an infinite speed that the library's step turns into NaN.
        for (var time = 0; time < 2; time++)
        {
            struck.AddForce(new Vector2(float.MaxValue, 0), ForceMode2D.Impulse);
            struck.AddForce(new Vector2(float.MaxValue, 0), ForceMode2D.Impulse);
            host.RunFrames(3);
        }

        Assert.All(new[] { struck.Position, hinged.Position, neighbour.Position }.Zip(before), p => Assert.True(Vector2.Distance(p.First, p.Second) < 0.05f, $"{p.Second} moved to {p.First}"));
        Assert.True(struck.Velocity.Length() < 1, $"speed {struck.Velocity}");
        Assert.Equal(1, log.Count(LogLevel.Warning, "Rigidbody2D on 'Struck'"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Rigidbody2D on 'Hinged'"));
        // Whether the bad step reaches the neighbour is left open, but it must not warn twice.
        Assert.InRange(log.Count(LogLevel.Warning, "Rigidbody2D on 'Neighbour'"), 0, 1);

        // The pair goes on as a hinged pair: pushed, it moves together.
        struck.AddForce(new Vector2(0, 8), ForceMode2D.Impulse);
        host.RunSeconds(1);
        Assert.True(float.IsFinite(struck.Position.Y) && float.IsFinite(hinged.Position.Y));
        // Both points are the hinge's place at x 0.5: the left side of the hinged box and the
        // right side of the struck one.
        var gap = Vector2.Distance(hinged.GetRelativePoint(new Vector2(-0.5f, 0)), struck.GetRelativePoint(new Vector2(0.5f, 0)));
        Assert.True(gap < 0.02f, $"the hinge opened {gap}");
    }

    /// <summary>
    /// Turns a name from the test data into one call with the bad value. A name without a case
    /// throws, so a mistyped row can't pass by doing nothing.
    /// </summary>
    private static void Give(Rigidbody2D body, string input, float bad)
    {
        // Only X is bad; the finite Y shows that the vector is refused as a whole.
        var badPoint = new Vector2(bad, 1);
        switch (input)
        {
            case "position": body.Position = badPoint; break;
            case "rotation": body.Rotation = bad; break;
            case "velocity": body.Velocity = badPoint; break;
            case "angular velocity": body.AngularVelocity = bad; break;
            case "force": body.AddForce(badPoint, ForceMode2D.Impulse); break;
            // The force is finite here and only the point is bad, so the point needs its own
            // check.
            case "force at a point": body.AddForceAtPosition(Vector2.UnitX, badPoint, ForceMode2D.Impulse); break;
            case "torque": body.AddTorque(bad, ForceMode2D.Impulse); break;
            case "move target": body.MovePosition(badPoint); break;
            case "turn target": body.MoveRotation(bad); break;
            case "transform position": body.Transform.Position = new Vector3(badPoint, 0); break;
            // The sine and cosine of NaN or infinity are NaN, so both bad values arrive as a NaN
            // quaternion.
            case "transform rotation": body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bad); break;
            default: throw new ArgumentException(input);
        }
    }
}
