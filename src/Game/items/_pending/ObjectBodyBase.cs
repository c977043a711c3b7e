using System.Numerics;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>Stand-in for the breakable item body until it is written; the hit operations bullets and blasts call.</summary>
public abstract class ObjectBodyBase : BaseMonoBehivor
{
    public virtual void ExploisionToBody(Vector2 force) { }

    public virtual void ShootToBody(Vector2 pos, Vector2 force, Vector2 direction) { }
}
