namespace Game.Shell;

/// <summary>A pooled blood or oil effect; it goes back to the blood pool's queue that <see cref="AddPoolingEffect.isRagdoll"/> names.</summary>
public class BloodRagdolEffect : AddPoolingEffect
{
    public override void AddToPool() => PoolingEffectBlood.instance?.ReturnObjectToPool(GameObject, isRagdoll);
}
