/*
 * Lays out the mountain map's solids and paints its scenery, which MapBuilder turns into sprites
 * and colliders. Lay supplies the shapes that PaintTerrain paints before calling PaintDetails,
 * whose cracks and glints repeat the coordinates of the ledge and the ice and must move with them.
 * The floor top at y = -8 is also the base of the peaks.
 */
using System.Numerics;
using Engine;
using static Game.Shell.SceneryArt;

namespace Game.Shell;

/// <summary>Map 4: snowy mountains with a long slope, a high ledge, ice platforms and a valley, seen from further away.</summary>
internal sealed class SnowPeaksMap() : MapDesign(4, new RectF(-60, -20, 180, 70), 5, new RectF(-30, -16, 120, 52), 10)
{
    private static readonly Surface Snow = new(Rgb(0x6f7f90), Rgb(0xf4f8ff), 0.7f);
    private static readonly Surface Granite = new(Rgb(0x59606b), Rgb(0xeef3fa), 0.5f);
    private static readonly Surface Ice = new(Rgb(0x8fd0ef), Rgb(0xd8f3ff), 0.15f);

    public override void PaintBackdrop(WorldCanvas c)
    {
        Sky(c, Rgb(0xeaf4ff), Rgb(0x6fa6de));
        Sun(c, new Vector2(60, 35), 3, Rgb(0xfffbe6));
        Clouds(c, 61, 12, 24, 42, new Color(1, 1, 1, 0.8f));
        Peaks(c, 62, 9, -8, 18, 30, Rgb(0x8a9bb5), Rgb(0xf6faff));
        // The nearer row comes second and is lower, with tops at 1 to 8 against 10 to 22, so the
        // far peaks show above it.
        Peaks(c, 63, 12, -8, 9, 16, Rgb(0x6d7f99), Rgb(0xeef4fb));
        for (var i = 0; i < 22; i++)
            Pine(c, -26 + i * 5 + ArtRandom.Range(64, i, -1.5f, 1.5f), -8.4f, ArtRandom.Range(64, i + 30, 1.6f, 2.6f), Rgb(0x4a3322), Rgb(0x2f5e46), Rgb(0xf4f8ff));
    }

    protected override void Lay()
    {
        // A depth of 8 takes the floor down to y = -16, the bottom edge of the terrain picture.
        FloorAndWalls(-23, 84, -8, 40, Snow, Granite, depth: 8);
        // The long side climbs 10.5 over 21 units, about 27 degrees.
        Solid("slope", Snow, new(5, -8), new(34, -8), new(30, 2), new(26, 2.5f));
        Solid("ledge", Granite, new(34, -8), new(48, -8), new(48, 4), new(36, 4), new(34, 2));
        Box("ice", 52, -1, 5, 0.5f, Ice);
        Box("ice (1)", 58, 2.5f, 4, 0.5f, Ice);
        Solid("drift", Snow, new(64, -8), new(80, -8), new(80, -4), new(70, -5));
    }

    protected override void PaintDetails(WorldCanvas c)
    {
        for (var i = 0; i < 30; i++)
        {
            var x = ArtRandom.Range(71, i, 35, 47);
            var y = ArtRandom.Range(71, i + 40, -7, 3);
            // The ranges for x and y keep both ends of a crack inside the ledge: the furthest ends
            // at x = 47.9, y = -7.6.
            c.Line(new Vector2(x, y), new Vector2(x + 0.9f, y - 0.6f), 0.1f, Rgb(0x474d57));
        }
        c.Line(new Vector2(52.3f, -0.6f), new Vector2(56.7f, -0.6f), 0.08f, new Color(1, 1, 1, 0.7f));
        c.Line(new Vector2(58.3f, 2.9f), new Vector2(61.7f, 2.9f), 0.08f, new Color(1, 1, 1, 0.7f));
    }
}
