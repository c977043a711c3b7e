namespace Game.Tools;

/// <summary>A drawn laser line: a limb given it takes a laser hit. It finds no limbs by itself.</summary>
public class LaserAttack : Line;
