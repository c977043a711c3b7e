using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>Painted sprites of the menu and HUD: the map button frames (plain and chosen) and the coin icon; made once per process.</summary>
internal static class MenuArt
{
    /// <summary>The dark blue of the title and of captions over the backdrop, readable on its light sky and clouds.</summary>
    public static readonly Color CaptionColor = new(0.11f, 0.2f, 0.36f);

    /// <summary>Border of the frame sprites, in pixels, for 9-slicing.</summary>
    public const int FrameBorder = 18;

    private static readonly Lazy<Sprite> frame = new(() => Frame("menu-frame", new Color(0.16f, 0.19f, 0.25f), new Color(0.32f, 0.36f, 0.44f)));
    private static readonly Lazy<Sprite> chosenFrame = new(() => Frame("menu-frame-chosen", new Color(0.2f, 0.24f, 0.3f), new Color(1, 0.8f, 0.2f)));
    private static readonly Lazy<Sprite> coin = new(() =>
    {
        var p = TexturePainter.Create(48, 48, "hud-coin");
        p.FillCircle(new Vector2(24, 24), 22, new Color(0.85f, 0.6f, 0.1f))
            .FillCircle(new Vector2(24, 24), 17, new Color(1, 0.82f, 0.25f))
            .FillRoundedRect(new RectF(20, 13, 8, 22), 3, new Color(0.9f, 0.65f, 0.12f));
        return p.ToSprite();
    });

    private static readonly Lazy<Sprite> hideIcon = new(() => Chevron("hud-hide", up: true));
    private static readonly Lazy<Sprite> showIcon = new(() => Chevron("hud-show", up: false));

    public static Sprite MapFrame => frame.Value;

    /// <summary>Icon of the hide toggle while the HUD is shown (a chevron pointing up).</summary>
    public static Sprite HideIcon => hideIcon.Value;

    /// <summary>Icon of the hide toggle while the HUD is hidden (a chevron pointing down).</summary>
    public static Sprite ShowIcon => showIcon.Value;
    public static Sprite ChosenMapFrame => chosenFrame.Value;
    public static Sprite Coin => coin.Value;

    private static Sprite Chevron(string name, bool up)
    {
        var p = TexturePainter.Create(48, 48, name);
        var (tip, side) = up ? (34f, 16f) : (14f, 32f);
        p.Line(new Vector2(10, side), new Vector2(24, tip), 7, Color.White).Line(new Vector2(38, side), new Vector2(24, tip), 7, Color.White);
        return p.ToSprite();
    }

    private static Sprite Frame(string name, Color fill, Color border)
    {
        var p = TexturePainter.Create(64, 64, name);
        p.FillRoundedRect(new RectF(1, 1, 62, 62), 16, border).FillRoundedRect(new RectF(6, 6, 52, 52), 12, fill);
        return p.ToSprite();
    }
}
