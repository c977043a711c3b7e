using Engine;

namespace Game.Items;

/// <summary>Marks the machete, a themed blade; its cutting comes from its <see cref="MeleeAttack"/>.</summary>
public class WeaponJason : Component
{
}
