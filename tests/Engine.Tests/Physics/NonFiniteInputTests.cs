using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>NaN and infinity never reach the physics library: the body ignores them, warns once, and moves as if they were never given.</summary>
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
        var twin = PhysicsScene.Box(new Vector2(4, 5), name: "Twin");
        host.RunFrame();
        using var log = new LogCapture();

        for (var frame = 0; frame < 10; frame++)
        {
            Give(subject, input, frame % 2 == 0 ? float.NaN : float.PositiveInfinity);
            host.RunFrame();
        }

        Assert.Equal(twin.Position.Y, subject.Position.Y, 4);
        Assert.Equal(0, subject.Position.X, 4);
        Assert.Equal(twin.Velocity, subject.Velocity);
        Assert.Equal(twin.Transform.Position.Y, subject.Transform.Position.Y, 4);
        Assert.Equal(0, subject.Rotation, 4);
        Assert.Equal(1, log.Count(LogLevel.Warning, "Rigidbody2D on 'Dragged'"));
    }

    private static void Give(Rigidbody2D body, string input, float bad)
    {
        var badPoint = new Vector2(bad, 1);
        switch (input)
        {
            case "position": body.Position = badPoint; break;
            case "rotation": body.Rotation = bad; break;
            case "velocity": body.Velocity = badPoint; break;
            case "angular velocity": body.AngularVelocity = bad; break;
            case "force": body.AddForce(badPoint, ForceMode2D.Impulse); break;
            case "force at a point": body.AddForceAtPosition(Vector2.UnitX, badPoint, ForceMode2D.Impulse); break;
            case "torque": body.AddTorque(bad, ForceMode2D.Impulse); break;
            case "move target": body.MovePosition(badPoint); break;
            case "turn target": body.MoveRotation(bad); break;
            case "transform position": body.Transform.Position = new Vector3(badPoint, 0); break;
            case "transform rotation": body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bad); break;
            default: throw new ArgumentException(input);
        }
    }
}
