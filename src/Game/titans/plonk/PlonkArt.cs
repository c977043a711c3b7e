using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The Plonk-kind characters' pictures, painted like the ragdolls: the trash can (a ribbed bin, its lid with the eyes
/// peeking out looking ahead, left or right), its glowing eyes, the burn mark of its lasers, and the target dummy.
/// </summary>
internal static class PlonkArt
{
    /// <summary>Sizes of the can, its lid and the dummy, units.</summary>
    public static readonly Vector2 CanSize = new(1f, 1.3f), LidSize = new(1.15f, 0.5f), DummySize = new(0.8f, 1.9f);

    private static readonly Color Bin = new(0.42f, 0.52f, 0.46f);
    private static readonly Color BinDark = new(0.28f, 0.36f, 0.32f);
    private static readonly Color BinLight = new(0.58f, 0.68f, 0.62f);
    private static readonly Color EyeWhite = new(0.97f, 0.97f, 0.92f);
    private static readonly Color Pupil = new(0.1f, 0.08f, 0.1f);
    private static readonly Color Straw = new(0.86f, 0.72f, 0.42f);
    private static readonly Color Wood = new(0.52f, 0.35f, 0.2f);
    internal static readonly Color Laser = new(1f, 0.2f, 0.15f);

    public static Sprite Can()
    {
        var painter = TitanPaint.Create(CanSize.X, CanSize.Y, "Trash can");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(w * 0.06f, h), new(w * 0.94f, h), new(w * 0.84f, 0), new(w * 0.16f, 0)], Bin);
        for (var i = 0; i < 4; i++) painter.FillRect(new RectF(w * (0.27f + i * 0.16f), h * 0.08f, w * 0.05f, h * 0.84f), i % 2 == 0 ? BinDark : BinLight);
        painter.FillRect(new RectF(w * 0.1f, h * 0.88f, w * 0.8f, h * 0.06f), BinDark);
        return TitanPaint.Finish(painter);
    }

    /// <summary>The lid with the eyes under it; <paramref name="look"/> −1 left, 0 ahead, 1 right.</summary>
    public static Sprite Lid(int look)
    {
        var painter = TitanPaint.Create(LidSize.X, LidSize.Y, "Trash can lid " + look);
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRect(new RectF(w * 0.12f, 0, w * 0.76f, h * 0.42f), new Color(0.08f, 0.08f, 0.1f));
        foreach (var x in (ReadOnlySpan<float>)[0.36f, 0.64f])
        {
            painter.FillCircle(new Vector2(w * x, h * 0.22f), h * 0.17f, EyeWhite)
                .FillCircle(new Vector2(w * (x + look * 0.04f), h * 0.2f), h * 0.08f, Pupil);
        }
        painter.FillRoundedRect(new RectF(0, h * 0.4f, w, h * 0.3f), h * 0.12f, BinLight)
            .FillRoundedRect(new RectF(w * 0.38f, h * 0.68f, w * 0.24f, h * 0.28f), h * 0.1f, BinDark);
        return TitanPaint.Finish(painter);
    }

    /// <summary>Two red glows over the eyes, <paramref name="width"/> units apart.</summary>
    public static Sprite EyeGlow(float width)
    {
        var painter = TitanPaint.Create(width + 0.3f, 0.3f, "Trash can eye glow");
        float w = painter.Target.Width, h = painter.Target.Height;
        foreach (var x in (ReadOnlySpan<float>)[0.15f, 0.85f])
            painter.FillCircle(new Vector2(w * x, h / 2), h / 2, Laser with { A = 0.45f }).FillCircle(new Vector2(w * x, h / 2), h * 0.25f, new Color(1f, 0.8f, 0.6f));
        return TitanPaint.Glow(painter);
    }

    /// <summary>A scorch mark, <paramref name="diameter"/> units.</summary>
    public static Sprite Burn(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "Laser burn");
        var c = new Vector2(painter.Target.Width / 2f);
        painter.FillCircle(c, c.X, new Color(0.1f, 0.06f, 0.05f, 0.6f)).FillCircle(c, c.X * 0.45f, new Color(1f, 0.55f, 0.2f, 0.9f));
        return TitanPaint.Glow(painter);
    }

    /// <summary>The target dummy: a straw body with a painted target on a wooden post and foot.</summary>
    public static Sprite Dummy()
    {
        var painter = TitanPaint.Create(DummySize.X, DummySize.Y, "Target dummy");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRect(new RectF(w * 0.44f, 0, w * 0.12f, h * 0.4f), Wood)
            .FillRoundedRect(new RectF(w * 0.1f, 0, w * 0.8f, h * 0.06f), h * 0.02f, Wood)
            .FillRoundedRect(new RectF(w * 0.12f, h * 0.34f, w * 0.76f, h * 0.44f), w * 0.3f, Straw)
            .FillCircle(new Vector2(w / 2, h * 0.87f), w * 0.22f, Straw)
            .FillRect(new RectF(0, h * 0.64f, w, h * 0.06f), Straw);
        var c = new Vector2(w / 2, h * 0.54f);
        painter.FillCircle(c, w * 0.26f, Color.White).FillCircle(c, w * 0.19f, Laser).FillCircle(c, w * 0.12f, Color.White).FillCircle(c, w * 0.05f, Laser);
        return TitanPaint.Finish(painter);
    }

    /// <summary>The trash can's icon: the can with its lid on, fitted within <paramref name="size"/> pixels.</summary>
    public static Texture2D CanIcon(int size)
    {
        Texture2D can = Can().Texture, lid = Lid(0).Texture;
        var both = new Texture2D(Math.Max(can.Width, lid.Width), can.Height + lid.Height - lid.Height / 3, "Trash can icon");
        Paste(both, can, (both.Width - can.Width) / 2, 0);
        Paste(both, lid, (both.Width - lid.Width) / 2, both.Height - lid.Height);
        return Icon(both, size);
    }

    /// <summary>An item-bar icon of <paramref name="picture"/>, fitted within <paramref name="size"/> pixels.</summary>
    public static Texture2D Icon(Texture2D picture, int size)
    {
        var (w, h) = TextureScaling.FitWithin(picture.Width, picture.Height, size);
        return TextureScaling.Resize(picture, w, h, picture.Name + " icon");
    }

    /// <summary>Draws the opaque pixels of <paramref name="source"/> onto <paramref name="target"/> at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static void Paste(Texture2D target, Texture2D source, int x, int y)
    {
        for (var j = 0; j < source.Height; j++)
        for (var i = 0; i < source.Width; i++)
            if (source.GetPixel(i, j) is { A: > 0 } pixel) target.SetPixel(x + i, y + j, pixel);
    }
}
