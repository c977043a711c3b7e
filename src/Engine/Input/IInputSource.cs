namespace Engine;

/// <summary>Fills the <see cref="InputState"/> at the start of each frame: the desktop window, a recorded script, or a test.</summary>
public interface IInputSource
{
    void Poll(InputState state, int frame);
}
