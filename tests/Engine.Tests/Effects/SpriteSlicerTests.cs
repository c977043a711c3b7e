/*
 * Cuts and explodes a textured plank and checks the pieces: their areas, the ground they cover,
 * their texture, mass and motion. Cut lines are mostly written in the plank's own axes and turned
 * into world points by a helper, because the plank is moved and rotated. Destruction takes effect
 * when a frame runs, so tests can still use the plank's transform after a cut until they advance
 * the host.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Effects;

public sealed class SpriteSlicerTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 11);

    public void Dispose() => host.Dispose();

    /// <summary>A 2 × 1 unit plank (200 × 100 px at 100 px per unit), turned 30°, tagged and layered.</summary>
    private static GameObject Plank(int transparentMargin = 0)
    {
        var texture = new Texture2D(200, 100);
        texture.Fill(new Color32(200, 150, 90));
        // Clears columns from the left edge. At 100 px per unit, a margin of 50 takes 0.5 units
        // off the width.
        for (var y = 0; y < 100; y++)
            for (var x = 0; x < transparentMargin; x++) texture.SetPixel(x, y, Color32.Transparent);
        var go = GameObject.Create("plank", new Vector3(3, 1, 0));
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        go.Tag = "Weapon";
        go.Layer = 9;
        go.AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(texture);
        return go;
    }

    /// <summary>
    /// Turns a point in the plank's axes, where X runs from -1 to 1 and Y from -0.5 to 0.5, into
    /// world space. It needs the plank's transform, so call it before the frame that destroys the
    /// plank.
    /// </summary>
    private static Vector2 World(GameObject plank, float x, float y) => plank.Transform.TransformPoint(new Vector3(x, y, 0)).ToVector2();

    /// <summary>Every sample point of the plank lies in exactly one piece, and the pieces' areas add up to the plank's.</summary>
    private static void AssertPiecesCover(GameObject plank, List<GameObject> pieces, float expectedArea)
    {
        Assert.Equal(expectedArea, pieces.Sum(p => p.GetComponent<SlicedPiece>()!.Area), 3);
        for (var i = 0; i < 200; i++)
        {
            // Drawn from the run's seeded random source, and kept just inside the edges so that
            // rounding there cannot put a point outside the plank.
            var local = new Vector2(Runtime.Current.Random.Range(-0.99f, 0.99f), Runtime.Current.Random.Range(-0.49f, 0.49f));
            var world = World(plank, local.X, local.Y);
            var owners = pieces.Count(p =>
            {
                // Vertices are local to their piece, so the world point is brought into that
                // piece's space before the test.
                var inPiece = p.Transform.InverseTransformPoint(world.ToVector3()).ToVector2();
                return ConvexPolygon.Contains(p.GetComponent<PolygonSprite>()!.Vertices, inPiece);
            });
            // Zero owners would be a hole. Two are accepted because a point on a cut edge can
            // count for both neighbours.
            Assert.InRange(owners, 1, 2);
        }
    }

    [Fact]
    public void ACutSplitsTheSpriteIntoTwoPiecesThatCoverItAndKeepTagAndLayer()
    {
        var plank = Plank();
        // Both ends lie well beyond the plank's half height of 0.5, so the slanted line crosses it
        // completely.
        var pieces = SpriteSlicer.Cut(plank, World(plank, 0.2f, -3), World(plank, -0.3f, 3));

        Assert.Equal(2, pieces.Count);
        AssertPiecesCover(plank, pieces, 2f);
        Assert.All(pieces, p =>
        {
            Assert.Equal("Weapon", p.Tag);
            Assert.Equal(9, p.Layer);
            Assert.Equal(plank.Transform.Position, p.Transform.Position);
        });
        // The original goes with this frame; the pieces must outlive it.
        host.RunFrame();
        Assert.False(plank.IsAlive);
        Assert.All(pieces, p => Assert.True(p.IsAlive));
    }

    /// <summary>
    /// In order: the line ends inside, starts inside, passes right of the edge at X 1, passes above
    /// the top at Y 0.5, and has no length.
    /// </summary>
    [Theory]
    [InlineData(0f, -3f, 0f, 0.1f)]
    [InlineData(0f, 0.45f, 0f, 3f)]
    [InlineData(1.5f, -3f, 1.5f, 3f)]
    [InlineData(-3f, 0.6f, 3f, 0.6f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void ACutThatDoesNotCrossTheSpriteLeavesItWhole(float ax, float ay, float bx, float by)
    {
        var plank = Plank();
        var results = new List<SpriteSliceResult>();
        // Even with destroyOriginal set, a failed cut must return false, add no results and leave
        // the plank alive.
        Assert.False(SpriteSlicer.Cut(World(plank, ax, ay), World(plank, bx, by), plank, destroyOriginal: true, results));
        Assert.Empty(results);
        host.RunFrame();
        Assert.True(plank.IsAlive);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(14)]
    public void AnExplosionMakesOnePieceMoreThanItsCutsCoveringTheSprite(int cuts)
    {
        var plank = Plank();
        var pieces = SpriteSlicer.Explode(plank, cuts, 10);
        // A cut that succeeds turns one piece into two, so the count grows by one each time: 14
        // cuts give 15 pieces.
        Assert.Equal(cuts + 1, pieces.Count);
        AssertPiecesCover(plank, pieces, 2f);
        Assert.All(pieces, p => Assert.Equal("Weapon", p.Tag));
    }

    [Fact]
    public void TransparentPixelsAreLeftOutOfThePiecesAndPiecesCanBeCutAgain()
    {
        var plank = Plank(transparentMargin: 50);
        var pieces = SpriteSlicer.Cut(plank, World(plank, 0.5f, -3), World(plank, 0.5f, 3));
        // The opaque part runs from -0.5 to 1 and is 1 high, so the area is 1.5 instead of 2.
        Assert.Equal(1.5f, pieces.Sum(p => p.GetComponent<SlicedPiece>()!.Area), 3);

        var left = pieces.OrderBy(p => p.GetComponent<PolygonSprite>()!.Vertices[0].X).First();
        // The left piece spans -0.5 to 0.5, so a cut at 0 yields two halves of 0.5 that add up to
        // 1.
        var again = SpriteSlicer.Cut(left, World(plank, 0, -3), World(plank, 0, 3));
        Assert.Equal(2, again.Count);
        Assert.Equal(1f, again.Sum(p => p.GetComponent<SlicedPiece>()!.Area), 3);
    }

    [Fact]
    public void PiecesDrawTheirPartOfTheTexture()
    {
        var plank = Plank();
        var pieces = SpriteSlicer.Cut(plank, World(plank, 0, -3), World(plank, 0, 3));
        // The cut runs through X 0, so the right piece is the one with no vertex left of it, give
        // or take rounding.
        var right = pieces.Single(p => p.GetComponent<PolygonSprite>()!.Vertices.ToArray().All(v => v.X >= -1e-4f));
        var drawn = RecordingPainter.Of(right.GetComponent<PolygonSprite>()!).Polygons.Single();
        // The right half of the plank shows the right half of the texture, so U runs from 0.5 to
        // 1.
        Assert.All(drawn.Uvs, uv => Assert.InRange(uv.X, 0.5f - 1e-4f, 1 + 1e-4f));
        // Polygons are drawn in world space, so the expected corners go through the plank's
        // transform too.
        foreach (var corner in new[] { World(plank, 1, 0.5f), World(plank, 1, -0.5f) })
            Assert.Contains(drawn.Vertices, v => Vector2.Distance(v, corner) < 1e-3f);
    }

    [Fact]
    public void PiecesOfABodyGetCollidersAndBodiesThatShareItsMassAndKeepItsMotion()
    {
        var plank = Plank();
        var body = plank.AddComponent<Rigidbody2D>();
        plank.AddComponent<BoxCollider2D>().Size = new Vector2(2, 1);
        body.Mass = 3;
        body.GravityScale = 0;
        body.Velocity = new Vector2(2, 0);
        host.RunFrame();

        var pieces = SpriteSlicer.Cut(plank, World(plank, 0.5f, -3), World(plank, 0.5f, 3));

        Assert.Equal(2, pieces.Count);
        var areas = pieces.Select(p => p.GetComponent<SlicedPiece>()!.Area).ToArray();
        var bodies = pieces.Select(p => p.GetComponent<Rigidbody2D>()!).ToArray();
        // Mass is shared by area: the cut at 0.5 leaves areas of 1.5 and 0.5, so a mass of 3
        // becomes 2.25 and 0.75.
        Assert.Equal(3, bodies.Sum(b => b.Mass), 3);
        Assert.Equal(areas[0] / areas[1], bodies[0].Mass / bodies[1].Mass, 3);
        Assert.All(pieces, p => Assert.Same(p.GetComponent<Rigidbody2D>(), p.GetComponent<PolygonCollider2D>()!.AttachedRigidbody));
        Assert.All(bodies, b =>
        {
            Assert.Equal(0, b.GravityScale);
            Assert.Equal(2, b.Velocity.X, 2);
        });
        var before = pieces.Select(p => p.Transform.Position.X).ToArray();
        host.RunSeconds(0.5f);
        // Without gravity, 2 units per second for half a second moves a piece by 1.
        for (var i = 0; i < 2; i++) Assert.Equal(before[i] + 1, pieces[i].Transform.Position.X, 1);
    }

    [Fact]
    public void AnExplosionPushesBodyPiecesAwayFromTheMiddle()
    {
        var plank = Plank();
        plank.AddComponent<Rigidbody2D>().GravityScale = 0;
        plank.AddComponent<BoxCollider2D>().Size = new Vector2(2, 1);
        host.RunFrame();
        var middle = plank.Transform.Position.ToVector2();

        var pieces = SpriteSlicer.Explode(plank, 4, 2);

        Assert.Equal(5, pieces.Count);
        // The force of 2 is shared out among the pieces: their mass times speed adds up to it.
        Assert.Equal(2f, pieces.Sum(p => p.GetComponent<Rigidbody2D>()!.Mass * p.GetComponent<Rigidbody2D>()!.Velocity.Length()), 2);
        var spreadBefore = pieces.Sum(p => Vector2.Distance(Centre(p), middle));
        host.RunSeconds(0.3f);
        Assert.True(pieces.Sum(p => Vector2.Distance(Centre(p), middle)) > spreadBefore + 1);
    }

    [Fact]
    public void LivePiecesAreCountedUntilTheyAreDestroyed()
    {
        var pieces = SpriteSlicer.Explode(Plank(), 3, 0);
        // World points this time: the plank sits at X 3, so a vertical line there goes through its
        // middle. Three cuts give 4 pieces and this one 2, so 6.
        pieces.AddRange(SpriteSlicer.Cut(Plank(), new Vector2(3, -5), new Vector2(3, 5)));
        Assert.Equal(6, SlicedPiece.LiveCount);

        // One piece from the explosion and one from the cut; both leave the count once the frame
        // has run, 6 - 2 = 4.
        EngineObject.Destroy(pieces[0]);
        EngineObject.Destroy(pieces[5]);
        host.RunFrame();

        Assert.Equal(4, SlicedPiece.LiveCount);
    }

    /// <summary>
    /// Uses the outline's centroid, because the pieces start with the plank's own position and
    /// their transforms alone would show no spread.
    /// </summary>
    private static Vector2 Centre(GameObject piece) =>
        piece.Transform.TransformPoint(ConvexPolygon.Centroid(piece.GetComponent<PolygonSprite>()!.Vertices).ToVector3()).ToVector2();
}
