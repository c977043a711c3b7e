using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The camera titan's look: white and graphite armour with cyan lights and a camera for a head, its big lens glowing;
/// and the light of its skills (the light ball of a saber's blast, a saber's glow, the gathering light, the beam's charge).
/// </summary>
internal static class CameraArt
{
    internal static readonly Color Shell = new(0.9f, 0.91f, 0.93f);
    internal static readonly Color Graphite = new(0.24f, 0.26f, 0.3f);
    private static readonly Color ShellLight = new(0.97f, 0.98f, 1f);
    internal static readonly Color Lens = new(0.35f, 0.9f, 1f);
    private static readonly Color Trim = new(0.2f, 0.55f, 0.95f);

    internal static readonly TitanPalette Palette = new(Shell, Graphite, ShellLight, Trim, Lens);

    private static readonly OwnLook[] Own = [new(nameof(RagdollSprites.Look.Head), c => CameraHead(c, Graphite, Lens))];

    public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "Camera", Palette, Own);

    public static Texture2D Icon(int size) => TitanLimbArt.Icon(size, "Camera", Palette,
        body: c => c.Painter.FillCircle(c.At(0.5f, 8.4f / 16), 0.7f / 16 * c.W, Lens),
        head: c => c.Painter.FillRoundedRect(c.Box(5.4f / 16, 11.4f / 16, 5.2f / 16, 3.4f / 16), c.W * 0.04f, Graphite)
            .FillCircle(c.At(0.5f, 13f / 16), 1.3f / 16 * c.W, Lens)
            .FillCircle(c.At(0.5f, 13f / 16), 0.5f / 16 * c.W, Color.White));

    /// <summary>A camera for a head: a boxy body in <paramref name="body"/>, a flash on top and a big round lens glowing <paramref name="lens"/>.</summary>
    public static void CameraHead(LimbCanvas c, Color body, Color lens)
    {
        c.Painter.FillRoundedRect(c.Box(0, 0.12f, 1, 0.72f), c.W * 0.14f, body)
            .FillRoundedRect(c.Box(0.14f, 0.8f, 0.3f, 0.16f), c.W * 0.05f, c.Colors.Plate)
            .FillRoundedRect(c.Box(0.62f, 0.86f, 0.22f, 0.1f), c.W * 0.04f, c.Colors.Trim)
            .FillCircle(c.At(0.5f, 0.48f), 0.3f * c.W, c.Colors.PlateDark)
            .FillCircle(c.At(0.5f, 0.48f), 0.22f * c.W, lens)
            .FillCircle(c.At(0.43f, 0.55f), 0.07f * c.W, Color.White)
            .FillRect(c.Box(0.44f, 0, 0.12f, 0.14f), c.Colors.Trim);
    }

    /// <summary>A ball of white light with a cyan halo, <paramref name="diameter"/> units.</summary>
    public static Sprite LightBall(float diameter) => Glow(diameter, "Camera light ball", Lens);

    /// <summary>A soft glow of <paramref name="color"/>, <paramref name="diameter"/> units, white at its heart.</summary>
    public static Sprite Glow(float diameter, string name, Color color)
    {
        var painter = TitanPaint.Create(diameter, diameter, name);
        var c = new Vector2(painter.Target.Width / 2f);
        painter.FillCircle(c, c.X, color with { A = 0.25f })
            .FillCircle(c, c.X * 0.72f, color with { A = 0.55f })
            .FillCircle(c, c.X * 0.4f, Color.White with { A = 0.95f });
        return TitanPaint.Glow(painter);
    }
}
