namespace Game.Items;

/// <summary>A robot's rapid-fire gun: a robot gun with its defaults.</summary>
public sealed class RobotAuto : RoboAttack;
