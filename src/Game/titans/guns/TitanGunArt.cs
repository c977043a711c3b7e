using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The pictures of the titans' shared weapons: the gatling gun (barrel towards its left), the titan bullet, the
/// charged ray ball, a sound-wave ring, the homing missile, the radar dish and its target marker, the firework
/// rocket and its bomblet.
/// </summary>
internal static class TitanGunArt
{
    internal static readonly Color Gunmetal = new(0.32f, 0.35f, 0.4f);
    internal static readonly Color GunmetalDark = new(0.18f, 0.2f, 0.24f);
    internal static readonly Color GunmetalLight = new(0.52f, 0.56f, 0.62f);
    internal static readonly Color Brass = new(0.9f, 0.7f, 0.25f);
    internal static readonly Color Tracer = new(1f, 0.86f, 0.35f);
    internal static readonly Color Signal = new(0.95f, 0.18f, 0.12f);
    internal static readonly Color Plasma = new(0.45f, 0.85f, 1f);

    /// <summary>Gatling gun <paramref name="length"/> units long: a drum at the right, six barrels to the left.</summary>
    public static Sprite Gatling(float length)
    {
        var painter = TitanPaint.Create(length, length * 0.42f, "Titan gatling");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(w * 0.55f, h * 0.1f, w * 0.42f, h * 0.8f), h * 0.2f, Gunmetal)
            .FillRect(new RectF(w * 0.6f, h * 0.42f, w * 0.32f, h * 0.12f), Brass);
        for (var i = 0; i < 3; i++) painter.FillRect(new RectF(w * 0.04f, h * (0.22f + i * 0.2f), w * 0.55f, h * 0.13f), i == 1 ? GunmetalLight : GunmetalDark);
        painter.FillRoundedRect(new RectF(w * 0.02f, h * 0.15f, w * 0.07f, h * 0.7f), w * 0.02f, GunmetalDark)
            .FillRoundedRect(new RectF(w * 0.3f, h * 0.15f, w * 0.06f, h * 0.7f), w * 0.02f, GunmetalDark);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A titan bullet <paramref name="length"/> units long along its right axis: a bright tracer with a brass head.</summary>
    public static Sprite Bullet(float length, Color tail)
    {
        var painter = TitanPaint.Create(length, length * 0.3f, "Titan bullet");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.HorizontalGradient(new RectF(0, h * 0.3f, w * 0.75f, h * 0.4f), tail with { A = 0 }, tail)
            .FillCapsule(new Vector2(w * 0.65f, h / 2), new Vector2(w * 0.85f, h / 2), h * 0.32f, Brass);
        return TitanPaint.Glow(painter);
    }

