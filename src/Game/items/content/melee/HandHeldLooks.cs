using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The looks of the hand-held melee items: the golden staff, the saw on its stand, the shell arm and the spring glove.</summary>
internal static class HandHeldLooks
{
    /// <summary>The shell arm's skin, also the colour of its sleeve.</summary>
    public static readonly Color SkinTone = new(0.92f, 0.72f, 0.55f);

    private static readonly Color Gold = new(0.96f, 0.76f, 0.2f);
    private static readonly Color DeepGold = new(0.78f, 0.55f, 0.1f);
    private static readonly Color Band = new(0.78f, 0.14f, 0.12f);
    private static readonly Color Metal = new(0.3f, 0.31f, 0.34f);
    private static readonly Color Steel = new(0.62f, 0.64f, 0.68f);
    private static readonly Color Dark = new(0.13f, 0.12f, 0.13f);
    private static readonly Color Shell = new(0.36f, 0.52f, 0.22f);
    private static readonly Color ShellRim = new(0.62f, 0.5f, 0.26f);
    private static readonly Color Glove = new(0.86f, 0.14f, 0.12f);
    private static readonly Color Cuff = new(0.95f, 0.93f, 0.88f);
    private static readonly Color Skin = SkinTone;

    public static readonly ItemLook GoldenStaff = new(new Vector2(1.6f, 0.1f), c => c
        .Round(0f, 0.01f, 1.6f, 0.08f, 0.04f, Gold)
        .Rect(0.2f, 0.01f, 1.2f, 0.02f, DeepGold)
        .Rect(0f, 0f, 0.16f, 0.1f, Band)
        .Rect(1.44f, 0f, 0.16f, 0.1f, Band)) { IconTilt = 45 };

    /// <summary>The stand under the saw (the blade is drawn on its own, turning).</summary>
    public static readonly ItemLook SawStand = new(new Vector2(0.9f, 0.52f), c => c
        .Poly(Metal, 0f, 0f, 0.9f, 0f, 0.75f, 0.18f, 0.15f, 0.18f)
        .Rect(0.39f, 0.15f, 0.12f, 0.36f, Metal)
        .Rect(0.41f, 0.18f, 0.03f, 0.3f, Steel));

    /// <summary>Centre of the saw's blade, from the stand's box bottom left.</summary>
    public static readonly Vector2 SawHub = new(0.45f, 0.62f);

    /// <summary>The saw's blade, turning on its own above the stand.</summary>
    public static readonly ItemLook StandBlade = BladeLooks.Saw(0.38f, 16, Steel, new Color(0.95f, 0.5f, 0.12f));

    /// <summary>The icon of the saw on its stand: stand and blade together.</summary>
    public static readonly ItemLook SawOnStand = new(new Vector2(0.9f, 1f), c => c
        .Draw(StandBlade, SawHub.X - StandBlade.Size.X / 2, SawHub.Y - StandBlade.Size.Y / 2).Draw(SawStand, 0, 0));

    public static readonly ItemLook ShellBody = new(new Vector2(0.8f, 0.5f), c => c
        .Round(0f, 0f, 0.8f, 0.16f, 0.06f, ShellRim)
        .Poly(Shell, 0.05f, 0.12f, 0.75f, 0.12f, 0.68f, 0.34f, 0.52f, 0.48f, 0.28f, 0.48f, 0.12f, 0.34f)
        .Line(0.28f, 0.14f, 0.34f, 0.44f, 0.02f, ShellRim)
        .Line(0.52f, 0.14f, 0.46f, 0.44f, 0.02f, ShellRim)
        .Circle(0.78f, 0.2f, 0.06f, Dark));

    /// <summary>The arm that punches out of the shell: a forearm ending in a glove.</summary>
    public static readonly ItemLook ShellFist = new(new Vector2(0.6f, 0.24f), c => c
        .Rect(0f, 0.07f, 0.34f, 0.1f, Skin)
        .Rect(0.3f, 0.04f, 0.08f, 0.16f, Cuff)
        .Round(0.36f, 0f, 0.24f, 0.24f, 0.1f, Glove));

    /// <summary>The icon of the shell arm: the fist half out of its shell.</summary>
    public static readonly ItemLook ShellArm = new(new Vector2(1.3f, 0.5f), c => c.Draw(ShellFist, 0.7f, 0.1f).Draw(ShellBody, 0, 0));

    public static readonly ItemLook SpringBase = new(new Vector2(0.36f, 0.4f), c => c
        .Round(0f, 0f, 0.36f, 0.4f, 0.05f, Metal)
        .Rect(0.26f, 0.12f, 0.1f, 0.16f, Steel)
        .Circle(0.12f, 0.2f, 0.05f, Dark));

    public static readonly ItemLook BoxingGlove = new(new Vector2(0.36f, 0.32f), c => c
        .Rect(0f, 0.08f, 0.08f, 0.16f, Cuff)
        .Round(0.06f, 0f, 0.3f, 0.32f, 0.13f, Glove)
        .Round(0.1f, 0.2f, 0.12f, 0.1f, 0.05f, new Color(0.95f, 0.35f, 0.3f)));

    /// <summary>The icon of the spring glove: base, coil and glove.</summary>
    public static readonly ItemLook SpringGlove = new(new Vector2(1.1f, 0.4f), c =>
    {
        for (var i = 0; i < 5; i++) c.Line(0.36f + i * 0.08f, 0.1f, 0.4f + i * 0.08f, 0.3f, 0.02f, Steel);
        c.Draw(SpringBase, 0, 0).Draw(BoxingGlove, 0.74f, 0.04f);
    });

    /// <summary>The drawn spring: a coil stretched along the line from the base to the glove.</summary>
    public static Texture2D Coil()
    {
        var painter = TexturePainter.Create(96, 24, "spring coil");
        const int turns = 8;
        for (var i = 0; i < turns; i++)
        {
            var x = i * 96f / turns;
            painter.Line(new Vector2(x, 3), new Vector2(x + 96f / turns / 2, 21), 3, Steel);
            painter.Line(new Vector2(x + 96f / turns / 2, 21), new Vector2(x + 96f / turns, 3), 3, Metal);
        }
        return painter.Target;
    }
}
