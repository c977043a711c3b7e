namespace Game.Shell;

/// <summary>The pool of explosion effects; the scene's pool is <see cref="instance"/>.</summary>
public class PoolingEffectExplosive : ObjectPool
{
    /// <summary>The pool of the current scene: the first one created while none is alive.</summary>
    public static PoolingEffectExplosive? instance;

    protected override void Awake()
    {
        if (!instance) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
