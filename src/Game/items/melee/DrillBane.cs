namespace Game.Items;

/// <summary>The drill: a blade with the base's blow, swing sound and live-item report.</summary>
public class DrillBane : MeleeAttack;
