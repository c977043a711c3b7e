namespace Game.Items;

/// <summary>The laser gun: a limb given it as a source takes a laser hit, which breaks its joint; the gun itself shoots as a plain ranged weapon.</summary>
public class LaserGun : RangedWeapon;
