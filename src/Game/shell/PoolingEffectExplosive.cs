namespace Game.Shell;

/// <summary>The pool of explosion effects; the scene's pool is <see cref="instance"/>.</summary>
public class PoolingEffectExplosive : ObjectPool
{
    /// <summary>The pool of the current scene: the first one created while none is alive.</summary>
    public static PoolingEffectExplosive? instance => slot.Live();

    private static readonly RunSlot<PoolingEffectExplosive?> slot = new();

    protected override void Awake()
    {
        slot.TryAdopt(this);
    }

    protected override void OnDestroy()
    {
        slot.Release(this);
    }
}
