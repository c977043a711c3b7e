/*
 * Paints the two lock sprites in code, each when its property is first read; the Lazy then hands
 * that same sprite to every later reader, such as the overlays LockBadges builds.
 */
using System.Numerics;
using Engine;

namespace Game.Services;

/// <summary>Painted sprites of the locks: a padlock and the small "AD" badge; made once per process.</summary>
internal static class LockArt
{
    private static readonly Color Gold = new(1, 0.8f, 0.22f);
    private static readonly Color DarkGold = new(0.7f, 0.5f, 0.1f);

    private static readonly Lazy<Sprite> padlock = new(() =>
    {
        var p = TexturePainter.Create(48, 48, "lock-padlock");
        // Y grows upward and later shapes cover earlier ones: the shackle outline spans y 22 to
        // 46, and the body, filled from 3 to 27, hides its closed lower edge.
        p.Clear(Color.Clear)
            .StrokeRoundedRect(new RectF(13, 22, 22, 24), 10, 5, new Color(0.85f, 0.87f, 0.9f))
            .FillRoundedRect(new RectF(7, 3, 34, 24), 5, Gold)
            .FillCircle(new Vector2(24, 17), 4, DarkGold)
            .FillRect(new RectF(22.5f, 8, 3, 8), DarkGold);
        return p.ToSprite();
    });

    private static readonly Lazy<Sprite> adBadge = new(() =>
    {
        var p = TexturePainter.Create(36, 20, "lock-ad-badge");
        // Fills the whole canvas, leaving only the rounded corners clear; it must precede the
        // white letters, which are painted over it.
        p.Clear(Color.Clear).FillRoundedRect(new RectF(0, 0, 36, 20), 5, new Color(0.95f, 0.55f, 0.1f));
        // The letters "AD", drawn as strokes.
        p.Line(new Vector2(6, 4), new Vector2(11, 16), 2.5f, Color.White)
            .Line(new Vector2(11, 16), new Vector2(16, 4), 2.5f, Color.White)
            .Line(new Vector2(8, 9), new Vector2(14, 9), 2.5f, Color.White)
            .Line(new Vector2(20, 4), new Vector2(20, 16), 2.5f, Color.White)
            .StrokeRoundedRect(new RectF(18.5f, 4, 11, 12), 5, 2.5f, Color.White)
            .FillRect(new RectF(18.5f, 4, 3, 12), Color.White);
        return p.ToSprite();
    });

    public static Sprite Padlock => padlock.Value;

    public static Sprite AdBadge => adBadge.Value;
}
