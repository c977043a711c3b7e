namespace Game.Items;

/// <summary>The axe: a blade with the base's blow, swing sound and live-item report.</summary>
public class Axe : MeleeAttack;
