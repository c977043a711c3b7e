/*
 * Checks the strength and direction of the magnet's force on boxes and the way the magnet
 * alternates between two modes. The first test builds a bare magnet and measures the speed gained
 * in one physics step; the second uses the full template and follows it through a change of mode
 * and back. A box's layer decides which of the two groups it belongs to, and gravity is off so
 * that the magnet's force alone moves it.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Testing;

namespace Game.Tests.Items.Machines;

/// <summary>The magnet's pull and push on loose boxes in a world with no gravity.</summary>
public sealed class MagnetTests : IDisposable
{
    private readonly ControlledItemsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The force is 10 × (1 - distance / 20): 7.5 at 5 units, 5 at 10 and 0 at 20. At distance 0
    /// there is no direction to push in, so nothing is expected. In the last row the box's edge is
    /// at 18, inside the reach, but its position at 21 is what counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(5f, 0.5f, 7.5f)]
    [InlineData(10f, 0.5f, 5f)]
    [InlineData(20f, 0.5f, 0f)]
    [InlineData(21f, 3f, 0f)]
    public void ABodyIsPushedByTenTimesOneLessItsShareOfTheReachMeasuredFromItsPosition(float distance, float halfSize, float force)
    {
        var magnet = new GameObject("Magnet").AddComponent<Maget>();
        magnet.mask2 = 1 << Layers.Default;
        var box = ItemsScene.Wall(new Vector2(distance, 0), new Vector2(2 * halfSize), "Box");
        var body = box.GameObject.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Mass = 1;
        // Stops at the first frame with movement, so the speed is that of a single step. The cases
        // without force use up all three frames, which is why the result is not asserted.
        scene.Host.RunUntil(() => body.Velocity != Vector2.Zero, maxFrames: 3);

        Assert.Equal(force * Time.FixedDeltaTime, body.Velocity.X, 0.002f);
        Assert.Equal(0, body.Velocity.Y, 0.0001f);
    }

    [Fact]
    public void ItPushesTheSecondGroupAndPullsTheFirstForFiveSecondsThenPullsBothAndTurnsOnItsSideNearABody()
    {
        var magnet = ControlledItemsScene.Place(VehicleContent.Magnet, Vector2.Zero).GetComponent<Maget>()!;
        // The boxes lie on opposite sides, so pushing the right one and pulling the left one both
        // give a positive X velocity.
        var loose = Box(new Vector2(6, 0), Layers.Default);
        var part = Box(new Vector2(-6, 0), Layers.IgnoreRaycast);
        scene.Host.RunSeconds(1);

        Assert.True(loose.Velocity.X > 0, "the second group is pushed away");
        Assert.True(part.Velocity.X > 0, "the first group is pulled");
        Assert.Equal(0, magnet.Transform.Angle2D, 0.01f);

        // Brings the total to 5.1 s, just past the change of mode. The boxes have drifted by then,
        // so they are put back at rest before the new directions are read.
        scene.Host.RunSeconds(4.1f);
        Reset(loose, new Vector2(6, 0));
        Reset(part, new Vector2(-6, 0));
        scene.Host.RunSeconds(0.5f);
        Assert.True(magnet.isPush);
        Assert.True(loose.Velocity.X < 0, "the second group is pulled");
        Assert.True(part.Velocity.X > 0);

        // The turn starts when the magnet's pos comes closer than TurnDistance. One more frame
        // lets the rotation take effect.
        Assert.True(scene.Host.RunUntil(() => Vector3.Distance(magnet.pos, magnet.Transform.Position) < Maget.TurnDistance, maxFrames: 300));
        scene.Host.RunFrame();
        Assert.Equal(90, magnet.Transform.Angle2D, 0.5f);
        Assert.True(scene.Host.RunUntil(() => !magnet.isPush, maxFrames: 300));
        scene.Host.RunFrame();
        Assert.Equal(0, magnet.Transform.Angle2D, 0.5f);
    }

    private static void Reset(Rigidbody2D body, Vector2 at)
    {
        body.Position = at;
        body.Velocity = Vector2.Zero;
    }

    private static Rigidbody2D Box(Vector2 at, int layer)
    {
        var box = ItemsScene.Wall(at, new Vector2(0.5f), "Box");
        box.GameObject.Layer = layer;
        var body = box.GameObject.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        return body;
    }
}
