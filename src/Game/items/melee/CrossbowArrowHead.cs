namespace Game.Items;

/// <summary>The bolt spear: a blade with the base's blow, swing sound and live-item report.</summary>
public class CrossbowArrowHead : MeleeAttack;
