using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The chainsaw titan's look, painted like the ragdolls (shaded from the upper left, outlined): a steel-grey giant in
/// riveted plates with hazard-orange trim, a helmet with glowing eyes, chainsaw bars for forearms, and its effects (the
/// ring saw, the thrown blade, the slashes, the pull's hook and marker).
/// </summary>
internal static class ChainSawArt
{
    internal static readonly Color Steel = new(0.58f, 0.61f, 0.66f);
    internal static readonly Color SteelDark = new(0.36f, 0.38f, 0.43f);
    private static readonly Color SteelLight = new(0.74f, 0.77f, 0.81f);
    internal static readonly Color Hazard = new(0.96f, 0.56f, 0.12f);
    internal static readonly Color Glow = new(1f, 0.32f, 0.12f);
    private static readonly Color Rivet = new(0.28f, 0.29f, 0.33f);
    private static readonly Color Teeth = new(0.18f, 0.18f, 0.2f);
    private static readonly Color BarMetal = new(0.8f, 0.82f, 0.86f);

    private static readonly TitanPalette Palette = new(Steel, SteelDark, SteelLight, Hazard, Glow);

    /// <summary>What the chainsaw titan paints its own way: the helmet with two glowing eyes, the riveted chest, the saw bars.</summary>
    private static readonly OwnLook[] Own =
    [
        new(nameof(RagdollSprites.Look.Head), Helmet),
        new(nameof(RagdollSprites.Look.Chest), Chest),
        new(nameof(RagdollSprites.Look.LowerArm), SawBar),
    ];

