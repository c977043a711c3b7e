namespace Game.Tools;

/// <summary>
/// The health editor: 50 to 500 % of each selected limb's health at selection. It always opens at 100, and opening it
/// applies 100 when the slider stood elsewhere, which gives each limb back the health it had when it was selected.
/// </summary>
public class HealthPropertiesController() : SliderPropertiesController(50, 500)
{
    protected override string EditName => "Health";

    protected override bool AppliesWhenShown => true;

    protected override float? ValueOf(SelectableObject selected) => null;

    protected override void ApplyTo(SelectableObject target, float value) => target.SetHealth(value);
}
