namespace Game.Tools;

/// <summary>The size editor: 50 to 500 % of each selected object's size.</summary>
public class ResizePropertiesController() : SliderPropertiesController(50, 500)
{
    protected override string EditName => "Size";

    protected override float? ValueOf(SelectableObject selected) => selected.GetSize();

    protected override void ApplyTo(SelectableObject target, float value) => target.SetSize((int)value);
}
