namespace Game.Shell;

/// <summary>A pooled explosion effect; it goes back to the explosion pool.</summary>
public class Explosion10Pool : AddPoolingEffect
{
    public override void AddToPool() => PoolingEffectExplosive.instance?.ReturnObjectToPool(GameObject);
}
