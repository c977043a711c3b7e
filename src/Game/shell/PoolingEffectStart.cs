namespace Game.Shell;

/// <summary>The pool of the flash shown where a teleport portal moves a body; the scene's pool is <see cref="instance"/>.</summary>
public class PoolingEffectStart : ObjectPool
{
    /// <summary>The pool of the current scene: the first one created while none is alive.</summary>
    public static PoolingEffectStart? instance => slot.Live();

    private static readonly RunSlot<PoolingEffectStart?> slot = new();

    protected override void Awake()
    {
        slot.TryAdopt(this);
    }

    protected override void OnDestroy()
    {
        slot.Release(this);
    }
}
