namespace Game.Items;

/// <summary>The hand grenade: a plain fused explosive with the base's start, blast and sweep.</summary>
public class Grenade : Explosives;
