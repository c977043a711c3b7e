namespace Game.Ragdoll;

/// <summary>Temporary stand-in for the limb component until it lands.</summary>
public class BodyPath : BaseMonoBehivor;
