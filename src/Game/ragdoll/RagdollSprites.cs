using Engine;

namespace Game.Ragdoll;

/// <summary>
/// The procedural look of the ragdoll: a skin-toned figure with a haired head and face, a blue shirt, dark
/// trousers, a belt and shoes, each limb shaded from the upper left and outlined. Every call paints a new texture,
/// so each limb owns its own.
/// </summary>
internal static class RagdollSprites
{
    /// <summary>Sprite resolution: pixels per world unit.</summary>
    public const float PixelsPerUnit = 200f;

    private const float ShadeStrength = 0.18f;

    private static readonly Color Skin = new(0.96f, 0.78f, 0.62f);
    private static readonly Color Hair = new(0.32f, 0.2f, 0.11f);
    private static readonly Color Eye = new(0.12f, 0.1f, 0.1f);
    private static readonly Color Mouth = new(0.62f, 0.3f, 0.28f);
    private static readonly Color Shirt = new(0.22f, 0.47f, 0.78f);
    private static readonly Color ShirtDark = new(0.16f, 0.36f, 0.62f);
    private static readonly Color Trousers = new(0.2f, 0.22f, 0.3f);
    private static readonly Color Belt = new(0.35f, 0.22f, 0.12f);
    private static readonly Color Shoe = new(0.14f, 0.11f, 0.1f);
    private static readonly Color Line = new(0.08f, 0.07f, 0.08f);

    /// <summary>Which picture a limb wears.</summary>
    public enum Look
    {
        Head,
        Chest,
        Waist,
        Hips,
        UpperArm,
        LowerArm,
        Thigh,
        LowerLeg,
    }

    /// <summary>A new sprite of <paramref name="look"/> covering <paramref name="widthUnits"/> × <paramref name="heightUnits"/>.</summary>
    public static Sprite Paint(Look look, float widthUnits, float heightUnits, string name)
    {
        var canvas = new LimbCanvas((int)MathF.Round(widthUnits * PixelsPerUnit), (int)MathF.Round(heightUnits * PixelsPerUnit), name);
        float w = canvas.Width, h = canvas.Height;
        var round = w * 0.45f;
        switch (look)
        {
            case Look.Head:
                canvas.Ellipse(w / 2, h * 0.6f, w * 0.49f, h * 0.39f, Hair)
                    .Ellipse(w / 2, h * 0.43f, w * 0.44f, h * 0.41f, Skin)
                    .Ellipse(w * 0.34f, h * 0.47f, w * 0.06f, h * 0.06f, Eye)
                    .Ellipse(w * 0.66f, h * 0.47f, w * 0.06f, h * 0.06f, Eye)
                    .RoundedRect(w * 0.37f, h * 0.2f, w * 0.26f, h * 0.05f, h * 0.02f, Mouth);
                break;
            case Look.Chest:
                canvas.RoundedRect(0, 0, w, h, w * 0.3f, Shirt)
                    .Ellipse(w / 2, h, w * 0.2f, h * 0.22f, Skin)
                    .RoundedRect(w * 0.47f, 0, w * 0.06f, h * 0.75f, 1, ShirtDark);
                break;
            case Look.Waist:
                canvas.RoundedRect(0, 0, w, h, w * 0.15f, Shirt)
                    .RoundedRect(w * 0.47f, h * 0.2f, w * 0.06f, h * 0.8f, 1, ShirtDark);
                break;
            case Look.Hips:
                canvas.RoundedRect(0, 0, w, h, w * 0.2f, Trousers)
                    .RoundedRect(0, h * 0.72f, w, h * 0.2f, 2, Belt);
                break;
            case Look.UpperArm:
                canvas.RoundedRect(0, 0, w, h, round, Shirt);
                break;
            case Look.LowerArm:
                canvas.RoundedRect(w * 0.06f, h * 0.12f, w * 0.88f, h * 0.88f, round, Skin)
                    .RoundedRect(0, h * 0.84f, w, h * 0.16f, round * 0.5f, ShirtDark)
                    .Ellipse(w / 2, h * 0.13f, w * 0.5f, h * 0.13f, Skin);
                break;
            case Look.Thigh:
                canvas.RoundedRect(0, 0, w, h, round, Trousers);
                break;
            case Look.LowerLeg:
                canvas.RoundedRect(w * 0.04f, h * 0.12f, w * 0.92f, h * 0.88f, round, Trousers)
                    .RoundedRect(0, 0, w, h * 0.18f, h * 0.06f, Shoe);
                break;
        }
        return canvas.Shade(ShadeStrength).Outline(Line).ToSprite(PixelsPerUnit);
    }
}
