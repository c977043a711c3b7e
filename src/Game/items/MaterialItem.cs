using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>Base of material blocks: the activation bullets call (a plain block ignores it).</summary>
public abstract class MaterialItem : Component
{
    public abstract void ActiveMaterial(Vector2 pos);
}
