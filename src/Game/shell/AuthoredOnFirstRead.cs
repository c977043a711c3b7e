namespace Game.Shell;

/// <summary>
/// Fills one or more tables the first time any of them is read: for authored contents that take too long to make at
/// every start-up (painted pictures), and that many runs never read.
/// </summary>
public sealed class AuthoredOnFirstRead(Action fill)
{
    private Action? pending = fill;

    /// <summary>Runs the fill, once.</summary>
    public void Ensure()
    {
        var run = pending;
        if (run == null) return;
        pending = null;
        run();
    }
}
