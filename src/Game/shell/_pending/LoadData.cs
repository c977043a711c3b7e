using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the data-table registry until it lands; same member names.</summary>
public sealed class LoadData : Component
{
    private static SceneSlot<LoadData> held;

    public DataItemSaved? dataItemSaved;
    public CharacterCreatorData? characterCreatorData;

    public static LoadData? instance => held.Value;

    protected override void Awake() => held.TryAdopt(this);
}
