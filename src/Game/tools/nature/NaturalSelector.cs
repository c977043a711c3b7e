namespace Game.Tools;

/// <summary>A power button of the nature panel: a click chooses its <see cref="natural"/> power, or turns the tool off when that power is the chosen one.</summary>
public class NaturalSelector : ToolSelector<NaturalController>
{
    /// <summary>The power this button stands for.</summary>
    public Natural natural;

    protected override void Choose(NaturalController tool) => tool.SetNaturalSelected(this);
}
