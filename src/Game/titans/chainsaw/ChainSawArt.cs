using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The chainsaw titan's look, painted like the ragdolls (shaded from the upper left, outlined): a steel-grey giant in
/// riveted plates with hazard-orange trim, a helmet with glowing eyes, chainsaw bars for forearms, and its effects (the
/// ring saw, the thrown blade, the slashes, the pull's hook and marker, the flight flames).
/// </summary>
internal static class ChainSawArt
{
    /// <summary>Pixels per world unit of the titan's limbs (it is seen from afar).</summary>
    public const float PixelsPerUnit = 110f;

    private const int OutlinePixels = 2;

    internal static readonly Color Steel = new(0.58f, 0.61f, 0.66f);
    internal static readonly Color SteelDark = new(0.36f, 0.38f, 0.43f);
    private static readonly Color SteelLight = new(0.74f, 0.77f, 0.81f);
    internal static readonly Color Hazard = new(0.96f, 0.56f, 0.12f);
    internal static readonly Color Glow = new(1f, 0.32f, 0.12f);
    private static readonly Color Rivet = new(0.28f, 0.29f, 0.33f);
    private static readonly Color Teeth = new(0.18f, 0.18f, 0.2f);
    private static readonly Color BarMetal = new(0.8f, 0.82f, 0.86f);

