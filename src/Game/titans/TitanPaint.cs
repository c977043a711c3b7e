using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The painting rules the titan families' pictures share: sizes in world units, shaded and outlined as the ragdolls are.</summary>
internal static class TitanPaint
{
    /// <summary>Pixels per world unit of titan pictures.</summary>
    public const float PixelsPerUnit = 110f;

    /// <summary>Outline width of a finished picture, pixels.</summary>
    public const int OutlinePixels = 2;

    /// <summary>A blank picture <paramref name="width"/> × <paramref name="height"/> units.</summary>
    public static TexturePainter Create(float width, float height, string name) => TexturePainter.Create(Px(width), Px(height), name);

    /// <summary>Shaded from the upper left, outlined, as a sprite.</summary>
    public static Sprite Finish(TexturePainter painter) =>
        painter.Shade(RagdollSprites.LightFrom, RagdollSprites.ShadeStrength).Outline(RagdollSprites.Line, OutlinePixels).ToSprite(PixelsPerUnit);

    /// <summary>Unshaded, without outline (light, flames, beams), as a sprite.</summary>
    public static Sprite Glow(TexturePainter painter) => painter.ToSprite(PixelsPerUnit);

    public static int Px(float units) => Math.Max(4, (int)MathF.Round(units * PixelsPerUnit));
}
