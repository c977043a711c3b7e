using System.Globalization;
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>One recorded finger event: at frame <paramref name="Frame"/>, finger <paramref name="PointerId"/> is pressed (Began), moved, or lifted (Ended, Canceled) at a screen point (pixels, origin bottom left).</summary>
public readonly record struct InputScriptEvent(int Frame, int PointerId, TouchPhase Phase, Vector2 Position);

/// <summary>
/// A recorded touch script: one event per line, <c>frame pointerId phase x y</c>, for example <c>12 0 began 640 360</c>.
/// Phases are the touch phase names (case ignored); x and y are finite numbers (no NaN or infinity); blank lines and
/// lines starting with '#' are skipped. Events are
/// kept in frame order (lines of one frame keep their order).
/// </summary>
public sealed class InputScript
{
    private readonly List<InputScriptEvent> events;

    public InputScript(IEnumerable<InputScriptEvent> events) =>
        this.events = events.Select((e, i) => (e, i)).OrderBy(p => p.e.Frame).ThenBy(p => p.i).Select(p => p.e).ToList();

    public IReadOnlyList<InputScriptEvent> Events => events;

    /// <summary>The last frame with an event, or -1 when empty.</summary>
    public int LastFrame => events.Count == 0 ? -1 : events[^1].Frame;

    /// <summary>Parses script text; throws <see cref="FormatException"/> naming the line of the first bad event.</summary>
    public static InputScript Parse(string text)
    {
        var list = new List<InputScriptEvent>();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            list.Add(ParseLine(line, lineNumber));
        }
        return new InputScript(list);
    }

    public static InputScript Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>The script as text that <see cref="Parse"/> reads back.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var e in events)
            sb.Append(CultureInfo.InvariantCulture, $"{e.Frame} {e.PointerId} {e.Phase.ToString().ToLowerInvariant()} {e.Position.X} {e.Position.Y}\n");
        return sb.ToString();
    }

    private static InputScriptEvent ParseLine(string line, int lineNumber)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 5) throw Bad(lineNumber, line, "expected 'frame pointerId phase x y'");
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0)
            throw Bad(lineNumber, line, "the frame must be a whole number from 0");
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

    private static FormatException Bad(int lineNumber, string line, string why) => new($"Input script line {lineNumber} ('{line}'): {why}.");
}
