namespace Engine;

/// <summary>
/// One mouse button over one frame: whether it is held at the frame's poll, and whether it went down or up at any
/// window poll since the previous frame (a click between two frames went down and up, and is no longer held).
/// </summary>
public readonly record struct ButtonFrame(bool Held, bool WentDown = false, bool WentUp = false)
{
    /// <summary>Pressed and let go again, both since the previous frame.</summary>
    public bool ClickedBetweenFrames => WentDown && !Held;

    /// <summary>Let go and pressed again, both since the previous frame.</summary>
    public bool PressedAgainBetweenFrames => WentUp && Held;
}

/// <summary>
/// Keeps a button's state from every window poll between two frames, so a press and a release that both fall
/// between two frames still reach the game.
/// </summary>
public sealed class ButtonSampler
{
    private bool held;
    private bool wentDown;
    private bool wentUp;

    /// <summary>One window poll's state of the button.</summary>
    public void Sample(bool down)
    {
        if (down && !held) wentDown = true;
        if (!down && held) wentUp = true;
        held = down;
    }

    /// <summary>The button over the frame that starts now; the edges start again from here.</summary>
    public ButtonFrame TakeFrame()
    {
        var frame = new ButtonFrame(held, wentDown, wentUp);
        wentDown = wentUp = false;
        return frame;
    }
}
