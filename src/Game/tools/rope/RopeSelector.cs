namespace Game.Tools;

/// <summary>A kind button of the rope panel: a click chooses its <see cref="rope"/> kind, or turns the tool off when that kind is the chosen one.</summary>
public class RopeSelector : ToolSelector<RopeController>
{
    /// <summary>The rope kind this button stands for.</summary>
    public RopeType rope;

    protected override void Choose(RopeController tool) => tool.SetNaturalSelected(this);
}
