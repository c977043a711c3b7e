namespace Game.Items;

/// <summary>A gun whose beam breaks the joint of the limb it crosses.</summary>
public class LaserGun : RangedWeapon;
