namespace Game.Items;

/// <summary>The stake (and the pieces of broken wooden weapons): a blade with the base's blow, swing sound and live-item report.</summary>
public class StableWood : MeleeAttack;
