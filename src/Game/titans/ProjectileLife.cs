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

    [NoCopy] private RectF area;

    [NoCopy] private bool cameIn;

    protected override void Start()
    {
        area = MapArea.Current;
        Destroy(GameObject, lifetime);
    }

    public void Update()
    {
        if (area.Contains(Transform.Position.ToVector2())) cameIn = true;
        else if (cameIn) Destroy(GameObject);
    }
}
