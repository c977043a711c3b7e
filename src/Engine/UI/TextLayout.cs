using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Text broken into lines for a rectangle: the lines, their widths, the font size used (after best fit) and the
/// line height, all in canvas units. Computed again only when the text, its settings, the size or the measurer change.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Slack for rounding, in canvas units, so that text that exactly fits counts as fitting.</summary>
    private const float Tolerance = 0.01f;

    private readonly List<(int Start, int Length)> spans = [];

    public List<string> Lines { get; } = [];
    public List<float> Widths { get; } = [];
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public float Height => Lines.Count * LineHeight;

    /// <summary>Breaks <paramref name="content"/> for a box; with best fit, the largest whole size from min to max that fits.</summary>
    public void Compute(string content, Vector2 box, TextSettings settings, ITextMeasurer measurer)
    {
        var size = settings.FontSize;
        if (settings.BestFit)
        {
            var lo = (int)MathF.Ceiling(settings.MinFontSize);
            var hi = (int)MathF.Floor(settings.MaxFontSize);
            size = lo;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                if (Fits(content, box, settings, measurer, mid))
                {
                    size = mid;
                    lo = mid + 1;
                }
                else
                {
                    hi = mid - 1;
                }
            }
        }
        Break(content, box.X, settings.Wrap, measurer, size, spans);
        FontSize = size;
        LineHeight = measurer.LineHeight(size) * settings.LineSpacing;
        Lines.Clear();
        Widths.Clear();
        foreach (var (start, length) in spans)
        {
            Lines.Add(content.Substring(start, length));
            Widths.Add(measurer.MeasureWidth(content.AsSpan(start, length), size));
        }
    }

    /// <summary>Top-left corner of line <paramref name="index"/> inside <paramref name="rect"/> (canvas units, y up).</summary>
    public Vector2 LineTopLeft(int index, RectF rect, TextAnchor alignment)
    {
        var v = alignment.VerticalFraction();
        var top = rect.Y + (rect.Height - Height) * v + Height;
        return new Vector2(rect.X + (rect.Width - Widths[index]) * alignment.HorizontalFraction(), top - index * LineHeight);
    }

    private bool Fits(string content, Vector2 box, TextSettings settings, ITextMeasurer measurer, float size)
    {
        Break(content, box.X, settings.Wrap, measurer, size, spans);
        if (spans.Count * measurer.LineHeight(size) * settings.LineSpacing > box.Y + Tolerance) return false;
        foreach (var (start, length) in spans)
            if (measurer.MeasureWidth(content.AsSpan(start, length), size) > box.X + Tolerance) return false;
        return true;
    }

    /// <summary>Greedy line breaking at spaces; a word wider than the box is cut between characters.</summary>
    private static void Break(string s, float maxWidth, bool wrap, ITextMeasurer m, float size, List<(int, int)> into)
    {
        into.Clear();
        var paragraphStart = 0;
        while (paragraphStart <= s.Length)
        {
            var end = s.IndexOf('\n', paragraphStart);
            if (end < 0) end = s.Length;
            if (wrap) BreakParagraph(s, paragraphStart, end, maxWidth, m, size, into);
            else into.Add((paragraphStart, end - paragraphStart));
            paragraphStart = end + 1;
        }
    }

    private static void BreakParagraph(string s, int start, int end, float maxWidth, ITextMeasurer m, float size, List<(int, int)> into)
    {
        var lineStart = start;
        var lastFit = -1;
        var i = start;
        while (true)
        {
            var wordEnd = i;
            while (wordEnd < end && s[wordEnd] != ' ') wordEnd++;
            if (m.MeasureWidth(s.AsSpan(lineStart, wordEnd - lineStart), size) <= maxWidth + Tolerance)
            {
                lastFit = wordEnd;
                if (wordEnd >= end) break;
                i = wordEnd + 1;
                continue;
            }
            if (lastFit > lineStart)
            {
                into.Add((lineStart, lastFit - lineStart));
                lineStart = i;
                lastFit = -1;
                continue;
            }
            var k = lineStart + 1;
            while (k < wordEnd && m.MeasureWidth(s.AsSpan(lineStart, k + 1 - lineStart), size) <= maxWidth + Tolerance) k++;
            into.Add((lineStart, k - lineStart));
            lineStart = i = k;
            lastFit = -1;
        }
        into.Add((lineStart, end - lineStart));
    }
}

/// <summary>The settings of a <see cref="Text"/> that shape its layout.</summary>
internal readonly record struct TextSettings(float FontSize, bool Wrap, bool BestFit, float MinFontSize, float MaxFontSize, float LineSpacing);
