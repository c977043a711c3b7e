namespace Engine;

/// <summary>Touches, pointer, buttons and keys of the current frame, filled by the host's input source.</summary>
public sealed class InputState
{
    internal void BeginFrame()
    {
    }
}
