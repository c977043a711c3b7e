using Engine;

namespace Game.Items;

/// <summary>Removes its object <see cref="time"/> seconds (default 10) after it starts.</summary>
public class AutoDestroy : Component
{
    public float time = 10f;

    protected override void Start() => Destroy(GameObject, time);
}
