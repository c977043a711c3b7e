using Engine;

namespace Game.Titans;

/// <summary>
/// Root component of a titan. Limbs, the touch hub, the grab tool and weapons find a titan by looking for it among a
/// body part's parents.
/// </summary>
public class TitanAction : Component
{
    public bool isDeath;
    public bool isControl;
    public bool isAttack;
    public bool isFly;

    /// <summary>Attacks left in the current chain.</summary>
    public int amountAttack;

    /// <summary>The titan's death, called when a limb it needs is lost.</summary>
    public virtual void Dead() => isDeath = true;
}
