using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The car robot's look, painted like the ragdolls: red armour on the trunk and arms, blue on the hips and legs, silver
/// trim and a blue visor; its glowing sword, shoulder launchers and hand guns; the car (a red cab with a blue stripe on
/// dark wheels); and the black holes, slashes, light beams and the black-hole shot.
/// </summary>
internal static class CarRobotArt
{
    public static readonly Color Red = new(0.8f, 0.13f, 0.12f), RedDark = new(0.55f, 0.08f, 0.08f);
    public static readonly Color Blue = new(0.16f, 0.32f, 0.78f), BlueDark = new(0.1f, 0.18f, 0.48f);
    public static readonly Color Silver = new(0.76f, 0.78f, 0.82f), Steel = new(0.3f, 0.32f, 0.36f);
    public static readonly Color Visor = new(0.45f, 0.85f, 1f), Edge = new(0.75f, 0.95f, 1f);
    public static readonly Color Void = new(0.04f, 0.02f, 0.08f), Rim = new(0.62f, 0.3f, 1f);

    /// <summary>Size of the car's body and a wheel's diameter, units.</summary>
    public static readonly Vector2 CarSize = new(3.4f, 1.3f);

    public const float WheelDiameter = 0.9f;

    private static readonly TitanPalette Palette = new(Red, RedDark, new Color(0.92f, 0.35f, 0.3f), Silver, Visor);

    /// <summary>The looks painted in the robot's own way: the blue helmet, the windowed chest, the blue hips and legs.</summary>
    private static readonly OwnLook[] Own =
    [
        new(nameof(RagdollSprites.Look.Head), c => c.Painter
            .FillRoundedRect(c.Box(0.08f, 0, 0.84f, 0.9f), 0.25f * c.W, Blue)
            .FillRect(c.Box(0.44f, 0.55f, 0.12f, 0.45f), Silver)
            .FillRoundedRect(c.Box(0.18f, 0.38f, 0.64f, 0.16f), 0.06f * c.H, Visor)
            .FillRoundedRect(c.Box(0.3f, 0.1f, 0.4f, 0.18f), 0.05f * c.H, Silver)
            .FillRect(c.Box(0, 0.5f, 0.1f, 0.4f), Silver).FillRect(c.Box(0.9f, 0.5f, 0.1f, 0.4f), Silver)),
        new(nameof(RagdollSprites.Look.Chest), c => c.Painter
            .FillRoundedRect(c.Box(0, 0, 1, 1), c.W * 0.15f, Red)
            .FillRect(c.Box(0.08f, 0.5f, 0.38f, 0.34f), Visor).FillRect(c.Box(0.54f, 0.5f, 0.38f, 0.34f), Visor)
            .FillRect(c.Box(0.46f, 0.45f, 0.08f, 0.45f), Silver)
            .FillRect(c.Box(0.12f, 0.12f, 0.76f, 0.22f), Silver)
            .FillRect(c.Box(0.18f, 0.16f, 0.64f, 0.04f), Steel).FillRect(c.Box(0.18f, 0.24f, 0.64f, 0.04f), Steel)),
        new(nameof(RagdollSprites.Look.Waist), c => c.Painter
            .FillRoundedRect(c.Box(0.05f, 0, 0.9f, 1), c.W * 0.1f, Steel)
            .FillRoundedRect(c.Box(0.15f, 0.2f, 0.7f, 0.6f), c.W * 0.08f, Blue)),
        new(nameof(RagdollSprites.Look.Hips), c => c.Painter
            .FillRoundedRect(c.Box(0, 0, 1, 1), c.W * 0.15f, Blue)
            .FillRect(c.Box(0, 0.7f, 1, 0.14f), Silver)
            .FillRoundedRect(c.Box(0.38f, 0.1f, 0.24f, 0.5f), c.W * 0.05f, Silver)),
        new(nameof(RagdollSprites.Look.Thigh), c => c.Painter
            .FillRoundedRect(c.Box(0, 0, 1, 1), c.W * 0.4f, Blue)
            .FillRoundedRect(c.Box(0.15f, 0.55f, 0.7f, 0.3f), c.W * 0.2f, Silver)),
        new(nameof(RagdollSprites.Look.LowerLeg), c => c.Painter
            .FillRoundedRect(c.Box(0.04f, 0.16f, 0.92f, 0.84f), c.W * 0.3f, Blue)
            .FillRoundedRect(c.Box(0.2f, 0.5f, 0.6f, 0.35f), c.W * 0.15f, BlueDark)
            .FillCircle(c.At(0.5f, 0.68f), 0.14f * c.W, Silver)
            .FillRoundedRect(c.Box(0, 0, 1, 0.22f), 0.06f * c.H, Steel)),
    ];

