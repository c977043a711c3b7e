/*
 * Describes an indoor map in world units: solid pieces with surfaces, a painted backdrop, and
 * details drawn to match the solids. The pieces and the details share no constants, so a crate,
 * shelf or wall moved in Lay needs the same move in PaintDetails.
 */
using System.Numerics;
using Engine;
using static Game.Shell.SceneryArt;

namespace Game.Shell;

/// <summary>Map 1: a lit warehouse with a concrete floor, steel shelves, stacked crates and a loading ramp between brick walls.</summary>
internal sealed class WarehouseMap() : MapDesign(1, new RectF(-30, -10, 85, 32), 8, new RectF(-12, -8, 49, 22), 16)
{
    private static readonly Surface Concrete = new(Rgb(0x6d6e70), Rgb(0x9c9ea1), 0.3f);
    private static readonly Surface Brick = Surface.Plain(Rgb(0x9b4a35));
    private static readonly Surface Steel = new(Rgb(0x4d5866), Rgb(0x8fa1b3), 0.12f);
    private static readonly Surface Crate = new(Rgb(0xb7843f), Rgb(0xd4a35a), 0.12f);

    public override void PaintBackdrop(WorldCanvas c)
    {
        Sky(c, Rgb(0x3b4250), Rgb(0x232833));
        for (var x = -30f; x < 55; x += 3) c.Rect(new RectF(x, -10, 0.15f, 32), Rgb(0x2c323d));
        for (var i = 0; i < 6; i++)
        {
            var window = new RectF(-4 + i * 6, 5, 3.4f, 2.6f);
            c.Rect(window, Rgb(0xa8c8e8));
            c.Rect(new RectF(window.X + 1.6f, window.Y, 0.15f, window.Height), Rgb(0x2c323d));
            // A faint slanted beam runs from the window's sill at y 5 to the floor at y -1,
            // drifting right; at 7% opacity the ribs behind still show.
            c.Polygon([new(window.X, window.Y), new(window.XMax, window.Y), new(window.XMax + 2.5f, -1), new(window.X + 1, -1)], new Color(1, 0.97f, 0.85f, 0.07f));
        }
        for (var i = 0; i < 5; i++)
        {
            var x = -1 + i * 6.5f;
            // The cord ends at y 12, the underside of the ceiling box in Lay.
            c.Rect(new RectF(x - 0.03f, 9, 0.06f, 3), Rgb(0x1a1d24));
            c.Polygon([new(x - 0.6f, 8.6f), new(x + 0.6f, 8.6f), new(x, 9.2f)], Rgb(0x58616e));
            c.Circle(new Vector2(x, 8.55f), 0.18f, Rgb(0xfff1b8));
        }
    }

    protected override void Lay()
    {
        FloorAndWalls(-6.5f, 32.5f, -1, 13, Concrete, Brick);
        Box("ceiling", -9, 12, 44, 1.5f, Steel);
        Box("shelf", 5, 1.8f, 4.5f, 0.3f, Steel);
        Box("shelf (1)", 5, 4.2f, 4.5f, 0.3f, Steel);
        Box("crate", 13, -1, 1.4f, 1.4f, Crate);
        Box("crate (1)", 14.5f, -1, 1.4f, 1.4f, Crate);
        // Rests on both lower crates: its base is -1 + 1.4 = 0.4, and it spans the 0.1 gap between
        // them.
        Box("crate (2)", 13.7f, 0.4f, 1.4f, 1.4f, Crate);
        // The slope ends at y 0.6, level with the dock's top (-1 + 1.6), so nothing catches at the
        // join.
        Solid("ramp", Steel, new(19, -1), new(24, -1), new(24, 0.6f));
        Box("dock", 24, -1, 4, 1.6f, Concrete);
    }

    protected override void PaintDetails(WorldCanvas c)
    {
        var mortar = Rgb(0x6e3324);
        foreach (var wallX in new[] { -9f, 32.5f })
            for (var row = 0; row < 26; row++)
            {
                var y = -1 + row * 0.5f;
                c.Rect(new RectF(wallX, y, 2.5f, 0.05f), mortar);
                // Odd rows start half a unit later, giving a staggered bond: joints at -9, -8, -7,
                // then -8.5, -7.5.
                for (var x = wallX + (row % 2) * 0.5f; x < wallX + 2.5f; x += 1) c.Rect(new RectF(x, y, 0.05f, 0.5f), mortar);
            }
        // Posts reach y 4.5, the top of the upper shelf.
        foreach (var post in new[] { 5.1f, 9.3f }) c.Rect(new RectF(post, -1, 0.1f, 5.5f), Rgb(0x3d4652));
        foreach (var crate in new[] { new Vector2(13, -1), new Vector2(14.5f, -1), new Vector2(13.7f, 0.4f) })
        {
            c.Line(crate + new Vector2(0.1f, 0.1f), crate + new Vector2(1.3f, 1.3f), 0.1f, Rgb(0x8a5f2a));
            c.Line(crate + new Vector2(1.3f, 0.1f), crate + new Vector2(0.1f, 1.3f), 0.1f, Rgb(0x8a5f2a));
        }
        for (var x = -6f; x < 32; x += 4) c.Rect(new RectF(x, -1.1f, 1.8f, 0.08f), Rgb(0xe0b030));
    }
}
