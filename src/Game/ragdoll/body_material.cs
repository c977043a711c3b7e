namespace Game.Ragdoll;

/// <summary>What a limb is made of; decides what melee hits do (human bleeds, steel sparks, rubble shrugs them off).</summary>
public enum body_material
{
    human = 0,
    steal = 1,
    rubble = 2,
}
