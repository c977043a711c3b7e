using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Drill titan V4's look on the shared titan painter: hazard-yellow armour with dark plates and red lights, forearms that
/// end in gun barrels, and the missile launchers on its shoulders; its gun hands.
/// </summary>
internal static class DrillV4Look
{
    internal static readonly TitanPalette Palette = new(new Color(0.93f, 0.72f, 0.16f), new Color(0.22f, 0.22f, 0.24f), new Color(1f, 0.86f, 0.42f),
        new Color(0.12f, 0.12f, 0.13f), new Color(1f, 0.25f, 0.15f));

    /// <summary>Size of a launcher and of a gun hand, units.</summary>
    public static readonly Vector2 LauncherSize = new(0.7f, 0.55f), HandSize = new(1f, 0.6f);

    private static readonly OwnLook[] Own = [new(nameof(RagdollSprites.Look.LowerArm), GunArm)];

    public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "Drill V4", Palette, Own);

    public static Texture2D Icon(int size) => TitanLimbArt.Icon(size, "Drill V4", Palette,
        body: c => c.Painter.FillRoundedRect(c.Box(3.4f / 16, 10.4f / 16, 2.2f / 16, 1.6f / 16), c.W * 0.02f, Palette.PlateDark)
            .FillRoundedRect(c.Box(10.4f / 16, 10.4f / 16, 2.2f / 16, 1.6f / 16), c.W * 0.02f, Palette.PlateDark),
        head: c => c.Painter.FillRoundedRect(c.Box(6.1f / 16, 12.7f / 16, 3.8f / 16, 0.8f / 16), c.W * 0.02f, Palette.Light));

    /// <summary>A forearm whose lower end is a dark gun barrel with a red muzzle light.</summary>
    private static void GunArm(LimbCanvas c)
    {
        var p = c.Colors;
        c.Painter.FillRoundedRect(c.Box(0, 0.35f, 1, 0.65f), c.W * 0.4f, p.Plate)
            .FillRect(c.Box(0.2f, 0, 0.6f, 0.45f), p.PlateDark)
            .FillRect(c.Box(0.1f, 0.4f, 0.8f, 0.08f), p.Trim)
            .FillCircle(c.At(0.5f, 0.06f), 0.14f * c.W, p.Light);
    }

    /// <summary>A shoulder launcher: a box of four missile tubes.</summary>
    public static Sprite Launcher()
    {
        var painter = TitanPaint.Create(LauncherSize.X, LauncherSize.Y, "Drill V4 launcher");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(0, 0, w, h), h * 0.15f, Palette.PlateDark);
        for (var i = 0; i < 4; i++) painter.FillCircle(new Vector2(w * (0.2f + 0.2f * i), h * 0.55f), h * 0.16f, Palette.Trim);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A gun hand: a yellow fist with its knuckles to the left, where the gun it grips points.</summary>
    public static Sprite GunHand()
    {
        var painter = TitanPaint.Create(HandSize.X, HandSize.Y, "Drill V4 gun hand");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(w * 0.45f, h * 0.1f, w * 0.5f, h * 0.8f), h * 0.25f, Palette.Plate)
            .FillRect(new RectF(w * 0.5f, h * 0.35f, w * 0.4f, h * 0.08f), Palette.Trim);
        for (var i = 0; i < 3; i++) painter.FillCircle(new Vector2(w * 0.47f, h * (0.25f + 0.25f * i)), h * 0.1f, Palette.PlateLight);
        return TitanPaint.Finish(painter);
    }
}
