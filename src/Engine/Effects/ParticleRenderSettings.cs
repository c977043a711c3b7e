namespace Engine;

/// <summary>How particles are drawn: a sprite (as wide as the particle, keeping its aspect) or a plain shape, and their sorting.</summary>
public sealed class ParticleRenderSettings : ICopyByValue
{
    public Sprite? Sprite { get; set; }
    public ParticleRenderShape Shape { get; set; } = ParticleRenderShape.Circle;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
}
