namespace Engine;

/// <summary>Marks an object the sprite slicer made from a cut sprite: the name of the object it came from and its area.</summary>
public sealed class SlicedPiece : Component
{
    public string SourceName { get; internal set; } = "";

    /// <summary>The piece's area in world units² at the time it was cut.</summary>
    public float Area { get; internal set; }
}
