namespace Game.Items;

/// <summary>The sword: a blade with the base's blow, swing sound and live-item report.</summary>
public class Sword : MeleeAttack;
