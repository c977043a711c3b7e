using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>Painted icons of the tools' HUD: the stop button's pause bars and the play triangle it shows in edit mode, the build button's blocks; made once per process.</summary>
internal static class ToolsArt
{
    private static readonly Lazy<Sprite> pause = new(() =>
    {
        var p = TexturePainter.Create(48, 48, "tools-pause");
        p.FillRoundedRect(new RectF(12, 10, 9, 28), 3, Color.White).FillRoundedRect(new RectF(27, 10, 9, 28), 3, Color.White);
        return p.ToSprite();
    });

    private static readonly Lazy<Sprite> play = new(() =>
    {
        var p = TexturePainter.Create(48, 48, "tools-play");
        p.FillPolygon([new Vector2(15, 9), new Vector2(15, 39), new Vector2(39, 24)], new Color(1, 0.92f, 0.2f));
        return p.ToSprite();
    });

    private static readonly Lazy<Sprite> build = new(() => Bricks("tools-build", Color.White));

    private static readonly Lazy<Sprite> building = new(() => Bricks("tools-building", new Color(1, 0.92f, 0.2f)));

    /// <summary>The stop button while the world runs: pause bars.</summary>
    public static Sprite Pause => pause.Value;

    /// <summary>The stop button in edit mode: a yellow play triangle (press to let the world run again).</summary>
    public static Sprite Play => play.Value;

    /// <summary>The build button outside build mode: three stacked blocks.</summary>
    public static Sprite Build => build.Value;

    /// <summary>The build button in build mode: the blocks in yellow.</summary>
    public static Sprite Building => building.Value;

    private static Sprite Bricks(string name, Color color)
    {
        var p = TexturePainter.Create(48, 48, name);
        p.FillRoundedRect(new RectF(6, 8, 17, 12), 2, color).FillRoundedRect(new RectF(25, 8, 17, 12), 2, color).FillRoundedRect(new RectF(15, 23, 18, 12), 2, color);
        return p.ToSprite();
    }
}
