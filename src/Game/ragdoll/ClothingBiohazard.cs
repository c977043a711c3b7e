namespace Game.Ragdoll;

/// <summary>The protective suit: dresses like any clothing and then keeps gas and acid away from the wearer.</summary>
public class ClothingBiohazard : ClothingAttachController
{
    public override void Apply(RagdollController? target)
    {
        if (TryDress(target)) target.isProtect = true;
    }
}
