using Engine;

namespace Game.Items;

/// <summary>Base of material bodies: the hit operations bullets and blasts call (a plain body ignores them).</summary>
public class MaterialBase : Component
{
    public virtual void Shoot(object[] args) { }

    public virtual void Exploision(object[] args) { }
}
