using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text label over the object's rectangle: <see cref="Content"/>, <see cref="FontSize"/> in canvas units (default
/// 28), colour, <see cref="Alignment"/> (default middle centre), word wrapping (default on) and best fit (the largest
/// size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> that fits the rectangle). Text that does not fit
/// is drawn past the rectangle. Labels do not take pointer hits unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    private string content = "";

    [NoCopy] private TextLayout? layout;
    [NoCopy] private string? laidOutContent;
    [NoCopy] private Vector2 laidOutBox;
    [NoCopy] private TextSettings laidOutSettings;
    [NoCopy] private ITextMeasurer? laidOutMeasurer;

    public Text() => RaycastTarget = false;

    /// <summary>Measures text for every label; the window backend replaces the estimate with its font.</summary>
    public static ITextMeasurer Measurer { get; set; } = new ApproximateTextMeasurer();

    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    public float FontSize { get; set; } = 28;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 12;
    public float MaxFontSize { get; set; } = 40;

    /// <summary>Line height as a multiple of the font's own; default 1.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>Set by a focused text field: the caret is drawn after the last character.</summary>
    [field: NoCopy]
    internal bool ShowCaret { get; set; }

    /// <summary>The font size used after best fit, for the current rectangle.</summary>
    public float ResolvedFontSize => GetLayout().FontSize;

    /// <summary>The width and height the laid-out text takes, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var l = GetLayout();
            var w = 0f;
            foreach (var lineWidth in l.Widths) w = MathF.Max(w, lineWidth);
            return new Vector2(w, l.Height);
        }
    }

    /// <summary>The lines for the current rectangle, laid out again only when something changed.</summary>
    internal TextLayout GetLayout()
    {
        var box = RectTransform.Rect.Size;
        var settings = new TextSettings(FontSize, Wrap, BestFit, MinFontSize, MaxFontSize, LineSpacing);
        var measurer = Measurer;
        if (layout != null && ReferenceEquals(laidOutContent, content) && laidOutBox == box && laidOutSettings == settings
            && laidOutMeasurer == measurer) return layout;
        layout ??= new TextLayout();
        layout.Compute(content, box, settings, measurer);
        laidOutContent = content;
        laidOutBox = box;
        laidOutSettings = settings;
        laidOutMeasurer = measurer;
        return layout;
    }
}
