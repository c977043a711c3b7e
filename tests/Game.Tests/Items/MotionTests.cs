/*
 * Checks the shapes and motions that components compute for themselves: lightning bolts, a chain
 * of them, a waving line and a steadily turning body. The bolt is a plain object drawn by a direct
 * call, while the others are components that update as the host runs. Positions are read back from
 * the line renderers and compared with the same formula worked out in the test, using bounds where
 * the values are random.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Testing;

namespace Game.Tests.Items;

public sealed class MotionTests
{
    /// <summary>
    /// With segments of 0.2 a bolt has floor(distance / 0.2) + 2 points, so 1.1 gives 5 + 2 = 7. A
    /// distance within one segment gets 4 instead, and 500, which would ask for about 2500, stops
    /// at MaxPoints.
    /// </summary>
    [Theory]
    [InlineData(1, 1.1f, 7)] // floor(5.5) + 2
    [InlineData(2, 0.1f, 4)] // within one segment
    [InlineData(3, 0.3f, 3)] // floor(1.5) + 2: fewer points than a short bolt
    [InlineData(4, 500f, LightningBolt.MaxPoints)]
    public void ABoltsStrandsRunFromSourceToTargetWithTheirInnerPointsJitteredAboutTheLine(int variant, float distance, int points)
    {
        // The number only tells the cases apart and has no effect on the bolt.
        _ = variant;
        using var scene = new ItemsScene();
        var bolt = new LightningBolt(0.2f, 0);
        bolt.Init(2, null, null);
        var source = new Vector2(1, 2);
        var target = source + new Vector2(distance, 0);

        bolt.DrawLightning(source, target);

        Assert.All(bolt.lineRenderer, strand =>
        {
            Assert.Equal(points, strand.PositionCount);
            Assert.Equal(source.ToVector3(), strand.GetPosition(0));
            Assert.Equal(target.ToVector3(), strand.GetPosition(points - 1));
            for (var k = 1; k < points - 1; k++)
            {
                // Inner points divide the line by the number of points, not by the number of gaps.
                // With 7 points, point 5 lies at 5/7 of the way and point 6 is the target itself,
                // so the last gap is the longer one.
                var along = source + (target - source) * Math.Min(1, k / (float)points);
                var p = strand.GetPosition(k);
                Assert.InRange(MathF.Abs(p.X - along.X), 0, LightningBolt.Jitter + 1e-3f);
                Assert.InRange(MathF.Abs(p.Y - along.Y), 0, LightningBolt.Jitter + 1e-3f);
                Assert.Equal(0, p.Z);
            }
        });
        var glow = bolt.lightRenderer!;
        Assert.Equal([source.ToVector3(), target.ToVector3()], [glow.GetPosition(0), glow.GetPosition(1)]);
        // Both ends of the glow share one alpha, which may lie anywhere between the two bounds.
        Assert.Equal(glow.StartColor, glow.EndColor);
        Assert.InRange(glow.StartColor.A, LightningBolt.GlowAlphaMin, LightningBolt.GlowAlphaMax);
        Assert.Equal(LightningBolt.GlowColor.B, glow.StartColor.B);
    }

    [Fact]
    public void AChainLightningKeepsOneJointPerBoltInItsSquareAndStartsAtTheWorldOriginWhereverItStands()
    {
        using var scene = new ItemsScene();
        var go = new GameObject("chain");
        // Placed well away from the origin, so that joints within 2 units of zero can only mean
        // that the object's position is ignored.
        go.Transform.Position = new Vector3(10, 5, 0);
        var chain = go.AddComponent(new ChainLightning { chainLength = 3, lightnings = 2 });

        for (var frame = 0; frame < 5; frame++)
        {
            scene.Host.RunFrame();
            Assert.Equal(3, chain.Targets.Count);
            Assert.All(chain.Targets, t => Assert.True(MathF.Abs(t.X) <= 2 && MathF.Abs(t.Y) <= 2));
            Assert.All(chain.LightningBolts, b => Assert.True(b.IsActive));
            // The first bolt starts at the world origin and the second where the first one ends,
            // at joint 0. This is checked after several frames, since it has to hold whenever the
            // chain is drawn again.
            Assert.Equal(Vector3.Zero, chain.LightningBolts[0].lineRenderer[1].GetPosition(0));
            Assert.Equal(chain.Targets[0].ToVector3(), chain.LightningBolts[1].lineRenderer[0].GetPosition(0));
        }
    }

    [Fact]
    public void AWaveLineHasFiftyPointsFromEndToEndBothEndsRaisedByTheSameWave()
    {
        using var scene = new ItemsScene();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(3, -1, 0);
        var go = new GameObject("hose");
        var line = go.AddComponent<LineRenderer>();
        go.AddComponent(new WaveLineRenderer { pointA = a, pointB = b });

        scene.Host.RunSeconds(0.5f);

        // Read after the run, so it uses the same time as the last drawn frame. Both ends are
        // lifted by this one value: the first from 0, the last from -1.
        var rise = 0.5f * MathF.Sin(Time.Now);
        Assert.Equal(50, line.PositionCount);
        Assert.Equal(new Vector3(0, rise, 0), line.GetPosition(0));
        Assert.Equal(3, line.GetPosition(49).X, 4);
        Assert.Equal(-1 + rise, line.GetPosition(49).Y, 4);
    }

    [Fact]
    public void ARotateAroundPointBodyTurnsAtItsOwnRateWhateverPushesIt()
    {
        using var scene = new ItemsScene();
        var body = ItemsScene.Body<RotateAroundPoint>(Vector2.Zero).GetComponent<Rigidbody2D>()!;
        body.GameObject.GetComponent<RotateAroundPoint>()!.rotateSpeed = 90;

        scene.Host.RunSeconds(0.5f);
        // If this spin were kept, half a second of it would add about 1000°. The angle expected
        // after the full second is 90°, so the component has to set its own rate again.
        body.AngularVelocity = 2000;
        scene.Host.RunSeconds(0.5f);

        Assert.InRange(body.Rotation, 85, 92); // the last step's angle, less than a frame behind
    }
}
