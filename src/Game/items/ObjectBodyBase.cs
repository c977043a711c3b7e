using System.Numerics;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>Base of breakable item bodies: the hit operations bullets and blasts call (a plain body ignores them).</summary>
public abstract class ObjectBodyBase : BaseMonoBehivor
{
    public virtual void ExploisionToBody(Vector2 force) { }

    public virtual void ShootToBody(Vector2 pos, Vector2 force, Vector2 direction) { }

    /// <summary>A cut: slices the body along the line through <paramref name="position"/> in <paramref name="direction"/> when <paramref name="damage"/> exceeds its break threshold.</summary>
    public virtual void AttackToBody(Vector2 position, Vector2 direction, int damage) { }
}
