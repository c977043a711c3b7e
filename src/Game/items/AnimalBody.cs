using System.Numerics;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>Base of creature bodies: the hit operation bullets and blasts call (a plain body ignores it).</summary>
public class AnimalBody : BaseMonoBehivor
{
    public virtual void AttackToBody(Vector2 position, Vector2 direction, float force) { }
}
