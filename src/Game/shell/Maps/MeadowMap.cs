/*
 * Lays out the meadow's solids and paints its scenery, which MapBuilder turns into sprites,
 * colliders and a spinning sign. Reading Pieces while its list is empty runs Lay; PaintTerrain
 * paints those solids and then calls PaintDetails, so details meet the solids only through
 * matching coordinates. The floor top at y = -1 is built into the literals of the solids, fence
 * and details, which must move with it.
 */
using System.Numerics;
using Engine;
using static Game.Shell.SceneryArt;

namespace Game.Shell;

/// <summary>Map 0: a green meadow under a summer sky, with a low hill, rocks and a fallen log between stone cliffs.</summary>
internal sealed class MeadowMap() : MapDesign(0, new RectF(-40, -10, 120, 40), 8, new RectF(-12, -8, 62, 22), 16)
{
    private static readonly Surface Grass = new(Rgb(0x7a5230), Rgb(0x5fb03c), 0.55f);
    private static readonly Surface Cliff = new(Rgb(0x8c8a84), Rgb(0x5fb03c), 0.35f);
    private static readonly Surface Stone = Surface.Plain(Rgb(0x9a968e));
    private static readonly Surface Wood = new(Rgb(0x8a5a32), Rgb(0xb07a48), 0.15f);

    public override void PaintBackdrop(WorldCanvas c)
    {
        Sky(c, Rgb(0xd8f0ff), Rgb(0x5aa9e6));
        Sun(c, new Vector2(30, 17), 2.2f, Rgb(0xfff2b0));
        Clouds(c, 3, 14, 8, 20, new Color(1, 1, 1, 0.85f));
        Ridge(c, 5, 3.5f, 1.6f, 30, Rgb(0x9cc7a4));
        Ridge(c, 6, 1.2f, 1.1f, 18, Rgb(0x6fae6a));
        for (var i = 0; i < 16; i++)
        {
            var x = -10 + i * 4 + ArtRandom.Range(7, i, -1, 1);
            // The foot lies 0.2 below the floor top, where the terrain drawn in front hides it.
            Tree(c, x, -1.2f, ArtRandom.Range(7, i + 40, 0.9f, 1.4f), Rgb(0x5b3b22), Rgb(0x3f8f3a));
        }
        for (var x = -8f; x < 48; x += 1.2f) c.Rect(new RectF(x, -1.2f, 0.12f, 0.9f), Rgb(0xc9a46b));
        c.Rect(new RectF(-8, -0.65f, 56, 0.1f), Rgb(0xc9a46b)).Rect(new RectF(-8, -0.95f, 56, 0.1f), Rgb(0xc9a46b));
    }

    protected override void Lay()
    {
        FloorAndWalls(-6.5f, 45.5f, -1, 14, Grass, Cliff);
        // Points must run counter-clockwise, because MapPiece.Paint puts the grass band only on
        // edges running left: (27, -1) to (24, 0.4) gets it, the base does not.
        Solid("hill", Grass, new(15, -1), new(27, -1), new(24, 0.4f), new(21, 0.9f), new(18, 0.4f));
        Solid("rock", Stone, new(8, -1), new(9.6f, -1), new(9.3f, -0.2f), new(8.5f, 0.05f), new(8.1f, -0.4f));
        Solid("rock (1)", Stone, new(32, -1), new(34.2f, -1), new(33.8f, -0.1f), new(32.9f, 0.3f), new(32.2f, -0.3f));
        Box("log", 38, -1, 3.2f, 0.55f, Wood);
    }

    /// <summary>Where the spinning sign's board turns, over its post.</summary>
    private static readonly Vector2 SignAt = new(3, 1.1f);

    public override void Dress(Transform root) => SpinningSign.Add(root, SignAt);

    protected override void PaintDetails(WorldCanvas c)
    {
        // The post reaches from y = -1.2 to 0.8, just under SignAt, where Dress hangs the turning
        // board as an object of its own.
        c.Rect(new RectF(SignAt.X - 0.08f, -1.2f, 0.16f, SignAt.Y + 0.9f), Rgb(0x6b4a2a));
        for (var i = 0; i < 40; i++)
        {
            var x = ArtRandom.Range(21, i, -6, 45);
            c.Circle(new Vector2(x, ArtRandom.Range(21, i + 60, -4.5f, -2)), ArtRandom.Range(21, i + 90, 0.08f, 0.2f), Rgb(0x5e3f24));
        }
        for (var i = 0; i < 30; i++)
        {
            var x = ArtRandom.Range(22, i, -6, 45);
            // At y = -1.25 the flowers sit inside the grass band, which spans -1.55 to -1.
            c.Circle(new Vector2(x, -1.25f), 0.07f, i % 3 == 0 ? Rgb(0xffe14d) : Rgb(0xf6f6f6));
        }
        c.Circle(new Vector2(38.3f, -0.72f), 0.18f, Rgb(0xd9a86c)).Circle(new Vector2(40.9f, -0.72f), 0.18f, Rgb(0xd9a86c));
    }
}
