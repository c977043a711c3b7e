using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The painted looks of the joint ropes: for each kind a strip texture stretched along its drawn line (u along the rope,
/// v across it), a panel icon, and the pin of a rope's free end. Each is painted once per run, when first asked for.
/// </summary>
public static class RopeLooks
{
    /// <summary>Size of a strip, pixels along and across.</summary>
    public const int StripLength = 256, StripWidth = 16;

    /// <summary>Width and height of a panel icon, pixels.</summary>
    public const int IconSize = 48;

    /// <summary>Diameter of the pin's picture, pixels (100 to the unit).</summary>
    public const int PinPixels = 32;

    private static readonly Color Copper = new(0.78f, 0.45f, 0.22f), DarkCopper = new(0.45f, 0.22f, 0.1f);
    private static readonly Color Steel = new(0.72f, 0.75f, 0.8f), DarkSteel = new(0.3f, 0.32f, 0.36f);
    private static readonly Color Chrome = new(0.88f, 0.9f, 0.94f), Coil = new(0.5f, 0.53f, 0.58f);
    private static readonly Color Gauze = new(0.96f, 0.93f, 0.84f), GauzeShade = new(0.8f, 0.74f, 0.62f);
    private static readonly Color PinHead = new(0.85f, 0.2f, 0.18f), PinRim = new(0.4f, 0.06f, 0.05f);

    private static readonly Lazy<Texture2D> wire = new(() => Twisted("rope-wire", Copper, DarkCopper, strands: 48));
    private static readonly Lazy<Texture2D> steel = new(() => Twisted("rope-steel", Steel, DarkSteel, strands: 32));
    private static readonly Lazy<Texture2D> spring = new(PaintCoil);
    private static readonly Lazy<Texture2D> bandage = new(PaintBandage);

    private static readonly Lazy<Sprite> pin = new(PaintPin);

    /// <summary>The strip texture of a joint rope kind (wire, steel, spring, bandage).</summary>
    public static Texture2D Strip(RopeType kind) => kind switch
    {
        RopeType.Wire => wire.Value,
        RopeType.Steel => steel.Value,
        RopeType.Spring => spring.Value,
        RopeType.Bandage => bandage.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Only the joint ropes have a strip."),
    };

    /// <summary>The pin: a round red head with a dark rim.</summary>
    public static Sprite Pin => pin.Value;

    /// <summary>The panel icon of a rope kind: a length of that rope between two red pin heads.</summary>
    public static Sprite Icon(RopeType kind)
    {
        var p = TexturePainter.Create(IconSize, IconSize, "rope-icon-" + kind).Clear(Color.Clear);
        Vector2 from = new(7, 38), to = new(41, 38);
        switch (kind)
        {
            case RopeType.Wire:
                Sag(p, from, to, 24, 4, DarkCopper);
                Sag(p, from, to, 24, 2, Copper);
                break;
            case RopeType.Steel:
                (from, to) = (new Vector2(7, 10), new Vector2(41, 38));
                p.Line(from, to, 8, DarkSteel).Line(from, to, 4, Steel);
                break;
            case RopeType.Spring:
                (from, to) = (new Vector2(7, 24), new Vector2(41, 24));
                const int turns = 7;
                var pitch = (to.X - from.X) / turns;
                for (var i = 0; i < turns; i++)
                {
                    var x = from.X + i * pitch;
                    p.Line(new Vector2(x + pitch / 2, 34), new Vector2(x + pitch, 14), 3, Coil).Line(new Vector2(x, 14), new Vector2(x + pitch / 2, 34), 3.5f, Chrome);
                }
                break;
            case RopeType.Bandage:
                Sag(p, from, to, 20, 10, GauzeShade);
                Sag(p, from, to, 20, 7, Gauze);
                break;
        }
        p.FillCircle(from, 5, PinRim).FillCircle(from, 3, PinHead).FillCircle(to, 5, PinRim).FillCircle(to, 3, PinHead);
        return p.ToSprite();
    }

    /// <summary>A rope of strands twisted round each other: a round cable shaded across, crossed by slanted strand lines.</summary>
    private static Texture2D Twisted(string name, Color light, Color dark, int strands)
    {
        var p = TexturePainter.Create(StripLength, StripWidth, name);
        p.VerticalGradient(new RectF(0, 0, StripLength, StripWidth / 2f), dark, light);
        p.VerticalGradient(new RectF(0, StripWidth / 2f, StripLength, StripWidth / 2f), light, dark);
        var pitch = (float)StripLength / strands;
        for (var i = -1; i <= strands; i++)
        {
            var x = i * pitch;
            p.Line(new Vector2(x, 0), new Vector2(x + pitch, StripWidth), 1.4f, Color.Lerp(dark, Color.Black, 0.2f) with { A = 0.7f });
        }
        return p.Target;
    }

    /// <summary>A coil of steel wire: a zigzag of light front turns and darker back turns.</summary>
    private static Texture2D PaintCoil()
    {
        var p = TexturePainter.Create(StripLength, StripWidth, "rope-spring");
        const int turns = 24;
        var pitch = (float)StripLength / turns;
        for (var i = 0; i < turns; i++)
        {
            var x = i * pitch;
            p.Line(new Vector2(x + pitch / 2, StripWidth - 2), new Vector2(x + pitch, 2), 3, Coil);
            p.Line(new Vector2(x, 2), new Vector2(x + pitch / 2, StripWidth - 2), 3.4f, Chrome);
        }
        return p.Target;
    }

    /// <summary>A gauze band: off-white with darker edges and a fine weave.</summary>
    private static Texture2D PaintBandage()
    {
        var p = TexturePainter.Create(StripLength, StripWidth, "rope-bandage").Clear(Gauze);
        p.FillRect(new RectF(0, 0, StripLength, 2), GauzeShade).FillRect(new RectF(0, StripWidth - 2, StripLength, 2), GauzeShade);
        for (var x = 0; x < StripLength; x += 8) p.Line(new Vector2(x, 2), new Vector2(x, StripWidth - 2), 1, GauzeShade with { A = 0.5f });
        p.Line(new Vector2(0, StripWidth / 2f), new Vector2(StripLength, StripWidth / 2f), 1, GauzeShade with { A = 0.5f });
        return p.Noise(0.05f, 2, seed: 4).Target;
    }

    private static Sprite PaintPin()
    {
        var c = new Vector2(PinPixels / 2f);
        var p = TexturePainter.Create(PinPixels, PinPixels, "rope-pin").Clear(Color.Clear)
            .FillCircle(c, PinPixels / 2f - 1, PinRim)
            .FillCircle(c, PinPixels / 2f - 4, PinHead)
            .FillCircle(c + new Vector2(-4, 4), 3, new Color(1f, 0.7f, 0.65f));
        return p.ToSprite();
    }

    /// <summary>A rope hanging <paramref name="sag"/> pixels below the line between two points, as a chain of short lines.</summary>
    private static void Sag(TexturePainter p, Vector2 from, Vector2 to, float sag, float thickness, Color colour)
    {
        const int pieces = 12;
        var last = from;
        for (var i = 1; i <= pieces; i++)
        {
            var t = i / (float)pieces;
            var point = Vector2.Lerp(from, to, t) - new Vector2(0, sag * 4 * t * (1 - t));
            p.Line(last, point, thickness, colour);
            last = point;
        }
    }
}
