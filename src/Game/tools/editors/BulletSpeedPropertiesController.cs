namespace Game.Tools;

/// <summary>The bullet speed editor: 0 to 200 % of the speed of each selected gun's bullets.</summary>
public class BulletSpeedPropertiesController() : SliderPropertiesController(0, 200)
{
    protected override string EditName => "Bullet speed";

    protected override float? ValueOf(SelectableObject selected) => selected.GetBulletSpeed() * 100;

    protected override void ApplyTo(SelectableObject target, float value) => target.SetBulletSpeed(value);
}
