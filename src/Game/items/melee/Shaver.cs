namespace Game.Items;

/// <summary>The shaver: a blade with the base's blow, swing sound and live-item report.</summary>
public class Shaver : MeleeAttack;
