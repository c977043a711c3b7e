using Game.Shell;

namespace Game.Tools;

/// <summary>
/// A choice button of a tool's panel: argument 0 of its set-up is its tool (<see cref="controller"/>), and a click runs
/// the ordinary click (sound, analytics) and then hands the button to the tool, which chooses or drops its choice.
/// </summary>
public abstract class ToolSelector<TTool> : UISelectedButtton where TTool : class
{
    /// <summary>The tool, given as argument 0 of the set-up.</summary>
    public TTool? controller;

    public override void SetupButton(Action? callback, object[]? args)
    {
        base.SetupButton(callback, args);
        if (args is [TTool tool, ..]) controller = tool;
    }

    public override void ButtonClicked()
    {
        base.ButtonClicked();
        if (controller != null) Choose(controller);
    }

    /// <summary>The tool's reaction to this button's click.</summary>
    protected abstract void Choose(TTool tool);
}
