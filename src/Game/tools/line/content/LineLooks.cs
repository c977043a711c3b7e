using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The painted looks of the line items: a strip texture per kind stretched along its line (u along, v across), the
/// stun line's four animation frames, the wall, the conveyor's wheel, the three pins and the panel icons. Each is
/// painted once per run, when first asked for.
/// </summary>
public static class LineLooks
{
    /// <summary>Size of a strip, pixels along and across.</summary>
    public const int StripLength = 256, StripWidth = 16;

    /// <summary>Frames of the stun line's animation.</summary>
    public const int StunFrames = 4;

    /// <summary>Width and height of a panel icon, pixels.</summary>
    public const int IconSize = 48;

    /// <summary>Pixels of the small round pictures (pins, wheel) per world unit.</summary>
    public const int PixelsPerUnit = 100;

    private static readonly Color Beam = new(1f, 0.16f, 0.2f), BeamCore = new(1f, 0.85f, 0.85f);
    private static readonly Color Steel = new(0.74f, 0.77f, 0.82f), DarkSteel = new(0.32f, 0.34f, 0.38f);
    private static readonly Color Rubber = new(0.16f, 0.16f, 0.18f), Tread = new(0.3f, 0.3f, 0.33f);
    private static readonly Color Spark = new(0.55f, 0.85f, 1f), SparkCore = new(0.95f, 0.98f, 1f);
    private static readonly Color Concrete = new(0.62f, 0.6f, 0.56f), ConcreteEdge = new(0.4f, 0.38f, 0.35f);
    private static readonly Color Ceramic = new(0.92f, 0.93f, 0.96f), Glaze = new(0.25f, 0.45f, 0.85f);

    private static readonly Lazy<Texture2D> laser = new(PaintBeam);
    private static readonly Lazy<Texture2D> steel = new(() => PaintBar("line-steel"));
    private static readonly Lazy<Texture2D> bending = new(() => PaintBar("line-bending-steel"));
    private static readonly Lazy<Texture2D> belt = new(PaintBelt);
    private static readonly Lazy<Texture2D[]> stun = new(() => [.. Enumerable.Range(0, StunFrames).Select(PaintSpark)]);
    private static readonly Lazy<Sprite> wall = new(PaintWall);
    private static readonly Lazy<Sprite> wheel = new(PaintWheel);
    private static readonly Lazy<Sprite> bolt = new(PaintBolt);
    private static readonly Lazy<Sprite> emitter = new(PaintEmitter);
    private static readonly Lazy<Sprite> insulator = new(PaintInsulator);

    /// <summary>The laser's glowing beam.</summary>
    public static Texture2D Laser => laser.Value;

    /// <summary>The steel bar's strip.</summary>
    public static Texture2D SteelBar => steel.Value;

    /// <summary>The free-hand steel line's strip (tinted along its length by the drawer's colours).</summary>
    public static Texture2D BendingSteel => bending.Value;

    /// <summary>The conveyor belt's treaded rubber.</summary>
    public static Texture2D Belt => belt.Value;

    /// <summary>The stun line's animation frames, crackling sparks along a wire.</summary>
    public static Texture2D[] Stun => stun.Value;

    /// <summary>The wall: a concrete slab with darker edges, stretched to the wall's size.</summary>
    public static Sprite Wall => wall.Value;

    /// <summary>The conveyor's wheel: a rim with spokes, so its turning shows.</summary>
    public static Sprite Wheel => wheel.Value;

    /// <summary>The steel bar's pin: a bolt head.</summary>
    public static Sprite Bolt => bolt.Value;

    /// <summary>The laser's pin: an emitter with a red lens.</summary>
    public static Sprite Emitter => emitter.Value;

    /// <summary>The stun line's pin: a ceramic insulator.</summary>
    public static Sprite Insulator => insulator.Value;

    /// <summary>The panel icon of a line kind.</summary>
    public static Sprite Icon(RopeType kind)
    {
        var p = TexturePainter.Create(IconSize, IconSize, "line-icon-" + kind).Clear(Color.Clear);
        Vector2 from = new(7, 14), to = new(41, 34);
        switch (kind)
        {
            case RopeType.Laser:
                p.Line(from, to, 7, Beam with { A = 0.45f }).Line(from, to, 3, BeamCore);
                p.FillCircle(from, 5, DarkSteel).FillCircle(to, 5, DarkSteel).FillCircle(from, 2.5f, Beam).FillCircle(to, 2.5f, Beam);
                break;
            case RopeType.SteelNew:
                p.Line(from, to, 7, DarkSteel).Line(from, to, 4, Steel);
                p.FillCircle(from, 4, DarkSteel).FillCircle(to, 4, DarkSteel);
                break;
            case RopeType.Conveyor:
                p.FillRoundedRect(new RectF(3, 13, 42, 22), 11, Tread).FillRoundedRect(new RectF(5, 15, 38, 18), 9, Rubber);
                p.FillCircle(new Vector2(14, 24), 7, Steel).FillCircle(new Vector2(34, 24), 7, Steel);
                p.Line(new Vector2(18, 38), new Vector2(30, 38), 2, Color.White).Line(new Vector2(26, 42), new Vector2(30, 38), 2, Color.White).Line(new Vector2(26, 34), new Vector2(30, 38), 2, Color.White);
                break;
            case RopeType.BendingSteel:
                Vector2[] curve = [new(6, 10), new(14, 30), new(24, 36), new(32, 22), new(42, 30)];
                for (var i = 1; i < curve.Length; i++) p.Line(curve[i - 1], curve[i], 5, DarkSteel);
                for (var i = 1; i < curve.Length; i++) p.Line(curve[i - 1], curve[i], 2.5f, Steel);
                break;
            case RopeType.LightStun:
                Zigzag(p, new Vector2(6, 24), new Vector2(42, 24), 6, 0, 4, Spark);
                Zigzag(p, new Vector2(6, 24), new Vector2(42, 24), 6, 0, 1.5f, SparkCore);
                p.FillCircle(new Vector2(6, 24), 5, Glaze).FillCircle(new Vector2(42, 24), 5, Glaze);
                break;
            case RopeType.LineWall:
                p.FillRect(new RectF(4, 17, 40, 14), ConcreteEdge).FillRect(new RectF(6, 19, 36, 10), Concrete);
                break;
        }
        return p.ToSprite();
    }

