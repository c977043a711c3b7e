namespace Game.Tools;

/// <summary>The spin speed editor: 0 to 200 %. It always opens at 100, and opening it applies 100 when the slider stood elsewhere.</summary>
public class SpinSpeedPropertiesController() : SliderPropertiesController(0, 200)
{
    protected override string EditName => "Spin speed";

    protected override bool AppliesWhenShown => true;

    protected override float? ValueOf(SelectableObject selected) => null;

    protected override void ApplyTo(SelectableObject target, float value) => target.SetSpinSpeed(value);
}
