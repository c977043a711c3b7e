namespace Game.Items;

/// <summary>The air bomb: a plain fused explosive with the base's start, blast and sweep.</summary>
public class AirBoom : Explosives;
