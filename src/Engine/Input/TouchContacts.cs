using System.Numerics;

namespace Engine;

/// <summary>
/// The fingers an input source holds down, turned into per-frame touches: a finger pressed this frame reports
/// Began, one moved reports Moved, one released reports Ended (or Canceled) once and is then gone, and the rest
/// report Stationary. Sources press, move and release fingers, then call <see cref="Emit"/> once per frame.
/// </summary>
public sealed class TouchContacts
{
    private readonly List<Contact> contacts = new(10);

    public int Count => contacts.Count;

    public bool IsDown(int id) => IndexOf(id) >= 0;

    /// <summary>The finger's position, or null when it is not down.</summary>
    public Vector2? PositionOf(int id)
    {
        var i = IndexOf(id);
        return i < 0 ? null : contacts[i].Position;
    }

    /// <summary>Puts a finger down (a finger already down just moves).</summary>
    public void Press(int id, Vector2 position)
    {
        var i = IndexOf(id);
        if (i >= 0)
        {
            Move(id, position);
            return;
        }
        contacts.Add(new Contact(id, position, position, TouchPhase.Began));
    }

    /// <summary>Moves a finger that is down; a finger that is not down is ignored.</summary>
    public void Move(int id, Vector2 position)
    {
        var i = IndexOf(id);
        if (i < 0) return;
        var c = contacts[i];
        var phase = c.Phase == TouchPhase.Stationary && position != c.Position ? TouchPhase.Moved : c.Phase;
        contacts[i] = c with { Position = position, Phase = phase };
    }

    /// <summary>Lifts a finger at <paramref name="position"/>; it reports Ended (or Canceled) this frame.</summary>
    public void Release(int id, Vector2 position, bool canceled = false)
    {
        var i = IndexOf(id);
        if (i < 0) return;
        contacts[i] = contacts[i] with { Position = position, Phase = canceled ? TouchPhase.Canceled : TouchPhase.Ended };
    }

    public void Release(int id)
    {
        if (PositionOf(id) is { } p) Release(id, p);
    }

    /// <summary>Releases every finger that is down.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < contacts.Count; i++)
            if (contacts[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) contacts[i] = contacts[i] with { Phase = TouchPhase.Ended };
    }

    /// <summary>Writes this frame's touches into <paramref name="state"/> in press order and starts the next frame.</summary>
    public void Emit(InputState state)
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            state.AddTouch(new Touch(c.Id, c.Phase, c.Position, c.Position - c.FrameStart));
        }
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            var c = contacts[i];
            if (c.Phase is TouchPhase.Ended or TouchPhase.Canceled) contacts.RemoveAt(i);
            else contacts[i] = c with { FrameStart = c.Position, Phase = TouchPhase.Stationary };
        }
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < contacts.Count; i++)
            if (contacts[i].Id == id && contacts[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return i;
        return -1;
    }

    private readonly record struct Contact(int Id, Vector2 Position, Vector2 FrameStart, TouchPhase Phase);
}