    /// <summary>The limb's picture by its look (the ragdoll's look names).</summary>
    public static Sprite Paint(LimbPlan limb)
    {
        var painter = TexturePainter.Create(Px(limb.Size.X), Px(limb.Size.Y), "ChainSaw " + limb.Name);
        const float m = OutlinePixels;
        float w = painter.Target.Width - 2 * m, h = painter.Target.Height - 2 * m;
        RectF Box(float x, float y, float bw, float bh) => new(m + x * w, m + y * h, bw * w, bh * h);
        Vector2 At(float x, float y) => new(m + x * w, m + y * h);
        switch (limb.Look)
        {
            case nameof(RagdollSprites.Look.Head):
                painter.FillCircle(At(0.5f, 0.5f), 0.5f * w, Steel)
                    .FillRoundedRect(Box(0.12f, 0.36f, 0.76f, 0.2f), 0.08f * h, SteelDark)
                    .FillRoundedRect(Box(0.2f, 0.42f, 0.22f, 0.08f), 0.04f * h, Glow)
                    .FillRoundedRect(Box(0.58f, 0.42f, 0.22f, 0.08f), 0.04f * h, Glow)
                    .FillRect(Box(0.46f, 0.62f, 0.08f, 0.36f), Hazard)
                    .FillRoundedRect(Box(0.32f, 0.12f, 0.36f, 0.12f), 0.04f * h, SteelDark);
                break;
            case nameof(RagdollSprites.Look.Chest):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.22f, Steel)
                    .FillRoundedRect(Box(0.08f, 0.1f, 0.84f, 0.62f), w * 0.12f, SteelLight)
                    .FillCircle(At(0.5f, 0.42f), 0.13f * w, SteelDark)
                    .FillCircle(At(0.5f, 0.42f), 0.08f * w, Glow)
                    .FillRect(Box(0, 0.82f, 1, 0.08f), Hazard);
                Rivets(painter, Box(0.08f, 0.1f, 0.84f, 0.62f), 0.025f * w);
                break;
            case nameof(RagdollSprites.Look.Waist):
                painter.FillRoundedRect(Box(0.05f, 0, 0.9f, 1), w * 0.1f, SteelDark);
                for (var i = 0; i < 3; i++) painter.FillRoundedRect(Box(0.1f, 0.1f + i * 0.3f, 0.8f, 0.2f), 0.05f * h, Steel);
                break;
            case nameof(RagdollSprites.Look.Hips):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.16f, Steel)
                    .FillRoundedRect(Box(0, 0.68f, 1, 0.22f), 0.06f * h, Hazard)
                    .FillRect(Box(0.44f, 0, 0.12f, 0.68f), SteelDark);
                break;
            case nameof(RagdollSprites.Look.UpperArm):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.45f, Steel)
                    .FillRoundedRect(Box(0, 0.72f, 1, 0.28f), w * 0.45f, SteelDark)
                    .FillRect(Box(0.1f, 0.3f, 0.8f, 0.06f), Hazard);
                break;
            case nameof(RagdollSprites.Look.LowerArm):
                SawBar(painter, w, h, m);
                break;
            case nameof(RagdollSprites.Look.Thigh):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.4f, Steel)
                    .FillRoundedRect(Box(0.15f, 0.15f, 0.7f, 0.5f), w * 0.2f, SteelLight);
                break;
            default:
                painter.FillRoundedRect(Box(0.04f, 0.16f, 0.92f, 0.84f), w * 0.35f, Steel)
                    .FillRoundedRect(Box(0.2f, 0.55f, 0.6f, 0.2f), w * 0.1f, SteelDark)
                    .FillRoundedRect(Box(0, 0, 1, 0.22f), 0.06f * h, SteelDark)
                    .FillRect(Box(0, 0.2f, 1, 0.04f), Hazard);
                break;
        }
        return Finish(painter);
    }

    /// <summary>The item-bar icon: the titan standing, saws down, on a transparent square of <paramref name="size"/> pixels.</summary>
    public static Texture2D Icon(int size)
    {
        var painter = TexturePainter.Create(size, size, "ChainSaw titan icon");
        float u = size / 16f;
        RectF Box(float x, float y, float bw, float bh) => new(x * u, y * u, bw * u, bh * u);
        painter.FillRoundedRect(Box(5.8f, 0.6f, 1.8f, 5.4f), 0.8f * u, Steel)
            .FillRoundedRect(Box(8.4f, 0.6f, 1.8f, 5.4f), 0.8f * u, Steel)
            .FillRoundedRect(Box(5.2f, 5.6f, 5.6f, 5.4f), 1.2f * u, Steel)
            .FillRect(Box(5.2f, 5.8f, 5.6f, 0.7f), Hazard)
            .FillRoundedRect(Box(2.3f, 2.2f, 1.5f, 6.8f), 0.6f * u, BarMetal)
            .FillRoundedRect(Box(12.2f, 2.2f, 1.5f, 6.8f), 0.6f * u, BarMetal)
            .FillRoundedRect(Box(2f, 8.4f, 2.2f, 2.6f), 0.6f * u, Hazard)
            .FillRoundedRect(Box(11.8f, 8.4f, 2.2f, 2.6f), 0.6f * u, Hazard)
            .FillCircle(new Vector2(8 * u, 13 * u), 2.2f * u, Steel)
            .FillRoundedRect(Box(6.2f, 12.5f, 3.6f, 1f), 0.4f * u, SteelDark)
            .FillCircle(new Vector2(7.1f * u, 13f * u), 0.35f * u, Glow)
            .FillCircle(new Vector2(8.9f * u, 13f * u), 0.35f * u, Glow);
        painter.Shade(RagdollSprites.LightFrom, RagdollSprites.ShadeStrength).Outline(RagdollSprites.Line, 1);
        return painter.Target;
    }

    /// <summary>A circular saw of <paramref name="diameter"/> units: a toothed disc with a hub.</summary>
    public static Sprite RingSaw(float diameter)
    {
        var painter = TexturePainter.Create(Px(diameter), Px(diameter), "ChainSaw ring saw");
        var c = new Vector2(painter.Target.Width / 2f);
        var r = c.X - OutlinePixels;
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
        return Finish(painter);
    }

    /// <summary>The thrown blade: a four-pointed spinning star of <paramref name="diameter"/> units.</summary>
    public static Sprite Blade(float diameter)
    {
        var painter = TexturePainter.Create(Px(diameter), Px(diameter), "ChainSaw blade");
        var c = new Vector2(painter.Target.Width / 2f);
        var r = c.X - OutlinePixels;
        var points = new Vector2[8];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = i * MathF.PI / 4 + MathF.PI / 8;
            var radius = i % 2 == 0 ? r : r * 0.3f;
            points[i] = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        painter.FillPolygon(points, BarMetal).FillCircle(c, r * 0.18f, Glow);
        return Finish(painter);
    }

    /// <summary>One slash: a long pale crescent <paramref name="length"/> × <paramref name="width"/> units, unshaded.</summary>
    public static Sprite Slash(float length, float width)
    {
        var painter = TexturePainter.Create(Px(length), Px(width), "ChainSaw slash");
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
        return painter.ToSprite(PixelsPerUnit);
    }

    /// <summary>The pull's hook: a glowing barbed head pointing along its up axis.</summary>
    public static Sprite Hook(float size)
    {
        var painter = TexturePainter.Create(Px(size * 0.6f), Px(size), "ChainSaw hook");
        float w = painter.Target.Width - 2 * OutlinePixels, h = painter.Target.Height - 2 * OutlinePixels;
        Vector2 At(float x, float y) => new(OutlinePixels + x * w, OutlinePixels + y * h);
        painter.FillPolygon([At(0.5f, 1), At(1, 0.45f), At(0.65f, 0.5f), At(0.65f, 0), At(0.35f, 0), At(0.35f, 0.5f), At(0, 0.45f)], Glow)
            .FillCircle(At(0.5f, 0.62f), 0.14f * w, Hazard);
        return Finish(painter);
    }

    /// <summary>The pull's marker: a red crosshair ring of <paramref name="diameter"/> units, unshaded.</summary>
    public static Sprite Marker(float diameter)
    {
        var painter = TexturePainter.Create(Px(diameter), Px(diameter), "ChainSaw marker");
        var c = new Vector2(painter.Target.Width / 2f);
        var r = c.X - 2;
        var red = new Color(1f, 0.15f, 0.1f, 0.9f);
        painter.StrokeCircle(c, r * 0.8f, r * 0.14f, red)
            .Line(c - new Vector2(r, 0), c + new Vector2(r, 0), r * 0.1f, red)
            .Line(c - new Vector2(0, r), c + new Vector2(0, r), r * 0.1f, red);
        return painter.ToSprite(PixelsPerUnit);
    }

    /// <summary>One frame of the flight flames (<paramref name="frame"/> 0 to 2 flicker), <paramref name="width"/> × <paramref name="height"/> units, pointing down.</summary>
    public static Sprite Flames(float width, float height, int frame)
    {
        var painter = TexturePainter.Create(Px(width), Px(height), "ChainSaw flames " + frame);
        float w = painter.Target.Width, h = painter.Target.Height;
        var reach = 0.75f + 0.12f * frame;
        void Tongue(float x, float spread, float length, Color color) =>
            painter.FillPolygon([new Vector2((x - spread) * w, h), new Vector2((x + spread) * w, h), new Vector2(x * w, h * (1 - length))], color);
        Tongue(0.3f, 0.14f, reach * 0.85f, new Color(1f, 0.45f, 0.1f, 0.85f));
        Tongue(0.7f, 0.14f, reach * (1.05f - 0.1f * frame), new Color(1f, 0.45f, 0.1f, 0.85f));
        Tongue(0.3f, 0.07f, reach * 0.55f, new Color(1f, 0.9f, 0.45f, 0.95f));
        Tongue(0.7f, 0.07f, reach * 0.6f, new Color(1f, 0.9f, 0.45f, 0.95f));
        return painter.ToSprite(PixelsPerUnit);
    }

    /// <summary>A chainsaw bar along the forearm: an orange motor housing at the elbow, a polished bar and the chain round it.</summary>
    private static void SawBar(TexturePainter painter, float w, float h, float m)
    {
        RectF Box(float x, float y, float bw, float bh) => new(m + x * w, m + y * h, bw * w, bh * h);
        painter.FillRoundedRect(Box(0, 0, 1, 0.8f), w * 0.5f, Teeth)
            .FillRoundedRect(Box(0.2f, 0.05f, 0.6f, 0.72f), w * 0.3f, BarMetal)
            .FillRect(Box(0.46f, 0.12f, 0.08f, 0.56f), SteelLight);
        const float step = 0.045f;
        var link = new Color(0.62f, 0.63f, 0.66f);
        for (var y = 0.08f; y < 0.74f; y += step * 2)
        {
            painter.FillRect(Box(0.04f, y, 0.1f, step), link).FillRect(Box(0.86f, y + step, 0.1f, step), link);
        }
        painter.FillRoundedRect(Box(0, 0.7f, 1, 0.3f), w * 0.28f, Hazard)
            .FillRoundedRect(Box(0.18f, 0.78f, 0.64f, 0.05f), w * 0.05f, SteelDark)
            .FillRoundedRect(Box(0.18f, 0.87f, 0.64f, 0.05f), w * 0.05f, SteelDark);
    }

    private static void Rivets(TexturePainter painter, RectF area, float radius)
    {
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.08f, 0.1f), (0.92f, 0.1f), (0.08f, 0.9f), (0.92f, 0.9f)])
            painter.FillCircle(new Vector2(area.X + x * area.Width, area.Y + y * area.Height), radius, Rivet);
    }

    private static Sprite Finish(TexturePainter painter) =>
        painter.Shade(RagdollSprites.LightFrom, RagdollSprites.ShadeStrength).Outline(RagdollSprites.Line, OutlinePixels).ToSprite(PixelsPerUnit);

    private static int Px(float units) => Math.Max(4, (int)MathF.Round(units * PixelsPerUnit));
}
