/*
 * Checks the path, redirection and obstacles of a jittered lightning bolt. Coil ties a bolt to a
 * separate start object; a test then sets direction and reach, calls Cast, and reads the points
 * and end, which are ready without a frame. Running a frame jitters the bolt anew, tests its way
 * again and refreshes the recorded drawing.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Effects;

public sealed class LightningEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static LightningEffect Coil(Vector3 start)
    {
        var origin = GameObject.Create("origin", start);
        var bolt = new GameObject("bolt").AddComponent<LightningEffect>();
        bolt.StartObject = origin;
        return bolt;
    }

    [Fact]
    public void ACastBoltRunsFromItsStartObjectAlongTheDirectionAndIsReJitteredEachFrame()
    {
        var bolt = Coil(new Vector3(1, 2, 0));
        // The direction has length 3 but the end lies 4 units away, so only its heading counts and
        // MaxDistance sets the reach.
        bolt.Direction = new Vector3(0, 3, 0);
        bolt.MaxDistance = 4;
        bolt.Cast();

        Assert.Equal(new Vector2(1, 2), bolt.Points[0]);
        Assert.Equal(new Vector2(1, 6), bolt.Points[^1]);
        Assert.True(bolt.Points.Length > 10);
        foreach (var p in bolt.Points) Assert.InRange(p.X, 1 - bolt.Jitter, 1 + bolt.Jitter);

        var first = bolt.Points.ToArray();
        host.RunFrame();
        Assert.NotEqual(first, bolt.Points.ToArray());
        Assert.Equal(new Vector2(1, 6), bolt.EndPoint);
        // Two lines are drawn per segment, and n points make n - 1 segments.
        Assert.Equal(2 * (bolt.Points.Length - 1), RecordingPainter.Of(bolt).Lines.Count);
    }

    [Fact]
    public void CastingAgainRedirectsAndStopHides()
    {
        var bolt = Coil(Vector3.Zero);
        bolt.MaxDistance = 2;
        bolt.Cast();
        // During a cast a new direction waits for the next Cast call; the frame run here still
        // ends at x = 2.
        bolt.Direction = new Vector3(-1, 0, 0);
        host.RunFrame();
        Assert.Equal(new Vector2(2, 0), bolt.EndPoint);

        bolt.Cast();
        Assert.Equal(new Vector2(-2, 0), bolt.EndPoint);

        bolt.Stop();
        host.RunFrame();
        Assert.False(bolt.IsCasting);
        Assert.Empty(RecordingPainter.Of(bolt).Lines);
    }

    [Fact]
    public void TheBoltStopsAtTheFirstColliderInItsWayButNotAtOneItStartsIn()
    {
        var coil = Coil(Vector3.Zero);
        coil.StartObject!.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var wall = GameObject.Create("wall", new Vector3(3, 0, 0));
        // The bolt comes from x = 0 and meets the near face at 3 - 1 / 2 = 2.5.
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1, 4);
        coil.MaxDistance = 10;
        coil.Cast();
        Assert.Equal(2.5f, coil.EndPoint.X, 2);
        Assert.Same(wall, coil.HitCollider!.GameObject);

        // The next frame tests the way again without a new Cast, so the bolt regains its full
        // reach.
        wall.SetActive(false);
        host.RunFrame();
        Assert.Equal(10, coil.EndPoint.X, 2);
        Assert.Null(coil.HitCollider);
    }
}
