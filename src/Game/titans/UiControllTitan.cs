using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The direct-control panel of a titan, beside the ragdoll panel on the same object.</summary>
public class UiControllTitan : ControllCharacter
{
    /// <summary>The titan under direct control.</summary>
    public TitanAction? titan;

    /// <summary>Attacks the controlled titan has, copied when control begins.</summary>
    public int amountAttack;

    /// <summary>Puts <paramref name="target"/> under direct control: keeps it, copies its attack count and marks it controlled.</summary>
    public void SetTitanCtrl(TitanAction target)
    {
        titan = target;
        amountAttack = target.amountAttack;
        target.isControl = true;
        SetUpWhenGoControll();
    }
}
