namespace Game.Items;

/// <summary>The tank: every tap kicks the tank back at its muzzle, whether or not the cool-down let a shell go.</summary>
public class TankController : ActiveCannon
{
    public override void ShotClick()
    {
        base.ShotClick();
        if (HasMuzzle) Vibration(MuzzlePoint);
    }
}
