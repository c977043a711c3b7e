using Engine;

namespace Game.Titans;

/// <summary>
/// Ends a titan projectile that would otherwise fly on for ever: it is destroyed <see cref="lifetime"/> seconds after it
/// starts or as soon as it leaves the map's area, whichever comes first.
/// </summary>
public class ProjectileLife : Component, IUpdatable
{
    /// <summary>Seconds the projectile lives at most; default 10.</summary>
    public float lifetime = 10;

    [NoCopy] private RectF area;

    protected override void Start()
    {
        area = MapArea.Current;
        Destroy(GameObject, lifetime);
    }

    public void Update()
    {
        if (!area.Contains(Transform.Position.ToVector2())) Destroy(GameObject);
    }
}
