using Engine;

namespace Game.Shell;

/// <summary>The painted looks of the shell's selectors: a dimmed rounded tile when normal, a bright one with a white frame when selected.</summary>
public static class ShellSkin
{
    /// <summary>Edge of a selector tile, pixels.</summary>
    public const int TileSize = 48;

    /// <summary>Corner radius of a tile, pixels; also its slice border.</summary>
    public const int Corner = 12;

    /// <summary>The normal and selected looks of a selector in <paramref name="color"/>.</summary>
    public static (Sprite Normal, Sprite Selected) SelectorSprites(Color color)
    {
        var whole = new RectF(0, 0, TileSize, TileSize);
        var normal = TexturePainter.Create(TileSize, TileSize, "selector")
            .Clear(Color.Clear)
            .FillRoundedRect(whole, Corner, Color.Lerp(color, Color.Black, 0.4f))
            .ToSprite();
        var selected = TexturePainter.Create(TileSize, TileSize, "selector selected")
            .Clear(Color.Clear)
            .FillRoundedRect(whole, Corner, color)
            .StrokeRoundedRect(new RectF(1.5f, 1.5f, TileSize - 3, TileSize - 3), Corner - 1, 3, Color.White)
            .ToSprite();
        return (normal, selected);
    }
}
