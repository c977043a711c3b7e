namespace Game.Items;

/// <summary>Marks the zombie's attack object, the claw it switches on when it stands at a ragdoll.</summary>
public sealed class ZombieAttack : ZombieBase;
