namespace Game.Items;

/// <summary>The walking robot's rocket launcher: a robot gun that fires its plain projectile, the rocket.</summary>
public sealed class RobotRpg : RoboAttack;
