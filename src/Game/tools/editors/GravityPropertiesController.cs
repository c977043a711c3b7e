namespace Game.Tools;

/// <summary>The gravity editor: 0 to 200 % of the world's gravity on each selected object's bodies.</summary>
public class GravityPropertiesController() : SliderPropertiesController(0, 200)
{
    protected override string EditName => "Gravity";

    protected override float? ValueOf(SelectableObject selected) => selected.GetGravity();

    protected override void ApplyTo(SelectableObject target, float value) => target.SetGravity(value);
}
