using Engine;

namespace Game.Shell;

/// <summary>
/// The menus' glow: a gold frame round something that deserves a look, a white shine to lay inside it, and the pulse
/// that blinks the shine; for 9-slicing with <see cref="Border"/>, made once per process.
/// </summary>
internal static class GlowArt
{
    /// <summary>Border of the glow sprites, pixels, for 9-slicing.</summary>
    public const int Border = 16;

    private static readonly Lazy<Sprite> highlight = new(() => Glow("glow-gold", new Color(1, 0.8f, 0.22f)));
    private static readonly Lazy<Sprite> shine = new(() => Glow("glow-shine", Color.White));

    public static Sprite Highlight => highlight.Value;

    /// <summary>A white glow that brightens a glow in its own colour.</summary>
    public static Sprite Shine => shine.Value;

    /// <summary>A rounded frame with a soft outer band in <paramref name="color"/>.</summary>
    public static Sprite Glow(string name, Color color)
    {
        var p = TexturePainter.Create(64, 64, name);
        p.Clear(Color.Clear)
            .StrokeRoundedRect(new RectF(3, 3, 58, 58), 16, 6, color.WithAlpha(0.35f))
            .StrokeRoundedRect(new RectF(5, 5, 54, 54), 14, 3, color);
        return p.ToSprite();
    }

    /// <summary>A looping pulse: the object at <paramref name="shinePath"/> is shown for 0.6 s, then hidden for 0.4 s.</summary>
    public static AnimatorController ShineBlink(string shinePath)
    {
        var blink = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 1), new Keyframe(0.6001f, 0), new Keyframe(1, 0));
        var controller = new AnimatorController();
        controller.AddState("Pulse", new AnimationClip("shine-pulse").SetCurve(shinePath, AnimatedProperty.Active, blink));
        return controller;
    }
}
