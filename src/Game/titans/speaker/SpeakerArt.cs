using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The speaker titans' look on the shared titan painter: cabinet armour (plate the cabinet, dark the woofer cones, light
/// the cabinet edges, trim the driver rings), a tweeter box for the head, big woofers in the chest and the hips, a
/// grille at the waist; and the charged ray gun's horn.
/// </summary>
internal static class SpeakerArt
{
    public static readonly TitanPalette Black = new(new Color(0.16f, 0.16f, 0.18f), new Color(0.07f, 0.07f, 0.08f), new Color(0.34f, 0.34f, 0.38f),
        new Color(0.85f, 0.15f, 0.2f), new Color(1f, 0.35f, 0.35f));

    public static readonly TitanPalette White = new(new Color(0.86f, 0.87f, 0.9f), new Color(0.2f, 0.22f, 0.28f), new Color(0.62f, 0.64f, 0.7f),
        new Color(0.2f, 0.6f, 1f), new Color(0.45f, 0.75f, 1f));

    /// <summary>Length of the ray gun's horn, units.</summary>
    public const float HornLength = 0.9f;

    private static readonly OwnLook[] Own =
    [
        new(nameof(RagdollSprites.Look.Head), c => Driver(Cabinet(c), c.At(0.5f, 0.42f), 0.26f, c.Colors)),
        new(nameof(RagdollSprites.Look.Chest), c => Driver(Cabinet(c), c.At(0.5f, 0.5f), 0.4f, c.Colors)),
        new(nameof(RagdollSprites.Look.Hips), c => Driver(Cabinet(c), c.At(0.5f, 0.5f), 0.4f, c.Colors)),
        new(nameof(RagdollSprites.Look.Waist), Grille),
    ];

    /// <summary>The picture of <paramref name="limb"/> in <paramref name="palette"/>.</summary>
    public static Sprite Paint(LimbPlan limb, string family, TitanPalette palette) => TitanLimbArt.Paint(limb, family, palette, Own);

    /// <summary>The item-bar icon: the titan with a woofer in its chest and a tweeter for a face.</summary>
    public static Texture2D Icon(int size, string family, TitanPalette palette) =>
        TitanLimbArt.Icon(size, family, palette, c => Driver(c, c.At(0.5f, 8.3f / 16), 2f / 16, palette), c => Driver(c, c.At(0.5f, 13f / 16), 1.4f / 16, palette));

    /// <summary>The ray gun: a flared horn opening to its left (the side it fires from).</summary>
    public static Sprite Horn(TitanPalette colors)
    {
        var painter = TitanPaint.Create(HornLength, HornLength * 0.6f, "Speaker horn");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(0, 0), new(w * 0.55f, h * 0.3f), new(w * 0.55f, h * 0.7f), new(0, h)], colors.PlateLight)
            .FillRoundedRect(new RectF(w * 0.5f, h * 0.25f, w * 0.5f, h * 0.5f), h * 0.1f, colors.Plate)
            .FillRect(new RectF(w * 0.04f, h * 0.1f, w * 0.06f, h * 0.8f), colors.Trim);
        return TitanPaint.Finish(painter);
    }

    /// <summary>The cabinet: a rounded box with a lighter edge.</summary>
    private static LimbCanvas Cabinet(LimbCanvas c)
    {
        var small = MathF.Min(c.W, c.H);
        c.Painter.FillRoundedRect(c.Box(0, 0, 1, 1), small * 0.18f, c.Colors.PlateLight)
            .FillRoundedRect(c.Box(0.07f, 0.05f, 0.86f, 0.9f), small * 0.14f, c.Colors.Plate);
        return c;
    }

    private static void Grille(LimbCanvas c)
    {
        Cabinet(c);
        for (var i = 0; i < 3; i++) c.Painter.FillRect(c.Box(0.15f, 0.2f + i * 0.25f, 0.7f, 0.08f), c.Colors.PlateDark);
    }

    /// <summary>A driver of <paramref name="radius"/> (a fraction of the smaller side) at <paramref name="centre"/>: the trim ring, the dark cone, the dust cap.</summary>
    private static void Driver(LimbCanvas c, System.Numerics.Vector2 centre, float radius, TitanPalette p)
    {
        var r = radius * MathF.Min(c.W, c.H);
        c.Painter.FillCircle(centre, r, p.Trim)
            .FillCircle(centre, r * 0.86f, p.PlateDark)
            .FillCircle(centre, r * 0.62f, p.PlateLight)
            .FillCircle(centre, r * 0.3f, p.Light);
    }
}