    /// <summary>A glowing red beam: transparent edges, a bright core.</summary>
    private static Texture2D PaintBeam()
    {
        var p = TexturePainter.Create(StripLength, StripWidth, "line-laser").Clear(Color.Clear);
        p.VerticalGradient(new RectF(0, 0, StripLength, StripWidth / 2f), Beam with { A = 0 }, Beam);
        p.VerticalGradient(new RectF(0, StripWidth / 2f, StripLength, StripWidth / 2f), Beam, Beam with { A = 0 });
        p.FillRect(new RectF(0, StripWidth / 2f - 2, StripLength, 4), BeamCore);
        return p.Target;
    }

    /// <summary>A round steel bar: shaded across with a highlight.</summary>
    private static Texture2D PaintBar(string name)
    {
        var p = TexturePainter.Create(StripLength, StripWidth, name);
        p.VerticalGradient(new RectF(0, 0, StripLength, StripWidth / 2f), DarkSteel, Steel);
        p.VerticalGradient(new RectF(0, StripWidth / 2f, StripLength, StripWidth / 2f), Steel, DarkSteel);
        p.FillRect(new RectF(0, StripWidth / 2f + 2, StripLength, 1.5f), Color.White with { A = 0.6f });
        return p.Noise(0.03f, 3, seed: 11).Target;
    }

    /// <summary>Black rubber crossed by grey treads.</summary>
    private static Texture2D PaintBelt()
    {
        var p = TexturePainter.Create(StripLength, StripWidth, "line-belt").Clear(Rubber);
        for (var x = 0; x < StripLength; x += 8) p.FillRect(new RectF(x, 2, 3, StripWidth - 4), Tread);
        return p.Target;
    }

    /// <summary>Frame <paramref name="frame"/> of the stun line: a thin wire with a jagged spark whose zigzag differs per frame.</summary>
    private static Texture2D PaintSpark(int frame)
    {
        var p = TexturePainter.Create(StripLength, StripWidth, "line-stun-" + frame).Clear(Color.Clear);
        p.FillRect(new RectF(0, StripWidth / 2f - 1, StripLength, 2), DarkSteel);
        var from = new Vector2(0, StripWidth / 2f);
        var to = new Vector2(StripLength, StripWidth / 2f);
        Zigzag(p, from, to, 24, frame, 4, Spark with { A = 0.6f });
        Zigzag(p, from, to, 24, frame, 1.5f, SparkCore);
        return p.Target;
    }

    /// <summary>A zigzag of <paramref name="kinks"/> pieces from one point to another, its offsets picked by <paramref name="seed"/>.</summary>
    private static void Zigzag(TexturePainter p, Vector2 from, Vector2 to, int kinks, int seed, float thickness, Color colour)
    {
        var reach = Math.Min(p.Target.Height, IconSize) / 2f - thickness;
        var last = from;
        for (var i = 1; i <= kinks; i++)
        {
            var t = i / (float)kinks;
            var wobble = i == kinks ? 0 : MathF.Sin((i + 1) * (seed + 3) * 2.39f) * reach * 0.8f;
            var point = Vector2.Lerp(from, to, t) + new Vector2(0, wobble);
            p.Line(last, point, thickness, colour);
            last = point;
        }
    }

    private static Sprite PaintWall()
    {
        var p = TexturePainter.Create(128, 32, "line-wall").Clear(ConcreteEdge);
        p.FillRect(new RectF(2, 2, 124, 28), Concrete);
        for (var x = 16; x < 128; x += 32) p.FillCircle(new Vector2(x, 16), 1.5f, ConcreteEdge);
        return p.Noise(0.06f, 3, seed: 5).ToSprite(PixelsPerUnit);
    }

    private static Sprite PaintWheel()
    {
        const int size = 64;
        var c = new Vector2(size / 2f);
        var p = TexturePainter.Create(size, size, "line-wheel").Clear(Color.Clear)
            .FillCircle(c, size / 2f - 1, DarkSteel).FillCircle(c, size / 2f - 6, Steel);
        for (var i = 0; i < 4; i++)
        {
            var spoke = Mathf.Rotate(new Vector2(size / 2f - 8, 0), i * 45);
            p.Line(c - spoke, c + spoke, 4, DarkSteel);
        }
        return p.FillCircle(c, 6, DarkSteel).ToSprite(size / 0.6f);
    }

    private static Sprite PaintBolt() => Pin("line-bolt", DarkSteel, Steel, DarkSteel);

    private static Sprite PaintEmitter() => Pin("line-emitter", Color.Black, DarkSteel, Beam);

    private static Sprite PaintInsulator() => Pin("line-insulator", Glaze, Ceramic, Glaze);

    /// <summary>A round pin 32 pixels across: a rim, a face and a centre dot.</summary>
    private static Sprite Pin(string name, Color rim, Color face, Color centre)
    {
        const int size = 32;
        var c = new Vector2(size / 2f);
        return TexturePainter.Create(size, size, name).Clear(Color.Clear)
            .FillCircle(c, size / 2f - 1, rim).FillCircle(c, size / 2f - 4, face).FillCircle(c, 5, centre)
            .ToSprite(PixelsPerUnit);
    }
}
