using Game.Items;

namespace Game.Tools;

/// <summary>
/// A selectable gun: edits reach all its bodies and sprites, its outline is drawn as a limb's, and the shooting
/// settings go to the gun itself (<see cref="IRangedPropertiesControl"/> on the same object), which keeps each
/// percentage as a multiplier. Spin speed does nothing on a gun.
/// </summary>
public class RangedWeaponeObject : MultiBodySelectable
{
    private IRangedPropertiesControl Gun =>
        GetComponent<IRangedPropertiesControl>() ?? throw Unsupported("shooting settings without a gun");

    public override void SetShootDuration(float percent) => Gun.SetShootDuration(percent);

    public override void SetBulletSpeed(float percent) => Gun.SetBulletSpeed(percent);

    public override void SetBulletSize(float percent) => Gun.SetBulletSize(percent);

    public override void SetSpinSpeed(float percent)
    {
    }

    public override float GetBulletFireRate() => Gun.GetBulletFireRate();

    public override float GetBulletSpeed() => Gun.GetBulletSpeed();

    public override float GetBulletSize() => Gun.GetBulletSize();
}
