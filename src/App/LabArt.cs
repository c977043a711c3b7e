using System.Numerics;
using Engine;

namespace App;

/// <summary>
/// The lab scene's sprites, painted in code at 100 pixels per world unit unless noted: flat fills with a darker rim,
/// so the window test finds each sprite's own colour in its middle.
/// </summary>
internal static class LabArt
{
    private const float PixelsPerUnit = 100f;
    private static readonly Color Metal = new(0.42f, 0.46f, 0.55f);

    public static Sprite Crate()
    {
        var p = TexturePainter.Create(200, 200, "crate");
        p.FillRoundedRect(new RectF(4, 4, 192, 192), 18, Darker(LabScene.CrateColor, 0.7f));
        p.FillRoundedRect(new RectF(16, 16, 168, 168), 10, LabScene.CrateColor);
        p.Line(new Vector2(30, 30), new Vector2(70, 70), 10, Darker(LabScene.CrateColor, 0.8f));
        return p.ToSprite();
    }

    public static Sprite Panel()
    {
        var p = TexturePainter.Create(200, 200, "panel");
        p.FillRoundedRect(new RectF(0, 0, 200, 200), 12, LabScene.PanelColor);
        return p.ToSprite();
    }

    public static Sprite Ball()
    {
        var p = TexturePainter.Create(96, 96, "ball");
        p.FillCircle(new Vector2(48, 48), 44, new Color(0.3f, 0.75f, 0.4f));
        p.Shade(new Vector2(-1, 1), 0.3f);
        p.Outline(new Color(0.1f, 0.25f, 0.15f), 2);
        return p.ToSprite();
    }

    public static Sprite Bar()
    {
        var p = TexturePainter.Create(240, 40, "bar");
        p.FillCapsule(new Vector2(20, 20), new Vector2(220, 20), 16, new Color(0.55f, 0.6f, 0.9f));
        p.Shade(new Vector2(0, 1), 0.25f);
        return p.ToSprite();
    }

    /// <summary>The ground strip, <see cref="LabScene.GroundSize"/> wide and high.</summary>
    public static Sprite Ground()
    {
        var p = TexturePainter.Create(640, 48, "ground");
        p.VerticalGradient(new RectF(0, 0, 640, 48), new Color(0.25f, 0.2f, 0.15f), new Color(0.35f, 0.5f, 0.25f));
        p.Noise(0.1f, 5, seed: 3);
        return Sprite.FromTexture(p.Target, 640 / LabScene.GroundSize.X);
    }

    /// <summary>A falling box, <see cref="LabScene.BodySize"/> on a side, flat in the middle.</summary>
    public static Sprite BodyBox()
    {
        var side = (int)(LabScene.BodySize * PixelsPerUnit);
        var p = TexturePainter.Create(side, side, "body box");
        p.FillRoundedRect(new RectF(0, 0, side, side), 8, Darker(LabScene.BoxBodyColor, 0.65f));
        p.FillRoundedRect(new RectF(7, 7, side - 14, side - 14), 5, LabScene.BoxBodyColor);
        p.Line(new Vector2(14, side - 14), new Vector2(side / 2f, side - 14), 5, Color.Lerp(LabScene.BoxBodyColor, Color.White, 0.45f));
        return p.ToSprite();
    }

    /// <summary>A falling ball, <see cref="LabScene.BodySize"/> across, shaded.</summary>
    public static Sprite BodyBall()
    {
        var side = (int)(LabScene.BodySize * PixelsPerUnit);
        var p = TexturePainter.Create(side, side, "body ball");
        p.FillCircle(new Vector2(side / 2f), side / 2f - 1, LabScene.BallBodyColor);
        p.Shade(new Vector2(-1, 1), 0.3f);
        p.Outline(Darker(LabScene.BallBodyColor, 0.5f), 2);
        return p.ToSprite();
    }

    /// <summary>The post that holds the spark nozzle, pivoted at its foot.</summary>
    public static Sprite SparkPost(float height)
    {
        var tall = (int)(height * PixelsPerUnit);
        var p = TexturePainter.Create(24, tall, "spark post");
        p.FillRoundedRect(new RectF(0, 0, 24, tall), 6, Metal);
        p.Shade(new Vector2(-1, 0), 0.25f);
        return new Sprite(p.Target, new RectF(0, 0, 24, tall), new Vector2(0.5f, 0), PixelsPerUnit, "spark post");
    }

    /// <summary>The nozzle, pivoted at its mouth and reaching back along local -y.</summary>
    public static Sprite SparkNozzle()
    {
        var p = TexturePainter.Create(34, 60, "spark nozzle");
        p.FillRoundedRect(new RectF(0, 0, 34, 60), 8, Darker(Metal, 0.8f));
        p.FillRect(new RectF(5, 48, 24, 12), new Color(0.95f, 0.75f, 0.35f));
        p.Shade(new Vector2(-1, 0), 0.25f);
        return new Sprite(p.Target, new RectF(0, 0, 34, 60), new Vector2(0.5f, 1), PixelsPerUnit, "spark nozzle");
    }

    /// <summary>The plate the pendulum hangs from.</summary>
    public static Sprite PendulumMount()
    {
        var p = TexturePainter.Create(70, 26, "pendulum mount");
        p.FillRoundedRect(new RectF(0, 0, 70, 26), 8, Metal);
        p.FillCircle(new Vector2(35, 13), 7, Darker(Metal, 0.6f));
        return p.ToSprite();
    }

    /// <summary>The pendulum's rod, <paramref name="length"/> long, pivoted at its top.</summary>
    public static Sprite PendulumRod(float length)
    {
        var tall = (int)(length * PixelsPerUnit);
        var p = TexturePainter.Create(14, tall, "pendulum rod");
        p.FillCapsule(new Vector2(7, 7), new Vector2(7, tall - 7), 6, new Color(0.8f, 0.82f, 0.88f));
        return new Sprite(p.Target, new RectF(0, 0, 14, tall), new Vector2(0.5f, 1), PixelsPerUnit, "pendulum rod");
    }

    public static Sprite PendulumBob()
    {
        var p = TexturePainter.Create(64, 64, "pendulum bob");
        p.FillCircle(new Vector2(32, 32), 30, new Color(0.98f, 0.8f, 0.3f));
        p.Shade(new Vector2(-1, 1), 0.35f);
        p.Outline(new Color(0.45f, 0.32f, 0.1f), 2);
        return p.ToSprite();
    }

    private static Color Darker(Color c, float k) => c * new Color(k, k, k);
}
