/*
 * Draws the tutorial's three page pictures and two marker dots from shapes in code.
 * TutorialBuilder reads the static properties while it builds the card, and the first read of each
 * runs its paint method through a Lazy, which keeps the sprite for later reads. A page method
 * takes a painter from Scene with sky and ground already on it, lets the small helpers draw props
 * on top, and ends with ToSprite. Positions are picture pixels with the origin at the lower left
 * and Y upwards. Later shapes cover earlier ones, so the order of the calls is the layering.
 */
using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// Painted pictures of the tutorial's pages (spawning from the item bar, firing a gun with a second finger, grabbing
/// and throwing) and its page markers; made once per process.
/// </summary>
internal static class TutorialArt
{
    /// <summary>
    /// The ratio matches the 560 × 300 box TutorialBuilder shows the picture in (both 28:15), so it
    /// scales up by 1.25 without bars. The paint methods use fixed pixel positions, so a new size
    /// means moving their contents too.
    /// </summary>
    public const int PictureWidth = 448, PictureHeight = 240;

    private static readonly Color SkyTop = new(0.55f, 0.78f, 0.97f);
    private static readonly Color SkyLow = new(0.8f, 0.91f, 0.99f);
    private static readonly Color Grass = new(0.36f, 0.66f, 0.33f);
    private static readonly Color Soil = new(0.45f, 0.33f, 0.22f);
    private static readonly Color Skin = new(0.98f, 0.8f, 0.66f);
    private static readonly Color SkinShade = new(0.86f, 0.64f, 0.5f);
    private static readonly Color Ring = new(1, 1, 1, 0.9f);
    private static readonly Color Steel = new(0.25f, 0.28f, 0.33f);
    private static readonly Color Flash = new(1, 0.82f, 0.3f);

    /// <summary>
    /// The paint methods run on first access, not when the class is initialised. The same sprite
    /// instance is then handed to every reader.
    /// </summary>
    private static readonly Lazy<Sprite> spawnPage = new(PaintSpawn);
    private static readonly Lazy<Sprite> gunPage = new(PaintGun);
    private static readonly Lazy<Sprite> throwPage = new(PaintThrow);
    private static readonly Lazy<Sprite> markerOn = new(() => Dot("tutorial-marker-on", Color.White, 10));
    private static readonly Lazy<Sprite> markerOff = new(() => Dot("tutorial-marker-off", new Color(1, 1, 1, 0.35f), 7));

    public static Sprite SpawnPage => spawnPage.Value;
    public static Sprite GunPage => gunPage.Value;
    public static Sprite ThrowPage => throwPage.Value;
    public static Sprite MarkerOn => markerOn.Value;
    public static Sprite MarkerOff => markerOff.Value;

    /// <summary>The item bar along the bottom, a finger on an entry, then a tap on the ground where a ragdoll stands.</summary>
    private static Sprite PaintSpawn()
    {
        var p = Scene("tutorial-spawn", groundTop: 112);
        p.FillRoundedRect(new RectF(8, 6, 432, 36), 8, new Color(0.12f, 0.14f, 0.18f));
        // Eight category swatches, 53 apart and 46 wide: the last spans 387 to 433, inside the bar
        // that ends at 440. Only the first is bright, which marks it as the chosen category.
        for (var i = 0; i < 8; i++)
            p.FillRoundedRect(new RectF(16 + i * 53, 12, 46, 24), 5, Color.FromHsv(i / 13f, 0.55f, i == 0 ? 0.9f : 0.55f));
        p.FillRoundedRect(new RectF(8, 46, 200, 48), 8, new Color(0.12f, 0.14f, 0.18f, 0.92f));
        p.FillRoundedRect(new RectF(16, 50, 40, 40), 6, new Color(0.3f, 0.34f, 0.42f)).StrokeRoundedRect(new RectF(16, 50, 40, 40), 6, 2, Color.White);
        Ragdoll(p, new Vector2(36, 54), 0.45f);
        // (36, 70) is the centre of the 40 × 40 item cell at (16, 50). The finger comes after the
        // ring so that it lies over it.
        TapRing(p, new Vector2(36, 70));
        Finger(p, new Vector2(44, 62));
        Badge(p, new Vector2(70, 84), 1);
        DashedArrow(p, new Vector2(80, 100), new Vector2(268, 150));
        // The feet stand at Y 112, the groundTop given to Scene; the two have to change together.
        Ragdoll(p, new Vector2(300, 112), 1);
        TapRing(p, new Vector2(300, 104));
        Finger(p, new Vector2(312, 94));
        Badge(p, new Vector2(336, 190), 2);
        return p.ToSprite();
    }

