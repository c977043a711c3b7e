/*
 * Lays out the lunar plain's solids and paints its sky and surface marks, which MapBuilder turns
 * into sprites and colliders. Lay supplies the shapes that PaintTerrain paints before it calls
 * PaintDetails, so the marks there are only pictures and change no collider. Paint order gives
 * depth in both pictures, later shapes covering earlier ones.
 */
using System.Numerics;
using Engine;
using static Game.Shell.SceneryArt;

namespace Game.Shell;

/// <summary>Map 2: a grey lunar plain under a starry sky with the Earth rising, boulders and a landing pad; gravity is light here.</summary>
internal sealed class MoonMap() : MapDesign(2, new RectF(-40, -10, 120, 40), 8, new RectF(-12, -8, 62, 22), 16)
{
    private static readonly Surface Regolith = new(Rgb(0x6f6f73), Rgb(0xb4b4b8), 0.35f);
    /// <summary>
    /// Shares its name with SceneryArt's Ridge method; a call skips a field that cannot be invoked,
    /// so Ridge(c, ...) below still reaches the method.
    /// </summary>
    private static readonly Surface Ridge = new(Rgb(0x55555a), Rgb(0x8e8e94), 0.25f);
    private static readonly Surface Boulder = Surface.Plain(Rgb(0x84848a));
    private static readonly Surface Pad = new(Rgb(0x5c6470), Rgb(0xd8d8d8), 0.12f);

    public override void PaintBackdrop(WorldCanvas c)
    {
        Sky(c, Rgb(0x141a33), Rgb(0x020308));
        Stars(c, 17, 420, Color.White);
        var earth = new Vector2(6, 15);
        c.Circle(earth, 3.3f, new Color(0.45f, 0.7f, 1, 0.15f)).Circle(earth, 2.8f, Rgb(0x2f6fd6));
        c.Circle(earth + new Vector2(-0.8f, 0.6f), 1.1f, Rgb(0x4aa35a)).Circle(earth + new Vector2(0.9f, -0.7f), 0.8f, Rgb(0x4aa35a));
        c.Capsule(earth + new Vector2(-1.8f, -0.2f), earth + new Vector2(1.2f, 0.3f), 0.25f, new Color(1, 1, 1, 0.7f));
        Ridge(c, 18, 2.2f, 1.5f, 24, Rgb(0x3c3c44));
        // The crest stays within 0.2 ± 1.45 * 0.7, so its lowest point, about -0.82, is still
        // above the floor top at -1.
        Ridge(c, 19, 0.2f, 0.7f, 12, Rgb(0x505058));
    }

    protected override void Lay()
    {
        FloorAndWalls(-6.5f, 45.5f, -1, 14, Regolith, Ridge);
        Solid("boulder", Boulder, new(6, -1), new(8.2f, -1), new(8, -0.1f), new(7.1f, 0.5f), new(6.3f, 0));
        Solid("boulder (1)", Boulder, new(29, -1), new(30.2f, -1), new(30, -0.4f), new(29.4f, -0.2f));
        Solid("crater rim", Regolith, new(13.5f, -1), new(16.5f, -1), new(15.2f, -0.45f));
        Solid("crater rim (1)", Regolith, new(19.5f, -1), new(22.5f, -1), new(20.8f, -0.45f));
        Box("landing pad", 35, -1, 5, 0.5f, Pad);
    }

    protected override void PaintDetails(WorldCanvas c)
    {
        for (var i = 0; i < 26; i++)
        {
            var x = ArtRandom.Range(31, i, -6, 45);
            var r = ArtRandom.Range(31, i + 40, 0.2f, 0.7f);
            // Both circles draw y with the same seed and index, relying on ArtRandom to repeat its
            // result, so that the lighter one sits inside the darker.
            c.Circle(new Vector2(x, ArtRandom.Range(31, i + 80, -5, -1.6f)), r, Rgb(0x5e5e63)).Circle(new Vector2(x + r * 0.2f, ArtRandom.Range(31, i + 80, -5, -1.6f) + r * 0.2f), r * 0.7f, Rgb(0x66666b));
        }
        // The pit between the two rims is only painted: the floor's box collider stays flat at y =
        // -1.
        c.Polygon([new(16.3f, -1), new(19.7f, -1), new(19, -1.6f), new(18, -1.8f), new(17, -1.6f)], Rgb(0x4a4a4f));
        c.Rect(new RectF(35.3f, -0.62f, 4.4f, 0.08f), Rgb(0xe0b030));
        c.Line(new Vector2(36, -0.5f), new Vector2(36, 1.6f), 0.08f, Rgb(0xcfcfcf)).Rect(new RectF(36, 1.0f, 0.9f, 0.55f), Rgb(0xd13c3c));
    }
}
