using Engine;

namespace Game.Items;

/// <summary>Base of the zombie's parts: the zombie's <see cref="ZombieCtrl"/> they belong to.</summary>
public class ZombieBase : Component
{
    public ZombieCtrl? zombieCtrl;

    public void SetZombieCtrl(ZombieCtrl zombieCtrl) => this.zombieCtrl = zombieCtrl;
}