    /// <summary>One finger holds a gun; a second finger puts down where it aims, and it fires there.</summary>
    private static Sprite PaintGun()
    {
        var p = Scene("tutorial-gun", groundTop: 64);
        var grip = new Vector2(130, 110);
        Gun(p, grip, 0.42f);
        Finger(p, grip + new Vector2(-4, -14));
        Badge(p, new Vector2(96, 150), 1);
        var aim = new Vector2(352, 180);
        // The dashes start just off the muzzle at (190, 136), and the shots below interpolate
        // between the same two points, so they stay on this line.
        DashedLine(p, grip + new Vector2(60, 26), aim, new Color(1, 1, 1, 0.75f));
        for (var i = 0; i < 3; i++)
        {
            // Gives 0.35, 0.52 and 0.69 of the way, keeping the shots clear of both the muzzle
            // flash and the second finger.
            var t = 0.35f + i * 0.17f;
            var at = Vector2.Lerp(grip + new Vector2(60, 26), aim, t);
            p.FillCapsule(at - new Vector2(7, 2.5f), at + new Vector2(7, 2.5f), 2.5f, Flash);
        }
        p.FillCircle(grip + new Vector2(66, 28), 9, Flash.WithAlpha(0.85f));
        TapRing(p, aim);
        Finger(p, aim + new Vector2(10, -12));
        Badge(p, new Vector2(392, 214), 2);
        return p.ToSprite();
    }

    /// <summary>A finger holds a sword and swings it along a curved path; it flies on when the finger lets go.</summary>
    private static Sprite PaintThrow()
    {
        var p = Scene("tutorial-throw", groundTop: 64);
        var from = new Vector2(110, 96);
        var to = new Vector2(330, 170);
        for (var i = 0; i < 12; i++)
        {
            // Each dash covers the first 55% of its twelfth of the path and leaves the rest as a
            // gap. Opacity climbs from 0.35 to 0.9, so the trail brightens towards the thrown
            // sword.
            var a = Arc(from, to, i / 12f);
            var b = Arc(from, to, (i + 0.55f) / 12f);
            p.Line(a, b, 4, new Color(1, 1, 1, 0.35f + 0.05f * i));
        }
        Sword(p, from, -20);
        Finger(p, from + new Vector2(-6, -18));
        // No finger is drawn at this second sword: it has been let go, and the three short lines
        // behind it suggest speed.
        Sword(p, to, 35);
        p.Line(to + new Vector2(-70, -10), to + new Vector2(-40, -4), 3, Color.White)
            .Line(to + new Vector2(-74, 6), to + new Vector2(-44, 8), 3, Color.White)
            .Line(to + new Vector2(-66, 22), to + new Vector2(-38, 18), 3, Color.White);
        Badge(p, new Vector2(70, 140), 1);
        Badge(p, new Vector2(380, 214), 2);
        return p.ToSprite();
    }

    /// <summary>
    /// Starts a picture with sky, soil and grass. The grass is the top 10 pixels of the soil, so it
    /// must be painted after it, and groundTop is the surface things stand on. The caller draws on
    /// the returned painter and turns it into a sprite.
    /// </summary>
    private static TexturePainter Scene(string name, float groundTop)
    {
        var p = TexturePainter.Create(PictureWidth, PictureHeight, name);
        p.VerticalGradient(new RectF(0, 0, PictureWidth, PictureHeight), SkyLow, SkyTop)
            .FillRect(new RectF(0, 0, PictureWidth, groundTop), Soil)
            .FillRect(new RectF(0, groundTop - 10, PictureWidth, 10), Grass);
        return p;
    }

    /// <summary>A pointing finger whose tip is at <paramref name="tip"/>, the hand below and to the right.</summary>
    private static void Finger(TexturePainter p, Vector2 tip)
    {
        p.FillRoundedRect(new RectF(tip.X - 4, tip.Y - 58, 34, 34), 12, Skin)
            .FillCapsule(tip + new Vector2(2, -4), tip + new Vector2(4, -34), 7, Skin)
            .FillCapsule(tip + new Vector2(16, -30), tip + new Vector2(18, -40), 6.5f, SkinShade)
            .FillCapsule(tip + new Vector2(26, -34), tip + new Vector2(27, -44), 6, SkinShade)
            .StrokeRoundedRect(new RectF(tip.X - 4, tip.Y - 58, 34, 34), 12, 1.5f, SkinShade);
    }

    /// <summary>
    /// Two concentric rings, the outer one fainter, mark a touch point. Callers draw it before the
    /// finger.
    /// </summary>
    private static void TapRing(TexturePainter p, Vector2 at) =>
        p.StrokeCircle(at, 14, 3, Ring).StrokeCircle(at, 22, 2, Ring.WithAlpha(0.45f));

    /// <summary>A numbered step badge: a dark circle with one to three white bars for the step.</summary>
    private static void Badge(TexturePainter p, Vector2 at, int step)
    {
        p.FillCircle(at, 13, new Color(0.12f, 0.2f, 0.36f));
        for (var i = 0; i < step; i++)
        {
            // Centres the bars on the badge, 6 apart: two bars sit at -3 and +3, three at -6, 0
            // and +6. Dividing by 2f keeps the half step that integer division would drop.
            var x = at.X + (i - (step - 1) / 2f) * 6;
            p.Line(new Vector2(x, at.Y - 6), new Vector2(x, at.Y + 6), 3, Color.White);
        }
    }

