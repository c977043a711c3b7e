using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>Stand-in for the material block base until it is written; the hit operation bullets call.</summary>
public abstract class MaterialItem : Component
{
    public abstract void ActiveMaterial(Vector2 pos);
}
