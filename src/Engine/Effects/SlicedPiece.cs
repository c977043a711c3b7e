namespace Engine;

/// <summary>
/// Marks an object the sprite slicer made from a cut sprite: the name of the object it came from and its area. The
/// marked pieces alive in the run are counted (<see cref="LiveCount"/>), so a game can cap how many it keeps.
/// </summary>
public sealed class SlicedPiece : Component
{
    private static readonly RunSlot<int> live = new();

    /// <summary>Pieces that woke in this run and are not destroyed yet.</summary>
    public static int LiveCount => live.Value;

    public string SourceName { get; internal set; } = "";

    /// <summary>The piece's area in world units² at the time it was cut.</summary>
    public float Area { get; internal set; }

    protected override void Awake() => live.Value++;

    protected override void OnDestroy() => live.Value--;
}
