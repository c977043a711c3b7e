/*
 * Turns an outfit's colours and choices into pixel art, for the sprites a dressed limb wears and
 * for the picture of the folded item. For each slot, Paint makes a canvas and an inset drawing
 * area, passes the pair through that slot's painting method, and lets Finish shade, outline and
 * wrap the result. The painting methods place shapes as fractions of the area, measured up from
 * its lower edge, so they work at different limb sizes; later shapes cover earlier ones, so call
 * order matters. Folded reuses the chest painting on a smaller area of its own canvas.
 */
using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// Paints an <see cref="Outfit"/> as cloth sprites, one per limb slot, at the pixel size of the limb it is put on
/// (so a dressed limb keeps its size): shapes inset by the outline, shaded from the upper left.
/// </summary>
internal static class ClothSprites
{
    /// <summary>
    /// Pixels, used both as the inset of the drawing area and as the outline width in Finish, so
    /// the outline has room inside the canvas. Folded passes its own width.
    /// </summary>
    private const int Edge = 2;

    private static readonly Color Visor = new(0.16f, 0.24f, 0.3f);
    private static readonly Color Glint = new(0.75f, 0.88f, 0.95f, 0.8f);

    /// <summary>All eight slots of <paramref name="outfit"/> for a character whose limbs have the sizes of <paramref name="fit"/>.</summary>
    public static ClothSpriteData Paint(Outfit outfit, ClothingFit fit, float pixelsPerUnit) => new()
    {
        sprt_head = outfit.Head == Outfit.HeadWear.None ? null : Finish(Head(outfit, Canvas(fit.Head, pixelsPerUnit, outfit, "head")), pixelsPerUnit),
        sprt_upper_body = Finish(Chest(outfit, Canvas(fit.UpperBody, pixelsPerUnit, outfit, "chest")), pixelsPerUnit),
        sprt_middle_body = Finish(Waist(outfit, Canvas(fit.MiddleBody, pixelsPerUnit, outfit, "waist")), pixelsPerUnit),
        sprt_lower_body = Finish(Hips(outfit, Canvas(fit.LowerBody, pixelsPerUnit, outfit, "hips")), pixelsPerUnit),
        sprt_upper_hand = Finish(Sleeve(outfit, Canvas(fit.UpperArm, pixelsPerUnit, outfit, "upper arm")), pixelsPerUnit),
        sprt_lower_hand = Finish(Forearm(outfit, Canvas(fit.LowerArm, pixelsPerUnit, outfit, "lower arm")), pixelsPerUnit),
        sprt_upper_foot = Finish(Thigh(outfit, Canvas(fit.UpperLeg, pixelsPerUnit, outfit, "upper leg")), pixelsPerUnit),
        sprt_lower_foot = Finish(Shin(outfit, Canvas(fit.LowerLeg, pixelsPerUnit, outfit, "lower leg")), pixelsPerUnit),
    };

    /// <summary>The folded item lying in the world, and its item-bar icon: a square picture of the chest.</summary>
    public static Texture2D Folded(Outfit outfit, int size)
    {
        var painter = TexturePainter.Create(size, size, outfit.Name + " folded");
        // At size 64 this is about 41 by 45 pixels with its lower left corner near (11.5, 7.7).
        // The wider bar is painted first, so the chest covers its middle and only the ends show on
        // either side.
        var body = new RectF(size * 0.18f, size * 0.12f, size * 0.64f, size * 0.7f);
        painter.FillRoundedRect(new RectF(size * 0.04f, size * 0.5f, size * 0.92f, size * 0.24f), size * 0.1f, outfit.Top);
        Chest(outfit, (painter, body));
        return painter.Shade(RagdollSprites.LightFrom, RagdollSprites.ShadeStrength).Outline(RagdollSprites.Line, 2).Target;
    }

    private static (TexturePainter Painter, RectF Area) Canvas(Vector2 sizeUnits, float pixelsPerUnit, Outfit outfit, string slot)
    {
        // At least 4 pixels, because the inset takes 2 from each side: the smallest canvas leaves
        // an area of size 0, never a negative one. A limb 0.3 units wide at 100 pixels per unit
        // gives 30 pixels and an area 26 wide.
        var w = Math.Max(4, (int)MathF.Round(sizeUnits.X * pixelsPerUnit));
        var h = Math.Max(4, (int)MathF.Round(sizeUnits.Y * pixelsPerUnit));
        var painter = TexturePainter.Create(w, h, outfit.Name + " " + slot);
        painter.Target.Filter = FilterMode.Point;
        return (painter, new RectF(Edge, Edge, w - 2 * Edge, h - 2 * Edge));
    }

