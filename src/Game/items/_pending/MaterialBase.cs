using Engine;

namespace Game.Items;

/// <summary>Stand-in for the material body until it is written; the hit operations bullets and blasts call.</summary>
public class MaterialBase : Component
{
    public virtual void Shoot(object[] args) { }

    public virtual void Exploision(object[] args) { }
}