    /// <summary>
    /// A standing figure measured from the point between its feet. Offsets and thicknesses are all
    /// multiplied by the scale, so the head's top is 85 × scale above the feet: 85 in the world,
    /// about 38 in the item cell. The torso is painted after the legs to cover their upper ends.
    /// </summary>
    private static void Ragdoll(TexturePainter p, Vector2 feet, float scale)
    {
        var s = scale;
        var shirt = new Color(0.2f, 0.45f, 0.85f);
        p.FillCapsule(feet + new Vector2(-6, 0) * s, feet + new Vector2(-5, 30) * s, 4.5f * s, new Color(0.2f, 0.22f, 0.3f))
            .FillCapsule(feet + new Vector2(6, 0) * s, feet + new Vector2(5, 30) * s, 4.5f * s, new Color(0.2f, 0.22f, 0.3f))
            .FillRoundedRect(new RectF(feet.X - 11 * s, feet.Y + 28 * s, 22 * s, 34 * s), 6 * s, shirt)
            .FillCapsule(feet + new Vector2(-15, 58) * s, feet + new Vector2(-17, 32) * s, 4 * s, shirt)
            .FillCapsule(feet + new Vector2(15, 58) * s, feet + new Vector2(17, 32) * s, 4 * s, shirt)
            .FillCircle(feet + new Vector2(0, 74) * s, 11 * s, Skin);
    }

    /// <summary>
    /// Built from two axes, dir along the barrel and up a quarter turn anticlockwise from it, so
    /// the whole gun turns with the angle. The angle is in radians, whereas Sword takes degrees.
    /// </summary>
    private static void Gun(TexturePainter p, Vector2 grip, float angleRadians)
    {
        var dir = new Vector2(MathF.Cos(angleRadians), MathF.Sin(angleRadians));
        var up = new Vector2(-dir.Y, dir.X);
        p.FillCapsule(grip + up * 10, grip + up * 10 + dir * 64, 8, Steel)
            .FillCapsule(grip + up * 8, grip - up * 16 - dir * 6, 7, Steel)
            .FillCapsule(grip + up * 14 + dir * 8, grip + up * 14 + dir * 30, 3, new Color(0.45f, 0.5f, 0.58f));
    }

    /// <summary>
    /// The hilt point is where the crossguard sits: the grip reaches 14 behind it and the blade's
    /// tip 80 ahead. At 35 degrees from (330, 170) the tip lands near (396, 216), still inside the
    /// picture.
    /// </summary>
    private static void Sword(TexturePainter p, Vector2 hilt, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-dir.Y, dir.X);
        // The blade's corners run round its outline, up one edge to the tip and back down the
        // other; the guard is painted first, so the blade overlaps it.
        p.FillCapsule(hilt - dir * 14, hilt, 4, new Color(0.42f, 0.26f, 0.12f))
            .FillCapsule(hilt + side * 12, hilt - side * 12, 3.5f, new Color(0.85f, 0.68f, 0.2f))
            .FillPolygon([hilt + side * 5, hilt + dir * 70 + side * 3, hilt + dir * 80, hilt + dir * 70 - side * 3, hilt - side * 5], new Color(0.86f, 0.9f, 0.95f))
            .Line(hilt + dir * 4, hilt + dir * 68, 1.5f, new Color(0.6f, 0.66f, 0.74f));
    }

    /// <summary>A point along an upward swing from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static Vector2 Arc(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t) + new Vector2(0, 60 * MathF.Sin(t * MathF.PI));

    /// <summary>
    /// The two points must differ, since a zero vector has no direction to normalise. The head's
    /// strokes run 14 back from the end and 8 to either side.
    /// </summary>
    private static void DashedArrow(TexturePainter p, Vector2 from, Vector2 to)
    {
        DashedLine(p, from, to, Color.White);
        var dir = Vector2.Normalize(to - from);
        var side = new Vector2(-dir.Y, dir.X);
        p.Line(to, to - dir * 14 + side * 8, 4, Color.White).Line(to, to - dir * 14 - side * 8, 4, Color.White);
    }

    private static void DashedLine(TexturePainter p, Vector2 from, Vector2 to, Color color)
    {
        var length = Vector2.Distance(from, to);
        var dir = (to - from) / length;
        // Dashes of 9 every 16 pixels, the last cut off at the end point. Over the spawn arrow's
        // length of about 194.5, the thirteenth dash starts at 192 and is clipped to 2.5. With
        // equal points the length is 0 and the loop draws nothing.
        for (var d = 0f; d < length; d += 16) p.Line(from + dir * d, from + dir * MathF.Min(d + 9, length), 3, color);
    }

    /// <summary>
    /// The canvas matches TutorialBuilder's 24 × 24 marker size, so a radius above 12 would be cut
    /// off. Both dots share that canvas, so swapping their sprites changes the dot's size without
    /// moving its centre.
    /// </summary>
    private static Sprite Dot(string name, Color color, float radius)
    {
        var p = TexturePainter.Create(24, 24, name);
        p.Clear(Color.Clear).FillCircle(new Vector2(12, 12), radius, color);
        return p.ToSprite();
    }
}
