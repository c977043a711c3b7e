using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// One slash of the chainsaw titan's slash clone: a saw that strikes once. Only its first hit on a limb counts, it
/// always spares the chainsaw family's parts, and it pushes along its right axis or against it with equal chance.
/// </summary>
public class AttackAnim : SawAttack
{
    /// <summary>Set by the first hit and never cleared.</summary>
    public bool isAttack;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (isAttack || Struck(other, TitanChainSaw.FamilyTag) is not { } limb) return;
        isAttack = true;
        var right = Transform.Right.ToVector2();
        Cut(other, limb, Runtime.Current.Random.Range(0, 1) == 1 ? -right : right);
    }
}
