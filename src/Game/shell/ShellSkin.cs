using Engine;

namespace Game.Shell;

/// <summary>The painted looks of the shell's selectors: a dimmed tile when normal, a bright tile with a white frame when selected.</summary>
public static class ShellSkin
{
    /// <summary>Edge of a selector tile, pixels.</summary>
    public const int TileSize = 32;

    /// <summary>Width of the selected tile's frame, pixels; also the slice border.</summary>
    public const int Frame = 3;

    /// <summary>The normal and selected looks of a selector in <paramref name="color"/>.</summary>
    public static (Sprite Normal, Sprite Selected) SelectorSprites(Color color)
    {
        var normal = new Texture2D(TileSize, TileSize, "selector");
        normal.Fill(Color.Lerp(color, Color.Black, 0.4f));
        var selected = new Texture2D(TileSize, TileSize, "selector selected");
        selected.Fill(Color.White);
        Span<Color32> inner = new Color32[(TileSize - 2 * Frame) * (TileSize - 2 * Frame)];
        inner.Fill(color);
        selected.SetPixels(Frame, Frame, TileSize - 2 * Frame, TileSize - 2 * Frame, inner);
        return (Sprite.FromTexture(normal), Sprite.FromTexture(selected));
    }
}
