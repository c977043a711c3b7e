using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>A speaker titan's colours: the cabinet, its edges, the cone of the woofers and the trim ring round them.</summary>
internal sealed record SpeakerColors(Color Cabinet, Color Edge, Color Cone, Color Trim);

/// <summary>
/// The speaker titans' look, painted like the ragdolls: every limb a speaker cabinet with rounded edges, the head a
/// tweeter box, the chest and the upper body each a big woofer, the limbs small drivers; and the charged ray gun's horn.
/// </summary>
internal static class SpeakerArt
{
    public static readonly SpeakerColors Black = new(new Color(0.16f, 0.16f, 0.18f), new Color(0.32f, 0.32f, 0.36f), new Color(0.08f, 0.08f, 0.09f), new Color(0.85f, 0.15f, 0.2f));

    public static readonly SpeakerColors White = new(new Color(0.86f, 0.87f, 0.9f), new Color(0.6f, 0.62f, 0.68f), new Color(0.2f, 0.22f, 0.28f), new Color(0.2f, 0.6f, 1f));

    /// <summary>Length of the ray gun's horn, units.</summary>
    public const float HornLength = 0.9f;

    /// <summary>The picture of <paramref name="limb"/> in <paramref name="colors"/>.</summary>
    public static Sprite Paint(LimbPlan limb, string family, SpeakerColors colors)
    {
        var painter = TitanPaint.Create(limb.Size.X, limb.Size.Y, family + " " + limb.Name);
        const float m = TitanPaint.OutlinePixels;
        float w = painter.Target.Width - 2 * m, h = painter.Target.Height - 2 * m;
        RectF Box(float x, float y, float bw, float bh) => new(m + x * w, m + y * h, bw * w, bh * h);
        Vector2 At(float x, float y) => new(m + x * w, m + y * h);
        var small = MathF.Min(w, h);
        painter.FillRoundedRect(Box(0, 0, 1, 1), small * 0.18f, colors.Edge)
            .FillRoundedRect(Box(0.07f, 0.05f, 0.86f, 0.9f), small * 0.14f, colors.Cabinet);
        switch (limb.Look)
        {
            case nameof(RagdollSprites.Look.Head):
                Driver(painter, At(0.5f, 0.42f), 0.26f * small, colors);
                painter.FillCircle(At(0.5f, 0.78f), 0.08f * small, colors.Trim);
                break;
            case nameof(RagdollSprites.Look.Chest):
            case nameof(RagdollSprites.Look.Hips):
                Driver(painter, At(0.5f, 0.5f), 0.4f * small, colors);
                break;
            case nameof(RagdollSprites.Look.Waist):
                for (var i = 0; i < 3; i++) painter.FillRect(Box(0.15f, 0.2f + i * 0.25f, 0.7f, 0.08f), colors.Cone);
                break;
            default:
                Driver(painter, At(0.5f, 0.6f), 0.32f * w, colors);
                painter.FillRect(Box(0.2f, 0.18f, 0.6f, 0.05f), colors.Trim);
                break;
        }
        return TitanPaint.Finish(painter);
    }

    /// <summary>The ray gun: a flared horn opening to its left (the side it fires from).</summary>
    public static Sprite Horn(SpeakerColors colors)
    {
        var painter = TitanPaint.Create(HornLength, HornLength * 0.6f, "Speaker horn");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(0, 0), new(w * 0.55f, h * 0.3f), new(w * 0.55f, h * 0.7f), new(0, h)], colors.Edge)
            .FillRoundedRect(new RectF(w * 0.5f, h * 0.25f, w * 0.5f, h * 0.5f), h * 0.1f, colors.Cabinet)
            .FillRect(new RectF(w * 0.04f, h * 0.1f, w * 0.06f, h * 0.8f), colors.Trim);
        return TitanPaint.Finish(painter);
    }

    /// <summary>The item-bar icon: a speaker stack with two woofers and a tweeter, on a transparent square of <paramref name="size"/> pixels.</summary>
    public static Texture2D Icon(int size, SpeakerColors colors)
    {
        var painter = TexturePainter.Create(size, size, "Speaker titan icon");
        float u = size / 16f;
        RectF Box(float x, float y, float bw, float bh) => new(x * u, y * u, bw * u, bh * u);
        painter.FillRoundedRect(Box(5.8f, 0.4f, 1.8f, 4.6f), 0.6f * u, colors.Cabinet)
            .FillRoundedRect(Box(8.4f, 0.4f, 1.8f, 4.6f), 0.6f * u, colors.Cabinet)
            .FillRoundedRect(Box(3.4f, 4.6f, 9.2f, 7.4f), 1.2f * u, colors.Edge)
            .FillRoundedRect(Box(3.9f, 5.1f, 8.2f, 6.4f), 1f * u, colors.Cabinet);
        Driver(painter, new Vector2(8 * u, 8.3f * u), 2.6f * u, colors);
        painter.FillRoundedRect(Box(5.6f, 12.2f, 4.8f, 3.4f), 0.8f * u, colors.Edge);
        Driver(painter, new Vector2(8 * u, 13.9f * u), 1.1f * u, colors);
        painter.Shade(RagdollSprites.LightFrom, RagdollSprites.ShadeStrength).Outline(RagdollSprites.Line, 1);
        return painter.Target;
    }

    /// <summary>A driver: the trim ring, the dark cone and the dust cap.</summary>
    private static void Driver(TexturePainter painter, Vector2 centre, float radius, SpeakerColors colors) =>
        painter.FillCircle(centre, radius, colors.Trim)
            .FillCircle(centre, radius * 0.86f, colors.Cone)
            .FillCircle(centre, radius * 0.62f, colors.Edge)
            .FillCircle(centre, radius * 0.3f, colors.Cabinet);
}
