namespace Game.Shell;

/// <summary>The pool of explosion effects; the scene's pool is <see cref="ScenePool{T}.instance"/>.</summary>
public class PoolingEffectExplosive : ScenePool<PoolingEffectExplosive>;