    /// <summary>The limb's picture by its look (the ragdoll's look names).</summary>
    public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "ChainSaw", Palette, Own);

    /// <summary>The item-bar icon: the titan standing, saws down, on a transparent square of <paramref name="size"/> pixels.</summary>
    public static Texture2D Icon(int size) => TitanLimbArt.Icon(size, "ChainSaw", Palette,
        body: c => c.Painter
            .FillRoundedRect(c.Box(2.3f / 16, 2.2f / 16, 1.5f / 16, 6.8f / 16), c.W * 0.04f, BarMetal)
            .FillRoundedRect(c.Box(12.2f / 16, 2.2f / 16, 1.5f / 16, 6.8f / 16), c.W * 0.04f, BarMetal)
            .FillRoundedRect(c.Box(2f / 16, 8.4f / 16, 2.2f / 16, 2.6f / 16), c.W * 0.04f, Hazard)
            .FillRoundedRect(c.Box(11.8f / 16, 8.4f / 16, 2.2f / 16, 2.6f / 16), c.W * 0.04f, Hazard),
        head: c => c.Painter
            .FillRoundedRect(c.Box(6.2f / 16, 12.5f / 16, 3.6f / 16, 1f / 16), c.W * 0.025f, SteelDark)
            .FillCircle(c.At(7.1f / 16, 13f / 16), 0.35f / 16 * c.W, Glow)
            .FillCircle(c.At(8.9f / 16, 13f / 16), 0.35f / 16 * c.W, Glow));

    private static void Helmet(LimbCanvas c) => c.Painter.FillCircle(c.At(0.5f, 0.5f), 0.5f * c.W, Steel)
        .FillRoundedRect(c.Box(0.12f, 0.36f, 0.76f, 0.2f), 0.08f * c.H, SteelDark)
        .FillRoundedRect(c.Box(0.2f, 0.42f, 0.22f, 0.08f), 0.04f * c.H, Glow)
        .FillRoundedRect(c.Box(0.58f, 0.42f, 0.22f, 0.08f), 0.04f * c.H, Glow)
        .FillRect(c.Box(0.46f, 0.62f, 0.08f, 0.36f), Hazard)
        .FillRoundedRect(c.Box(0.32f, 0.12f, 0.36f, 0.12f), 0.04f * c.H, SteelDark);

    private static void Chest(LimbCanvas c)
    {
        var plate = c.Box(0.08f, 0.1f, 0.84f, 0.62f);
        c.Painter.FillRoundedRect(c.Box(0, 0, 1, 1), c.W * 0.22f, Steel)
            .FillRoundedRect(plate, c.W * 0.12f, SteelLight)
            .FillCircle(c.At(0.5f, 0.42f), 0.13f * c.W, SteelDark)
            .FillCircle(c.At(0.5f, 0.42f), 0.08f * c.W, Glow)
            .FillRect(c.Box(0, 0.82f, 1, 0.08f), Hazard);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.08f, 0.1f), (0.92f, 0.1f), (0.08f, 0.9f), (0.92f, 0.9f)])
            c.Painter.FillCircle(new Vector2(plate.X + x * plate.Width, plate.Y + y * plate.Height), 0.025f * c.W, Rivet);
    }

    /// <summary>A circular saw of <paramref name="diameter"/> units: a toothed disc with a hub.</summary>
    public static Sprite RingSaw(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "ChainSaw ring saw");
        var c = new Vector2(painter.Target.Width / 2f);
        var r = c.X - TitanPaint.OutlinePixels;
        const int teeth = 14;
        var points = new Vector2[teeth * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = i * MathF.PI / teeth;
            var radius = i % 2 == 0 ? r : r * 0.8f;
            points[i] = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        painter.FillPolygon(points, BarMetal)
            .FillCircle(c, r * 0.62f, Steel)
            .FillCircle(c, r * 0.25f, Hazard)
            .FillCircle(c, r * 0.1f, Teeth);
        return TitanPaint.Finish(painter);
    }

    /// <summary>The thrown blade: a four-pointed spinning star of <paramref name="diameter"/> units.</summary>
    public static Sprite Blade(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "ChainSaw blade");
        var c = new Vector2(painter.Target.Width / 2f);
        var r = c.X - TitanPaint.OutlinePixels;
        var points = new Vector2[8];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = i * MathF.PI / 4 + MathF.PI / 8;
            var radius = i % 2 == 0 ? r : r * 0.3f;
            points[i] = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        painter.FillPolygon(points, BarMetal).FillCircle(c, r * 0.18f, Glow);
        return TitanPaint.Finish(painter);
    }

    /// <summary>One slash: a long pale crescent <paramref name="length"/> × <paramref name="width"/> units, unshaded.</summary>
    public static Sprite Slash(float length, float width)
    {
        var painter = TitanPaint.Create(length, width, "ChainSaw slash");
        float w = painter.Target.Width, h = painter.Target.Height;
        var points = new Vector2[12];
        for (var i = 0; i < 6; i++)
        {
            var t = i / 5f;
            var x = t * w;
            var bulge = MathF.Sin(t * MathF.PI);
            points[i] = new Vector2(x, h * 0.5f + bulge * h * 0.45f);
            points[11 - i] = new Vector2(x, h * 0.5f + bulge * h * 0.1f);
        }
        painter.FillPolygon(points, new Color(0.85f, 0.97f, 1f, 0.95f));
        return TitanPaint.Glow(painter);
    }

    /// <summary>The pull's hook: a glowing barbed head pointing along its up axis.</summary>
    public static Sprite Hook(float size)
    {
        var painter = TitanPaint.Create(size * 0.6f, size, "ChainSaw hook");
        float w = painter.Target.Width - 2 * TitanPaint.OutlinePixels, h = painter.Target.Height - 2 * TitanPaint.OutlinePixels;
        Vector2 At(float x, float y) => new(TitanPaint.OutlinePixels + x * w, TitanPaint.OutlinePixels + y * h);
        painter.FillPolygon([At(0.5f, 1), At(1, 0.45f), At(0.65f, 0.5f), At(0.65f, 0), At(0.35f, 0), At(0.35f, 0.5f), At(0, 0.45f)], Glow)
            .FillCircle(At(0.5f, 0.62f), 0.14f * w, Hazard);
        return TitanPaint.Finish(painter);
    }

    /// <summary>The pull's marker: a red crosshair ring of <paramref name="diameter"/> units, unshaded.</summary>
    public static Sprite Marker(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "ChainSaw marker");
        var c = new Vector2(painter.Target.Width / 2f);
        var r = c.X - 2;
        var red = new Color(1f, 0.15f, 0.1f, 0.9f);
        painter.StrokeCircle(c, r * 0.8f, r * 0.14f, red)
            .Line(c - new Vector2(r, 0), c + new Vector2(r, 0), r * 0.1f, red)
            .Line(c - new Vector2(0, r), c + new Vector2(0, r), r * 0.1f, red);
        return TitanPaint.Glow(painter);
    }

    /// <summary>A chainsaw bar along the forearm: an orange motor housing at the elbow, a polished bar and the chain round it.</summary>
    private static void SawBar(LimbCanvas c)
    {
        c.Painter.FillRoundedRect(c.Box(0, 0, 1, 0.8f), c.W * 0.5f, Teeth)
            .FillRoundedRect(c.Box(0.2f, 0.05f, 0.6f, 0.72f), c.W * 0.3f, BarMetal)
            .FillRect(c.Box(0.46f, 0.12f, 0.08f, 0.56f), SteelLight);
        const float step = 0.045f;
        var link = new Color(0.62f, 0.63f, 0.66f);
        for (var y = 0.08f; y < 0.74f; y += step * 2)
        {
            c.Painter.FillRect(c.Box(0.04f, y, 0.1f, step), link).FillRect(c.Box(0.86f, y + step, 0.1f, step), link);
        }
        c.Painter.FillRoundedRect(c.Box(0, 0.7f, 1, 0.3f), c.W * 0.28f, Hazard)
            .FillRoundedRect(c.Box(0.18f, 0.78f, 0.64f, 0.05f), c.W * 0.05f, SteelDark)
            .FillRoundedRect(c.Box(0.18f, 0.87f, 0.64f, 0.05f), c.W * 0.05f, SteelDark);
    }
}
