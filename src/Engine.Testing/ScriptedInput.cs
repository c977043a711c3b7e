using System.Numerics;

namespace Engine.Testing;

/// <summary>
/// Touch input for tests: press, move and release fingers by id at given frames (frame 0 is the first frame after
/// the source is installed), replayed through the same player as recorded <c>--input</c> scripts.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<InputScriptEvent> events = [];
    private InputScriptPlayer? player;

    /// <summary>A new script installed as the host's input source.</summary>
    public static ScriptedInput InstallOn(HeadlessHost host)
    {
        var input = new ScriptedInput();
        host.Runtime.Input.Source = input;
        return input;
    }

    public ScriptedInput Press(int pointerId, int frame, float x, float y) => Add(frame, pointerId, TouchPhase.Began, x, y);
    public ScriptedInput Move(int pointerId, int frame, float x, float y) => Add(frame, pointerId, TouchPhase.Moved, x, y);
    public ScriptedInput Release(int pointerId, int frame, float x, float y) => Add(frame, pointerId, TouchPhase.Ended, x, y);
    public ScriptedInput Cancel(int pointerId, int frame, float x, float y) => Add(frame, pointerId, TouchPhase.Canceled, x, y);

    /// <summary>Presses at <paramref name="from"/>, moves in even steps over <paramref name="frames"/> frames to <paramref name="to"/>, and releases there one frame later.</summary>
    public ScriptedInput Drag(int pointerId, int startFrame, Vector2 from, Vector2 to, int frames)
    {
        Press(pointerId, startFrame, from.X, from.Y);
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Move(pointerId, startFrame + i, p.X, p.Y);
        }
        return Release(pointerId, startFrame + frames + 1, to.X, to.Y);
    }

    /// <summary>The events as a script (the text form is what <c>--input</c> files hold).</summary>
    public InputScript ToScript() => new(events);

    public void Poll(InputState state, int frame)
    {
        player ??= new InputScriptPlayer(ToScript());
        player.Poll(state, frame);
    }

    private ScriptedInput Add(int frame, int pointerId, TouchPhase phase, float x, float y)
    {
        if (player != null) throw new InvalidOperationException("Add every event before the first frame that reads the script.");
        events.Add(new InputScriptEvent(frame, pointerId, phase, new Vector2(x, y)));
        return this;
    }
}
