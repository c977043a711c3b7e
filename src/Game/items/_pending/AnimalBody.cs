using System.Numerics;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>Stand-in for the creature body until it is written; the hit operation bullets and blasts call.</summary>
public class AnimalBody : BaseMonoBehivor
{
    public virtual void AttackToBody(Vector2 position, Vector2 direction, float force) { }
}
