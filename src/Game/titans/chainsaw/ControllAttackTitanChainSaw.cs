using Engine;

namespace Game.Titans;

/// <summary>The chainsaw titan's skill switch: starts and stops the ring of saws, starts the slash storm and the pull.</summary>
public class ControllAttackTitanChainSaw : Component
{
    public AttackByChainSaw? attackByChainSaw;

    public AttackPull? attackPull;

    public AttackByMasterYi? attackByMasterYi;

    /// <summary>Starts the ring of saws.</summary>
    public void AttackChainSaw() => attackByChainSaw?.Init();

    /// <summary>Stops the ring of saws.</summary>
    public void EndAttackChainSaw() => attackByChainSaw?.HideAttack();

    /// <summary>Starts the slash storm.</summary>
    public void AttackMasterYi() => attackByMasterYi?.Init();

    /// <summary>Starts the pull (nothing in the chain does).</summary>
    public void AttackPull() => attackPull?.Init();
}
