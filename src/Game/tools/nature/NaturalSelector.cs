namespace Game.Tools;

/// <summary>A power button of the nature panel: a click chooses its <see cref="natural"/> power, or turns the tool off when that power is the chosen one.</summary>
public class NaturalSelector : Shell.UISelectedButtton
{
    /// <summary>The power this button stands for.</summary>
    public Natural natural;

    /// <summary>The nature tool, given as argument 0 of the set-up.</summary>
    public NaturalController? controller;

    public override void SetupButton(Action? callback, object[]? args)
    {
        base.SetupButton(callback, args);
        if (args is [NaturalController tool, ..]) controller = tool;
    }

    /// <summary>The ordinary click (sound, analytics), then the choice of power.</summary>
    public override void ButtonClicked()
    {
        base.ButtonClicked();
        controller?.SetNaturalSelected(this);
    }
}
