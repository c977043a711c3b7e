namespace Game.Tools;

/// <summary>The fire-rate editor: 0 to 200 % of each selected gun's rate of fire.</summary>
public class ShotSpeedPropertiesController() : SliderPropertiesController(0, 200)
{
    protected override string EditName => "Fire rate";

    protected override float? ValueOf(SelectableObject selected) => selected.GetBulletFireRate() * 100;

    protected override void ApplyTo(SelectableObject target, float value) => target.SetShootDuration(value);
}
