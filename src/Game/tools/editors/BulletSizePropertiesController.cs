namespace Game.Tools;

/// <summary>The bullet size editor: 0 to 200 % of the size of each selected gun's bullets.</summary>
public class BulletSizePropertiesController() : SliderPropertiesController(0, 200)
{
    protected override string EditName => "Bullet size";

    protected override float? ValueOf(SelectableObject selected) => selected.GetBulletSize() * 100;

    protected override void ApplyTo(SelectableObject target, float value) => target.SetBulletSize(value);
}
