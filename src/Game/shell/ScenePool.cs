using Engine;

namespace Game.Shell;

/// <summary>
/// An object pool reached through a static <see cref="instance"/>: the first pool of its kind created while none is
/// alive, so the pool of a newly loaded scene takes over from the destroyed one.
/// </summary>
public abstract class ScenePool<T> : ObjectPool where T : ScenePool<T>
{
    private static readonly RunSlot<T?> slot = new();

    /// <summary>The pool of the current scene, or null.</summary>
    public static T? instance => slot.Live();

    protected override void Awake() => slot.TryAdopt((T)this);

    protected override void OnDestroy() => slot.Release((T)this);
}
