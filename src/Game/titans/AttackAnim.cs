namespace Game.Titans;

/// <summary>An animated titan saw strike; hurts limbs as a bullet.</summary>
public class AttackAnim : SawAttack;
