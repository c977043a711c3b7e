namespace Game.Shell;

/// <summary>The pool of the flash shown where a teleport portal moves a body; the scene's pool is <see cref="ScenePool{T}.instance"/>.</summary>
public class PoolingEffectStart : ScenePool<PoolingEffectStart>;