    /// <summary>The limb's picture by its look (the ragdoll's look names): its own helmet, chest and blue legs, red armour on the arms.</summary>
    public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "Car robot", Palette, Own);

    /// <summary>The item-bar icon: the robot standing with its sword raised, on a transparent square of <paramref name="size"/> pixels.</summary>
    public static Texture2D Icon(int size) => TitanLimbArt.Icon(size, "Car robot", Palette,
        body: c => c.Painter
            .FillRoundedRect(c.Box(5.8f / 16, 0.6f / 16, 1.8f / 16, 5.4f / 16), c.W * 0.05f, Blue)
            .FillRoundedRect(c.Box(8.4f / 16, 0.6f / 16, 1.8f / 16, 5.4f / 16), c.W * 0.05f, Blue)
            .FillRect(c.Box(5.6f / 16, 8.6f / 16, 2.2f / 16, 1.4f / 16), Visor).FillRect(c.Box(8.2f / 16, 8.6f / 16, 2.2f / 16, 1.4f / 16), Visor)
            .FillRect(c.Box(11.2f / 16, 9.6f / 16, 0.8f / 16, 5.8f / 16), Edge),
        head: c => c.Painter
            .FillCircle(c.At(0.5f, 13f / 16), 2.2f / 16 * c.W, Blue)
            .FillRect(c.Box(6.6f / 16, 12.6f / 16, 2.8f / 16, 0.7f / 16), Visor));

    /// <summary>The sword's blade, <paramref name="length"/> units long, pointing along its up axis, with its hilt at the bottom.</summary>
    public static Sprite Sword(float length, float width)
    {
        var painter = TitanPaint.Create(width, length, "Car robot sword");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRect(new RectF(w * 0.35f, 0, w * 0.3f, h * 0.16f), Steel)
            .FillRect(new RectF(0, h * 0.14f, w, h * 0.05f), Silver)
            .FillPolygon([new(w * 0.2f, h * 0.19f), new(w * 0.8f, h * 0.19f), new(w * 0.8f, h * 0.9f), new(w * 0.5f, h), new(w * 0.2f, h * 0.9f)], Silver)
            .FillPolygon([new(w * 0.42f, h * 0.2f), new(w * 0.58f, h * 0.2f), new(w * 0.58f, h * 0.9f), new(w * 0.5f, h * 0.96f), new(w * 0.42f, h * 0.9f)], Edge);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A soft halo of <paramref name="size"/> units, brighter at its middle (the sword's glow).</summary>
    public static Sprite Halo(Vector2 size, Color color)
    {
        var painter = TitanPaint.Create(size.X, size.Y, "Car robot halo");
        float w = painter.Target.Width, h = painter.Target.Height;
        for (var i = 0; i < 4; i++)
        {
            var inset = i * 0.12f;
            painter.FillRoundedRect(new RectF(w * inset, h * inset * 0.3f, w * (1 - 2 * inset), h * (1 - 0.6f * inset)), w * 0.45f, color with { A = 0.18f + 0.12f * i });
        }
        return TitanPaint.Glow(painter);
    }

    /// <summary>A shoulder launcher: a pod of four tubes, muzzles up.</summary>
    public static Sprite Launcher(float size)
    {
        var painter = TitanPaint.Create(size, size, "Car robot launcher");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(0, 0, w, h * 0.8f), w * 0.12f, Steel);
        foreach (var x in (ReadOnlySpan<float>)[0.1f, 0.55f])
            foreach (var y in (ReadOnlySpan<float>)[0.1f, 0.45f])
                painter.FillCircle(new Vector2(w * (x + 0.17f), h * (y + 0.14f)), w * 0.14f, Void);
        painter.FillRect(new RectF(0, h * 0.8f, w, h * 0.2f), Red);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A hand gun, <paramref name="length"/> long, barrel to the right.</summary>
    public static Sprite HandGun(float length)
    {
        var painter = TitanPaint.Create(length, length * 0.45f, "Car robot hand gun");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(0, h * 0.35f, w * 0.75f, h * 0.5f), h * 0.15f, Steel)
            .FillRect(new RectF(w * 0.7f, h * 0.48f, w * 0.3f, h * 0.24f), Silver)
            .FillRoundedRect(new RectF(w * 0.12f, 0, w * 0.2f, h * 0.45f), h * 0.08f, BlueDark)
            .FillCircle(new Vector2(w * 0.45f, h * 0.6f), h * 0.12f, Visor);
        return TitanPaint.Finish(painter);
    }

    /// <summary>The car's body: a red cab at the front (the left), a blue stripe, windows, bumpers.</summary>
    public static Sprite Car()
    {
        var painter = TitanPaint.Create(CarSize.X, CarSize.Y, "Car robot car");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(0, h * 0.12f, w, h * 0.55f), h * 0.12f, Red)
            .FillPolygon([new(w * 0.05f, h * 0.6f), new(w * 0.45f, h * 0.6f), new(w * 0.42f, h), new(w * 0.12f, h)], Red)
            .FillRect(new RectF(w * 0.15f, h * 0.68f, w * 0.12f, h * 0.25f), Visor)
            .FillRect(new RectF(w * 0.29f, h * 0.68f, w * 0.12f, h * 0.25f), Visor)
            .FillRect(new RectF(0, h * 0.32f, w, h * 0.1f), Blue)
            .FillRect(new RectF(0, h * 0.1f, w * 0.06f, h * 0.25f), Silver)
            .FillRect(new RectF(w * 0.94f, h * 0.1f, w * 0.06f, h * 0.25f), Silver)
            .FillRect(new RectF(w * 0.62f, h * 0.6f, w * 0.3f, h * 0.12f), Steel);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A wheel: a dark tyre with a silver hub and spokes.</summary>
    public static Sprite Wheel()
    {
        var painter = TitanPaint.Create(WheelDiameter, WheelDiameter, "Car robot wheel");
        float w = painter.Target.Width;
        var c = new Vector2(w / 2, w / 2);
        painter.FillCircle(c, w * 0.5f, Steel with { R = 0.12f, G = 0.12f, B = 0.14f })
            .FillCircle(c, w * 0.3f, Silver);
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            painter.Line(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * w * 0.28f, w * 0.05f, Steel);
        }
        painter.FillCircle(c, w * 0.08f, Red);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A black hole <paramref name="diameter"/> across: a void with a violet rim and swirl arms.</summary>
    public static Sprite BlackHole(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "Car robot black hole");
        float w = painter.Target.Width;
        var c = new Vector2(w / 2, w / 2);
        painter.FillCircle(c, w * 0.5f, Rim with { A = 0.35f })
            .FillCircle(c, w * 0.44f, Rim with { A = 0.7f })
            .FillCircle(c, w * 0.38f, Void);
        for (var arm = 0; arm < 4; arm++)
        {
            var points = new Vector2[8];
            for (var i = 0; i < 8; i++)
            {
                var t = i / 7f;
                var a = arm * MathF.Tau / 4 + t * 2.2f;
                points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * w * (0.08f + 0.3f * t);
            }
            for (var i = 0; i < 7; i++) painter.Line(points[i], points[i + 1], w * 0.03f, Rim with { A = 0.55f });
        }
        return TitanPaint.Glow(painter);
    }

    /// <summary>A sword strike: a bright crescent <paramref name="length"/> × <paramref name="width"/> units.</summary>
    public static Sprite Crescent(float length, float width, Color color)
    {
        var painter = TitanPaint.Create(length, width, "Car robot crescent");
        float w = painter.Target.Width, h = painter.Target.Height;
        var points = new Vector2[14];
        for (var i = 0; i < 7; i++)
        {
            var t = i / 6f;
            var bulge = MathF.Sin(t * MathF.PI);
            points[i] = new Vector2(t * w, h * 0.1f + bulge * h * 0.85f);
            points[13 - i] = new Vector2(t * w, h * 0.1f + bulge * h * 0.35f);
        }
        painter.FillPolygon(points, color);
        return TitanPaint.Glow(painter);
    }

    /// <summary>A light beam <paramref name="length"/> long, widening downwards from its top.</summary>
    public static Sprite Beam(float length, float width)
    {
        var painter = TitanPaint.Create(width, length, "Car robot light beam");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(0, 0), new(w, 0), new(w * 0.58f, h), new(w * 0.42f, h)], new Color(1f, 0.95f, 0.7f, 0.16f))
            .FillPolygon([new(w * 0.3f, 0), new(w * 0.7f, 0), new(w * 0.53f, h), new(w * 0.47f, h)], new Color(1f, 0.97f, 0.85f, 0.22f));
        return TitanPaint.Glow(painter);
    }

    /// <summary>A glowing ball <paramref name="diameter"/> across (the black-hole shot).</summary>
    public static Sprite Orb(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "Car robot orb");
        float w = painter.Target.Width;
        var c = new Vector2(w / 2, w / 2);
        painter.FillCircle(c, w * 0.5f, Rim with { A = 0.4f }).FillCircle(c, w * 0.34f, Rim).FillCircle(c, w * 0.16f, Edge);
        return TitanPaint.Glow(painter);
    }

    /// <summary>The hole's wall, <paramref name="size"/> units: a dark violet barrier.</summary>
    public static Sprite Wall(Vector2 size)
    {
        var painter = TitanPaint.Create(size.X, size.Y, "Car robot wall");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRect(new RectF(0, 0, w, h), Void with { A = 0.75f }).StrokeRect(new RectF(0, 0, w, h), w * 0.12f, Rim);
        return TitanPaint.Glow(painter);
    }
}
