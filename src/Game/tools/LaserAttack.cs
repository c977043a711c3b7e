namespace Game.Tools;

/// <summary>A drawn laser line; hurts the limbs it crosses as a laser.</summary>
public class LaserAttack : Line;
