namespace Game.Tools;

/// <summary>A kind button of the rope panel: a click chooses its <see cref="rope"/> kind, or turns the tool off when that kind is the chosen one.</summary>
public class RopeSelector : Shell.UISelectedButtton
{
    /// <summary>The rope kind this button stands for.</summary>
    public RopeType rope;

    /// <summary>The rope tool, given as argument 0 of the set-up.</summary>
    public RopeController? controller;

    public override void SetupButton(Action? callback, object[]? args)
    {
        base.SetupButton(callback, args);
        if (args is [RopeController tool, ..]) controller = tool;
    }

    /// <summary>The ordinary click (sound, analytics), then the choice of kind.</summary>
    public override void ButtonClicked()
    {
        base.ButtonClicked();
        controller?.SetNaturalSelected(this);
    }
}
