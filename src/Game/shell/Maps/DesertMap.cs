/*
 * Lays out the desert in three overrides that share one set of fixed world coordinates: a
 * backdrop, the named terrain pieces, and painted marks that line up with that terrain. The
 * floor's top at y -1 and the walls' inner faces at x -6.5 and 53.5 recur as plain numbers in all
 * of them, so moving one means moving the others. Scatter comes from seeded ArtRandom values, so
 * each run paints the same picture.
 */
using System.Numerics;
using Engine;
using static Game.Shell.SceneryArt;

namespace Game.Shell;

/// <summary>Map 3: a wide desert under a blazing sky, with dunes, rocks and a wooden platform between sandstone cliffs.</summary>
internal sealed class DesertMap() : MapDesign(3, new RectF(-40, -10, 130, 40), 8, new RectF(-12, -8, 70, 22), 16)
{
    private static readonly Surface Sand = new(Rgb(0xc98f4e), Rgb(0xeec27a), 0.45f);
    private static readonly Surface Sandstone = new(Rgb(0xb0603a), Rgb(0xd58a56), 0.3f);
    private static readonly Surface Rock = Surface.Plain(Rgb(0x9a6a4a));
    private static readonly Surface Plank = new(Rgb(0x7d5330), Rgb(0xa87446), 0.1f);

    public override void PaintBackdrop(WorldCanvas c)
    {
        Sky(c, Rgb(0xffc27a), Rgb(0xfff0c8), Rgb(0x4f9ad9), 8);
        Sun(c, new Vector2(40, 15), 2.8f, Rgb(0xfff6c8));
        foreach (var (x, w, h) in new[] { (-12f, 9f, 6f), (8f, 6f, 4.5f), (30f, 11f, 7f), (58f, 8f, 5f) })
            c.Polygon([new(x, -1), new(x + w, -1), new(x + w - 1, -1 + h), new(x + 1, -1 + h)], Rgb(0xc07a55));
        Ridge(c, 41, 0.3f, 0.8f, 20, Rgb(0xe0b070));
        // Nine cacti stand 6.2 apart, each shifted by up to 1.5; index i + 20 keeps the size draws
        // (20 to 28) off the position draws (0 to 8).
        for (var i = 0; i < 9; i++) Cactus(c, -4 + i * 6.2f + ArtRandom.Range(42, i, -1.5f, 1.5f), -1.3f, ArtRandom.Range(42, i + 20, 0.7f, 1.1f), Rgb(0x4f8a3c));
    }

    protected override void Lay()
    {
        FloorAndWalls(-6.5f, 53.5f, -1, 14, Sand, Sandstone);
        Solid("dune", Sand, new(10, -1), new(20, -1), new(16.5f, 0.5f), new(13, 0.6f));
        Solid("dune (1)", Sand, new(33, -1), new(41, -1), new(38, 0.3f), new(35, 0.4f));
        Solid("rock", Rock, new(24, -1), new(26.5f, -1), new(26, 0.3f), new(24.8f, 0.6f), new(24.2f, 0));
        Box("platform", 45, 1.2f, 4, 0.3f, Plank);
        // Each post rises from -1 by 2.2 to 1.2, exactly the platform's underside.
        Box("post", 45.2f, -1, 0.3f, 2.2f, Plank);
        Box("post (1)", 48.5f, -1, 0.3f, 2.2f, Plank);
    }

    protected override void PaintDetails(WorldCanvas c)
    {
        for (var i = 0; i < 60; i++)
        {
            var x = ArtRandom.Range(51, i, -6, 53);
            var y = ArtRandom.Range(51, i + 100, -6, -1.7f);
            c.Line(new Vector2(x, y), new Vector2(x + 0.8f, y + 0.05f), 0.06f, Rgb(0xb57c40));
        }
        // Bands run from y -0.5 to 10.7, ending flush with the walls' inner faces: -9 + 2.5 =
        // -6.5.
        for (var layer = 0; layer < 8; layer++)
        {
            var y = -0.5f + layer * 1.6f;
            c.Rect(new RectF(-9, y, 2.5f, 0.12f), Rgb(0x98502f)).Rect(new RectF(53.5f, y, 2.5f, 0.12f), Rgb(0x98502f));
        }
    }
}
