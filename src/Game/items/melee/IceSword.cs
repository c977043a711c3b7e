using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>The ice sword: a blade whose blow also freezes the limb it hurts.</summary>
public class IceSword : MeleeAttack
{
    protected override void HitLimb(BodyPath limb, Collision2D collision)
    {
        base.HitLimb(limb, collision);
        limb.AffectIce();
    }
}
