namespace Engine;

/// <summary>
/// Replays an <see cref="InputScript"/> as touches, typed characters and dropped files, frame by frame (frames
/// counted from the first poll). Finger 0 also drives the pointer and the left mouse button, as the first finger
/// does on the desktop.
/// </summary>
public sealed class InputScriptPlayer(InputScript script) : IInputSource
{
    private readonly TouchContacts contacts = new();
    private int next;
    private int nextText;
    private int? firstFrame;

    public InputScript Script { get; } = script;

    /// <summary>True once every event has been played and every finger lifted.</summary>
    public bool Finished => next >= Script.Events.Count && nextText >= Script.Texts.Count && contacts.Count == 0;

    public void Poll(InputState state, int frame)
    {
        firstFrame ??= frame;
        var local = frame - firstFrame.Value;
        var events = Script.Events;
        while (next < events.Count && events[next].Frame <= local)
        {
            var e = events[next++];
            switch (e.Phase)
            {
                case TouchPhase.Began:
                    contacts.Press(e.PointerId, e.Position);
                    break;
                case TouchPhase.Moved:
                    contacts.Move(e.PointerId, e.Position);
                    break;
                default:
                    contacts.Release(e.PointerId, e.Position, canceled: e.Phase == TouchPhase.Canceled);
                    break;
            }
        }
        contacts.Emit(state);
        FollowFirstFinger(state);
        PlayTexts(state, local);
    }

    private void PlayTexts(InputState state, int local)
    {
        var texts = Script.Texts;
        while (nextText < texts.Count && texts[nextText].Frame <= local)
        {
            var t = texts[nextText++];
            if (t.Kind == InputScriptTextKind.Dropped)
            {
                state.AddDroppedFile(t.Text);
                continue;
            }
            foreach (var c in t.Text) state.AddTypedCharacter(c);
        }
    }

    private static void FollowFirstFinger(InputState state)
    {
        for (var i = 0; i < state.TouchCount; i++)
        {
            var t = state.GetTouch(i);
            if (t.FingerId != 0) continue;
            state.PointerPosition = t.Position;
            state.SetMouseButton(0, t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled));
            return;
        }
        state.SetMouseButton(0, false);
    }
}
