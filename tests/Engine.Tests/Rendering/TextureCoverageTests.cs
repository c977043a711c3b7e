using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class TextureCoverageTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A large texture, empty but for a blob in one corner and a single faint pixel at a cell corner far from it.</summary>
    private static Texture2D Sparse()
    {
        var painter = TexturePainter.Create(512, 384);
        painter.FillCircle(new Vector2(60, 50), 30, Color.White);
        painter.Target.SetPixel(320, 192, new Color32(255, 0, 0, 1));
        return painter.Target;
    }

    [Fact]
    public void ThePartsHoldEveryVisiblePixelWithTheRimFilteringReadsAndLeaveTheEmptyRestOut()
    {
        var texture = Sparse();
        var coverage = TextureCoverage.Of(texture)!;

        Assert.False(coverage.Whole);
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
            {
                if (texture.GetPixel(x, y).A == 0) continue;
                // The pixel and its neighbours (which sample it when filtered) lie inside the parts.
                foreach (var (dx, dy) in new[] { (0, 0), (-1, -1), (1, 1), (-1, 1), (1, -1) })
                {
                    var p = new Vector2(Math.Clamp(x + dx, 0, texture.Width - 1) + 0.5f, Math.Clamp(y + dy, 0, texture.Height - 1) + 0.5f);
                    Assert.Contains(coverage.Parts, part => part.Contains(p));
                }
            }
        var covered = coverage.Parts.Sum(p => p.Width * p.Height);
        Assert.True(covered < texture.Width * texture.Height / 8f, $"{covered} of {texture.Width * texture.Height} pixels drawn");
    }

    [Fact]
    public void PaintingAnEmptyPlaceAddsItAndAFullTextureIsWhole()
    {
        var texture = Sparse();
        Assert.DoesNotContain(TextureCoverage.Of(texture)!.Parts, p => p.Contains(new Vector2(450, 350)));

        new TexturePainter(texture).FillCircle(new Vector2(450, 350), 5, Color.White);
        Assert.Contains(TextureCoverage.Of(texture)!.Parts, p => p.Contains(new Vector2(450, 350)));

        texture.Fill(Color.White);
        Assert.True(TextureCoverage.Of(texture)!.Whole);
        Assert.Null(TextureCoverage.Of(new Texture2D(64, 64)));
    }

    [Fact]
    public void ALargeSparseSpriteDrawsOnlyItsPartsEachWhereItLiesInTheWholeQuad()
    {
        var texture = Sparse();
        var renderer = GameObject.Create("big", new Vector3(3, -2, 0)).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(texture, 32);
        renderer.FlipX = true;
        renderer.Transform.Rotate2D(30);
        var whole = new RecordingPainter();
        var parts = new RecordingPainter();

        DrawWhole(renderer, whole);
        renderer.Draw(parts);

        Assert.Equal(TextureCoverage.Of(texture)!.Parts.Length * 2, parts.Triangles.Count);
        Assert.True(parts.Area < whole.Area / 8);
        // Every corner of a part sits where its texture coordinate lies in the whole sprite's quad.
        var quad = whole.Triangles[0];
        foreach (var (_, a, b, c) in parts.Triangles)
            foreach (var v in new[] { a, b, c })
                Assert.True(Vector2.Distance(PointOf(quad, v.Uv), v.Position) < 1e-3f, $"uv {v.Uv} at {v.Position}, expected {PointOf(quad, v.Uv)}");
    }

    /// <summary>The sprite drawn as one quad: with a texture of the same size that is full everywhere.</summary>
    private static void DrawWhole(SpriteRenderer renderer, RecordingPainter painter)
    {
        var sparse = renderer.Sprite!;
        var full = new Texture2D(sparse.Texture.Width, sparse.Texture.Height);
        full.Fill(Color.White);
        renderer.Sprite = Sprite.FromTexture(full, sparse.PixelsPerUnit);
        renderer.Draw(painter);
        renderer.Sprite = sparse;
        Assert.Equal(2, painter.Triangles.Count);
    }

    /// <summary>Where texture coordinate <paramref name="uv"/> falls on the triangle's plane, from its three corners.</summary>
    private static Vector2 PointOf((Texture2D? Texture, WorldVertex A, WorldVertex B, WorldVertex C) t, Vector2 uv)
    {
        var (a, b, c) = (t.A, t.B, t.C);
        var m = new Matrix3x2(b.Uv.X - a.Uv.X, b.Uv.Y - a.Uv.Y, c.Uv.X - a.Uv.X, c.Uv.Y - a.Uv.Y, 0, 0);
        Matrix3x2.Invert(m, out var inverse);
        var w = Vector2.Transform(uv - a.Uv, inverse);
        return a.Position + (b.Position - a.Position) * w.X + (c.Position - a.Position) * w.Y;
    }
}
