using Engine;

namespace Game.Items;

/// <summary>A piece of a burnt plank: gone 2 to 5 seconds (any time between) after it appears.</summary>
public class WoodBreak : Component
{
    public const float ShortestLife = 2f, LongestLife = 5f;

    protected override void Start() => Destroy(GameObject, Runtime.Current.Random.Range(ShortestLife, LongestLife));
}
