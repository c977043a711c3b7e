using Engine;

namespace Game.Items;

/// <summary>The zombie's root marker: the layers it searches for ragdolls.</summary>
public sealed class ZombieCtrl : Component
{
    public LayerMask mask;
}