    /// <summary>The charged ray ball, <paramref name="diameter"/> units: a glowing core in a halo.</summary>
    public static Sprite RayBall(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "Titan ray ball");
        var c = new Vector2(painter.Target.Width / 2f);
        painter.FillCircle(c, c.X, Plasma with { A = 0.35f })
            .FillCircle(c, c.X * 0.7f, Plasma with { A = 0.8f })
            .FillCircle(c, c.X * 0.38f, Color.White);
        return TitanPaint.Glow(painter);
    }

    /// <summary>A sound-wave ring, <paramref name="diameter"/> units across.</summary>
    public static Sprite WaveRing(float diameter, Color color)
    {
        var painter = TitanPaint.Create(diameter, diameter, "Titan sound wave");
        var c = new Vector2(painter.Target.Width / 2f);
        painter.StrokeCircle(c, c.X * 0.92f, c.X * 0.1f, color)
            .StrokeCircle(c, c.X * 0.74f, c.X * 0.04f, color with { A = color.A * 0.5f });
        return TitanPaint.Glow(painter);
    }

    /// <summary>The homing missile, <paramref name="length"/> units long, nose up: a red cone, a white body, fins.</summary>
    public static Sprite Missile(float length)
    {
        var painter = TitanPaint.Create(length * 0.36f, length, "Titan missile");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(0, h * 0.05f), new(w, h * 0.05f), new(w * 0.68f, h * 0.3f), new(w * 0.32f, h * 0.3f)], GunmetalDark)
            .FillRoundedRect(new RectF(w * 0.28f, h * 0.12f, w * 0.44f, h * 0.62f), w * 0.1f, new Color(0.92f, 0.92f, 0.9f))
            .FillPolygon([new(w * 0.28f, h * 0.72f), new(w * 0.72f, h * 0.72f), new(w * 0.5f, h * 0.98f)], Signal)
            .FillRect(new RectF(w * 0.28f, h * 0.5f, w * 0.44f, h * 0.05f), Signal);
        return TitanPaint.Finish(painter);
    }

    /// <summary>The radar dish, <paramref name="size"/> units: a bowl on a mast, facing up at rest.</summary>
    public static Sprite Radar(float size)
    {
        var painter = TitanPaint.Create(size, size, "Titan radar");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRect(new RectF(w * 0.45f, 0, w * 0.1f, h * 0.5f), GunmetalDark)
            .FillPolygon([new(w * 0.05f, h * 0.85f), new(w * 0.95f, h * 0.85f), new(w * 0.7f, h * 0.45f), new(w * 0.3f, h * 0.45f)], GunmetalLight)
            .Line(new Vector2(w * 0.5f, h * 0.5f), new Vector2(w * 0.5f, h * 0.98f), w * 0.05f, GunmetalDark)
            .FillCircle(new Vector2(w * 0.5f, h * 0.96f), w * 0.06f, Signal);
        return TitanPaint.Finish(painter);
    }

    /// <summary>The target marker, <paramref name="diameter"/> units: a red crosshair with corner brackets.</summary>
    public static Sprite Marker(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "Titan target marker");
        var c = new Vector2(painter.Target.Width / 2f);
        var r = c.X * 0.9f;
        var red = Signal with { A = 0.9f };
        painter.StrokeCircle(c, r * 0.7f, r * 0.1f, red)
            .Line(c - new Vector2(r, 0), c - new Vector2(r * 0.35f, 0), r * 0.09f, red)
            .Line(c + new Vector2(r * 0.35f, 0), c + new Vector2(r, 0), r * 0.09f, red)
            .Line(c - new Vector2(0, r), c - new Vector2(0, r * 0.35f), r * 0.09f, red)
            .Line(c + new Vector2(0, r * 0.35f), c + new Vector2(0, r), r * 0.09f, red)
            .FillCircle(c, r * 0.08f, red);
        return TitanPaint.Glow(painter);
    }

    /// <summary>The firework rocket, <paramref name="length"/> units, nose up: a striped tube with a cone and a stick.</summary>
    public static Sprite Rocket(float length, Color color)
    {
        var painter = TitanPaint.Create(length * 0.3f, length, "Titan firework rocket");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRect(new RectF(w * 0.45f, 0, w * 0.1f, h * 0.3f), new Color(0.6f, 0.45f, 0.3f))
            .FillRoundedRect(new RectF(w * 0.15f, h * 0.25f, w * 0.7f, h * 0.52f), w * 0.1f, color)
            .FillRect(new RectF(w * 0.15f, h * 0.45f, w * 0.7f, h * 0.08f), Color.White)
            .FillPolygon([new(w * 0.1f, h * 0.75f), new(w * 0.9f, h * 0.75f), new(w * 0.5f, h)], Brass);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A bomblet, <paramref name="diameter"/> units: a dark ball with a lit fuse.</summary>
    public static Sprite Bomblet(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "Titan bomblet");
        var c = new Vector2(painter.Target.Width / 2f);
        painter.FillCircle(c - new Vector2(0, c.X * 0.1f), c.X * 0.78f, GunmetalDark)
            .FillRect(new RectF(c.X * 0.8f, c.Y * 1.4f, c.X * 0.4f, c.Y * 0.3f), Gunmetal)
            .FillCircle(new Vector2(c.X, c.Y * 1.8f), c.X * 0.16f, Tracer);
        return TitanPaint.Finish(painter);
    }
}
