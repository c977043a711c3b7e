namespace Engine;

/// <summary>A sprite swap in an <see cref="AnimationClip"/>: from <see cref="Time"/> (seconds) on, the renderer shows <see cref="Sprite"/>.</summary>
public readonly record struct SpriteKeyframe(float Time, Sprite? Sprite);
