namespace Game.Items;

/// <summary>The acid grenade: a fused explosive whose blast (its visual) sprays acid drops.</summary>
public class AxitGrenade : Explosives;
