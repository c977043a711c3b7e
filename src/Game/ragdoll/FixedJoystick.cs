namespace Game.Ragdoll;

/// <summary>A stick whose background stays where the scene put it.</summary>
public class FixedJoystick : Joystick;
