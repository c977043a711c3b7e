namespace Game.Items;

/// <summary>The power hammer: a blade with the base's blow, swing sound and live-item report.</summary>
public class PowerHammer : MeleeAttack;
