using System.Globalization;
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>One recorded finger event: at frame <paramref name="Frame"/>, finger <paramref name="PointerId"/> is pressed (Began), moved, or lifted (Ended, Canceled) at a screen point (pixels, origin bottom left).</summary>
public readonly record struct InputScriptEvent(int Frame, int PointerId, TouchPhase Phase, Vector2 Position);

/// <summary>What a recorded text line stands for.</summary>
public enum InputScriptTextKind
{
    /// <summary>Characters typed on the keyboard.</summary>
    Typed,

    /// <summary>The path of a file dropped on the window.</summary>
    Dropped,
}

/// <summary>One recorded text event: at frame <paramref name="Frame"/>, <paramref name="Text"/> is typed or a file of that path is dropped.</summary>
public readonly record struct InputScriptText(int Frame, InputScriptTextKind Kind, string Text);

/// <summary>
/// A recorded input script, one event per line: a finger as <c>frame pointerId phase x y</c> (for example
/// <c>12 0 began 640 360</c>), typed characters as <c>frame type TEXT</c> and a file dropped on the window as
/// <c>frame drop PATH</c> (the text or path is the rest of the line). Phases are the touch phase names (case
/// ignored); x and y are finite numbers (no NaN or infinity); blank lines and lines starting with '#' are skipped.
/// Events are kept in frame order (lines of one frame keep their order).
/// </summary>
public sealed class InputScript
{
    private const string TypeWord = "type", DropWord = "drop";

    private readonly List<InputScriptEvent> events;
    private readonly List<InputScriptText> texts;

    public InputScript(IEnumerable<InputScriptEvent> events, IEnumerable<InputScriptText>? texts = null)
    {
        this.events = InFrameOrder(events, e => e.Frame);
        this.texts = InFrameOrder(texts ?? [], t => t.Frame);
    }

    public IReadOnlyList<InputScriptEvent> Events => events;

    /// <summary>Typed text and dropped files, in frame order.</summary>
    public IReadOnlyList<InputScriptText> Texts => texts;

    /// <summary>The last frame with an event, or -1 when empty.</summary>
    public int LastFrame => Math.Max(events.Count == 0 ? -1 : events[^1].Frame, texts.Count == 0 ? -1 : texts[^1].Frame);

    /// <summary>Parses script text; throws <see cref="FormatException"/> naming the line of the first bad event.</summary>
    public static InputScript Parse(string text)
    {
        var list = new List<InputScriptEvent>();
        var textList = new List<InputScriptText>();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (TryParseText(line, lineNumber, out var textEvent)) textList.Add(textEvent);
            else list.Add(ParseLine(line, lineNumber));
        }
        return new InputScript(list, textList);
    }

    public static InputScript Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>The script as text that <see cref="Parse"/> reads back.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var e in events)
            sb.Append(CultureInfo.InvariantCulture, $"{e.Frame} {e.PointerId} {e.Phase.ToString().ToLowerInvariant()} {e.Position.X} {e.Position.Y}\n");
        foreach (var t in texts)
            sb.Append(CultureInfo.InvariantCulture, $"{t.Frame} {(t.Kind == InputScriptTextKind.Typed ? TypeWord : DropWord)} {t.Text}\n");
        return sb.ToString();
    }

    private static List<T> InFrameOrder<T>(IEnumerable<T> items, Func<T, int> frame) =>
        items.Select((e, i) => (e, i)).OrderBy(p => frame(p.e)).ThenBy(p => p.i).Select(p => p.e).ToList();

    /// <summary>A <c>frame type TEXT</c> or <c>frame drop PATH</c> line; false for any other line.</summary>
    private static bool TryParseText(string line, int lineNumber, out InputScriptText textEvent)
    {
        textEvent = default;
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) return false;
        var kind = parts[1].ToLowerInvariant() switch
        {
            TypeWord => InputScriptTextKind.Typed,
            DropWord => InputScriptTextKind.Dropped,
            _ => (InputScriptTextKind?)null,
        };
        if (kind == null) return false;
        var frame = ParseFrame(parts[0], lineNumber, line);
        if (parts.Length < 3) throw Bad(lineNumber, line, kind == InputScriptTextKind.Typed ? "expected 'frame type TEXT'" : "expected 'frame drop PATH'");
        textEvent = new InputScriptText(frame, kind.Value, parts[2]);
        return true;
    }

    private static InputScriptEvent ParseLine(string line, int lineNumber)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 5) throw Bad(lineNumber, line, "expected 'frame pointerId phase x y'");
        var frame = ParseFrame(parts[0], lineNumber, line);
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || id < 0)
            throw Bad(lineNumber, line, "the pointer id must be a whole number from 0");
        if (!Enum.TryParse<TouchPhase>(parts[2], ignoreCase: true, out var phase) || !Enum.IsDefined(phase) || phase == TouchPhase.Stationary)
            throw Bad(lineNumber, line, "the phase must be began, moved, ended or canceled");
        if (!float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ||
            !float.TryParse(parts[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            throw Bad(lineNumber, line, "x and y must be numbers");
        if (!float.IsFinite(x) || !float.IsFinite(y)) throw Bad(lineNumber, line, "x and y must be finite numbers");
        return new InputScriptEvent(frame, id, phase, new Vector2(x, y));
    }

    private static int ParseFrame(string text, int lineNumber, string line) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) && frame >= 0
            ? frame
            : throw Bad(lineNumber, line, "the frame must be a whole number from 0");

    private static FormatException Bad(int lineNumber, string line, string why) => new($"Input script line {lineNumber} ('{line}'): {why}.");
}