    /// <summary>
    /// Shading comes before the outline, so the outline is not shaded.
    /// </summary>
    private static Sprite Finish((TexturePainter Painter, RectF Area) c, float pixelsPerUnit) =>
        c.Painter.Shade(RagdollSprites.LightFrom, RagdollSprites.ShadeStrength).Outline(RagdollSprites.Line, Edge).ToSprite(pixelsPerUnit);

    /// <summary>
    /// Paint skips this for an outfit without headwear. A hood hides the face and returns early;
    /// other headwear is drawn as a cap over the ragdoll's face.
    /// </summary>
    private static (TexturePainter, RectF) Head(Outfit o, (TexturePainter P, RectF A) c)
    {
        var (p, a) = c;
        if (o.Head == Outfit.HeadWear.Hood)
        {
            p.Fill(new PaintEllipse(a.Center, a.Size / 2), o.HeadColor);
            p.FillRoundedRect(new RectF(a.X + a.Width * 0.16f, a.Y + a.Height * 0.24f, a.Width * 0.68f, a.Height * 0.4f), a.Width * 0.14f, Visor);
            p.Line(new Vector2(a.X + a.Width * 0.28f, a.Y + a.Height * 0.54f), new Vector2(a.X + a.Width * 0.4f, a.Y + a.Height * 0.58f), a.Width * 0.05f, Glint);
            return c;
        }
        RagdollSprites.Face(p, a);
        // The cap spans 0.58 to 1.02 of the height. The brim band, from 0.6 to 0.68, goes over it
        // across the full width.
        p.Fill(new PaintEllipse(new Vector2(a.Center.X, a.Y + a.Height * 0.8f), new Vector2(a.Width * 0.46f, a.Height * 0.22f)), o.HeadColor);
        p.FillRoundedRect(new RectF(a.X, a.Y + a.Height * 0.6f, a.Width, a.Height * 0.08f), a.Height * 0.04f, o.Trim);
        return c;
    }

    private static (TexturePainter, RectF) Chest(Outfit o, (TexturePainter P, RectF A) c)
    {
        var (p, a) = c;
        p.FillRoundedRect(a, a.Width * 0.28f, o.Top);
        var neck = o.Head == Outfit.HeadWear.Hood ? o.HeadColor : RagdollSprites.Skin;
        if (o.Collar is { } collar)
            p.FillPolygon([new(a.X + a.Width * 0.3f, a.YMax), new(a.X + a.Width * 0.7f, a.YMax), new(a.Center.X, a.Y + a.Height * 0.38f)], collar);
        // Centred on the top edge and drawn after the collar, so its lower half cuts the neckline
        // out of both top and collar. The upper half rises past the area, which shows in the
        // folded picture, where the canvas continues above.
        p.Fill(new PaintEllipse(new Vector2(a.Center.X, a.YMax), new Vector2(a.Width * 0.18f, a.Height * 0.2f)), neck);
        // An emblem without a case here leaves the chest plain.
        switch (o.Mark)
        {
            case Outfit.Emblem.Tie:
                p.FillPolygon(
                [
                    new(a.Center.X - a.Width * 0.05f, a.Y + a.Height * 0.8f), new(a.Center.X + a.Width * 0.05f, a.Y + a.Height * 0.8f),
                    new(a.Center.X + a.Width * 0.07f, a.Y + a.Height * 0.12f), new(a.Center.X, a.Y), new(a.Center.X - a.Width * 0.07f, a.Y + a.Height * 0.12f),
                ], o.MarkColor);
                break;
            case Outfit.Emblem.Badge:
                p.FillCircle(new Vector2(a.X + a.Width * 0.72f, a.Y + a.Height * 0.55f), a.Width * 0.08f, o.MarkColor);
                p.FillRect(new RectF(a.X + a.Width * 0.2f, a.Y + a.Height * 0.5f, a.Width * 0.16f, a.Height * 0.12f), o.Trim);
                break;
            case Outfit.Emblem.Hazard:
                var centre = new Vector2(a.Center.X, a.Y + a.Height * 0.42f);
                var r = a.Width * 0.12f;
                // Clears a patch in the top's colour first, since a collar's tip reaches down to
                // 0.38 of the height, inside this disc.
                p.FillCircle(centre, r * 1.6f, o.Top);
                for (var i = 0; i < 3; i++)
                {
                    // Angles of 90, 210 and 330 degrees, so one blob points up. Neighbouring
                    // centres lie about 1.73 r apart and the blobs are 1.24 r across, so they stay
                    // separate.
                    var angle = MathF.PI / 2 + i * MathF.Tau / 3;
                    p.FillCircle(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r, r * 0.62f, o.MarkColor);
                }
                p.FillCircle(centre, r * 0.35f, o.Top);
                break;
        }
        return c;
    }

