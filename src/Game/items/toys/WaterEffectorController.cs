using Engine;

namespace Game.Items;

/// <summary>A water area: where a collider enters it, a splash (<see cref="waterDropPrefap"/>) is made on the water's own outline.</summary>
public class WaterEffectorController : Component, ITriggerHandler
{
    /// <summary>The splash.</summary>
    public GameObject? waterDropPrefap;

    [NoCopy] private Collider2D? water;

    protected override void Awake() => water = GetComponent<Collider2D>();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (waterDropPrefap == null || !water.Exists()) return;
        var at = water.ClosestPoint(other.Transform.Position.ToVector2()).ToVector3(0);
        Instantiate(waterDropPrefap, at, waterDropPrefap.Transform.Rotation);
        Log.Debug($"splash at {at}");
    }
}
