using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>The TV titan V3's weapon pictures: the flying hand (fingers to its right), the hand gun (muzzle to its left) and the shot.</summary>
internal static class TvV3Art
{
    internal static readonly Color Shell = new(0.2f, 0.22f, 0.3f);
    internal static readonly Color ShellLight = new(0.42f, 0.46f, 0.58f);
    internal static readonly Color Screen = new(0.35f, 0.95f, 0.85f);

    /// <summary>Size of a flying hand and of a hand gun, units.</summary>
    public const float HandSize = 0.9f, GunLength = 0.8f;

    /// <summary>A flying hand: a glowing palm with four fingers and a thumb, pointing right.</summary>
    public static Sprite Hand()
    {
        var painter = TitanPaint.Create(HandSize, HandSize * 0.7f, "TV V3 hand");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(0, h * 0.15f, w * 0.55f, h * 0.7f), h * 0.15f, Shell);
        for (var i = 0; i < 4; i++) painter.FillCapsule(new Vector2(w * 0.5f, h * (0.22f + i * 0.17f)), new Vector2(w * 0.92f, h * (0.22f + i * 0.17f)), h * 0.07f, ShellLight);
        painter.FillCapsule(new Vector2(w * 0.35f, h * 0.85f), new Vector2(w * 0.6f, h * 0.97f), h * 0.06f, ShellLight)
            .FillCircle(new Vector2(w * 0.27f, h * 0.5f), h * 0.14f, Screen);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A hand gun: a stubby blaster with a glowing coil, muzzle to the left.</summary>
    public static Sprite Gun()
    {
        var painter = TitanPaint.Create(GunLength, GunLength * 0.45f, "TV V3 hand gun");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(w * 0.35f, h * 0.1f, w * 0.62f, h * 0.8f), h * 0.25f, Shell)
            .FillRect(new RectF(0, h * 0.32f, w * 0.4f, h * 0.36f), ShellLight)
            .FillRect(new RectF(w * 0.5f, h * 0.4f, w * 0.35f, h * 0.2f), Screen);
        return TitanPaint.Finish(painter);
    }

    /// <summary>The hand gun's shot, <paramref name="diameter"/> units: a cyan core in a halo.</summary>
    public static Sprite Shot(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "TV V3 shot");
        var c = new Vector2(painter.Target.Width / 2f);
        painter.FillCircle(c, c.X, Screen with { A = 0.35f })
            .FillCircle(c, c.X * 0.65f, Screen)
            .FillCircle(c, c.X * 0.3f, Color.White);
        return TitanPaint.Glow(painter);
    }
}