    private static (TexturePainter, RectF) Waist(Outfit o, (TexturePainter P, RectF A) c)
    {
        var (p, a) = c;
        p.FillRoundedRect(a, a.Width * 0.14f, o.Top);
        p.FillRect(new RectF(a.Center.X - 1, a.Y, 2, a.Height), o.Trim);
        for (var i = 0; i < 2; i++) p.FillCircle(new Vector2(a.Center.X + a.Width * 0.1f, a.Y + a.Height * (0.3f + 0.4f * i)), a.Width * 0.035f, o.Trim);
        // Carries the chest's tie on: it starts 0.14 of the width wide, the chest tie's widest,
        // and ends in a point at 0.55 of the height, over the seam.
        if (o.Mark == Outfit.Emblem.Tie)
            p.FillPolygon([new(a.Center.X - a.Width * 0.07f, a.YMax), new(a.Center.X + a.Width * 0.07f, a.YMax), new(a.Center.X, a.Y + a.Height * 0.55f)], o.MarkColor);
        return c;
    }

    private static (TexturePainter, RectF) Hips(Outfit o, (TexturePainter P, RectF A) c)
    {
        var (p, a) = c;
        p.FillRoundedRect(a, a.Width * 0.18f, o.Bottom);
        // The belt takes the shoe colour, so changing Feet recolours both.
        p.FillRect(new RectF(a.X, a.Y + a.Height * 0.7f, a.Width, a.Height * 0.2f), o.Feet);
        p.FillRect(new RectF(a.Center.X - a.Width * 0.05f, a.Y + a.Height * 0.7f, a.Width * 0.1f, a.Height * 0.2f), o.Trim);
        return c;
    }

    private static (TexturePainter, RectF) Sleeve(Outfit o, (TexturePainter P, RectF A) c)
    {
        var (p, a) = c;
        // A radius just short of half the width makes the ends almost semicircles: an area 20
        // pixels wide gets corners of 9.
        p.FillRoundedRect(a, a.Width * 0.45f, o.Top);
        return c;
    }

    private static (TexturePainter, RectF) Forearm(Outfit o, (TexturePainter P, RectF A) c)
    {
        var (p, a) = c;
        p.FillRoundedRect(new RectF(a.X, a.Y + a.Height * 0.3f, a.Width, a.Height * 0.7f), a.Width * 0.45f, o.Top);
        p.FillRect(new RectF(a.X, a.Y + a.Height * 0.3f, a.Width, a.Height * 0.07f), o.Trim);
        // The hand reaches 0.32 of the height while the sleeve starts at 0.3; the overlap leaves
        // no gap at the wrist.
        p.Fill(new PaintEllipse(new Vector2(a.Center.X, a.Y + a.Height * 0.16f), new Vector2(a.Width * 0.5f, a.Height * 0.16f)), o.Hands);
        return c;
    }

    private static (TexturePainter, RectF) Thigh(Outfit o, (TexturePainter P, RectF A) c)
    {
        var (p, a) = c;
        p.FillRoundedRect(a, a.Width * 0.45f, o.Bottom);
        return c;
    }

    private static (TexturePainter, RectF) Shin(Outfit o, (TexturePainter P, RectF A) c)
    {
        var (p, a) = c;
        p.FillRoundedRect(new RectF(a.X, a.Y + a.Height * 0.1f, a.Width, a.Height * 0.9f), a.Width * 0.45f, o.Bottom);
        // Drawn last to hide the trouser leg's rounded lower end, which starts at 0.1 of the
        // height, under a shoe reaching 0.2.
        p.FillRoundedRect(new RectF(a.X, a.Y, a.Width, a.Height * 0.2f), a.Height * 0.05f, o.Feet);
        return c;
    }
}
