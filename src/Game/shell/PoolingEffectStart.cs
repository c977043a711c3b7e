namespace Game.Shell;

/// <summary>The pool of the flash shown where a teleport portal moves a body; the scene's pool is <see cref="instance"/>.</summary>
public class PoolingEffectStart : ObjectPool
{
    /// <summary>The pool of the current scene: the first one created while none is alive.</summary>
    public static PoolingEffectStart? instance;

    protected override void Awake()
    {
        if (!instance) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
