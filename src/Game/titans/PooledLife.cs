using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Ends the flight of a pooled titan projectile that nothing else sends back (a bullet fired without its own lifetime,
/// a meteor that meets nothing it bursts on): <see cref="lifetime"/> seconds after it is handed out, or as soon as it
/// leaves the map's area, it goes back to its own pool (or is destroyed when it has none).
/// </summary>
public class PooledLife : Component, IUpdatable
{
    /// <summary>Seconds a copy flies at most; default 10.</summary>
    public float lifetime = 10;

    /// <summary>Seconds since the copy was handed out.</summary>
    [NoCopy] public float age;

    [NoCopy] private RectF area;

    protected override void OnEnable()
    {
        age = 0;
        area = MapArea.Current;
    }

    public void Update()
    {
        age += Time.DeltaTime;
        if (age >= lifetime || !area.Contains(Transform.Position.ToVector2())) SendHome(GameObject);
    }

    /// <summary>Back to the pool that made <paramref name="copy"/>; destroyed when that pool is gone.</summary>
    public static void SendHome(GameObject copy)
    {
        if (PooledCopy.HomeOf(copy) is { } home) home.ReturnObjectToPool(copy);
        else Destroy(copy);
    }
}
