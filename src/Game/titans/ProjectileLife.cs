using Engine;

namespace Game.Titans;

/// <summary>
/// Ends a titan projectile that would otherwise fly on for ever: it is destroyed <see cref="lifetime"/> seconds after it
/// starts or as soon as it leaves the map's area, whichever comes first. One that starts outside the area (a gun
/// thrown in from beyond the map's edge) goes when it leaves the area after it has come in.
/// </summary>
public class ProjectileLife : Component, IUpdatable
{
    /// <summary>Seconds the projectile lives at most; default 10.</summary>
    public float lifetime = 10;

    /// <summary>How far outside the map's area it may be before it goes, units; default 0 (one made outside on purpose sets more).</summary>
    public float margin;

    [NoCopy] private RectF area;

    [NoCopy] private bool cameIn;

    protected override void Start()
    {
        var map = MapArea.Current;
        area = RectF.FromMinMax(map.Min - new System.Numerics.Vector2(margin), map.Max + new System.Numerics.Vector2(margin));
        Destroy(GameObject, lifetime);
    }

    public void Update()
    {
        if (area.Contains(Transform.Position.ToVector2())) cameIn = true;
        else if (cameIn) Destroy(GameObject);
    }
}
