using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// A Plonk-kind character: an item-bar character that is neither a ragdoll nor a titan. It is listed in the HUD's Plonk
/// list from its start until it goes, which makes it a target of the titans' skills; they aim at
/// <see cref="startPosition"/>.
/// </summary>
public class PlonkAction : Component
{
    /// <summary>The body titan skills aim at: the rigid body of the root's first child.</summary>
    public Rigidbody2D? startPosition;

    protected override void Start() => UIController.Instance?.UpdatePlonkCount?.Invoke(this, true);

    protected override void OnDestroy() => UIController.Instance?.UpdatePlonkCount?.Invoke(this, false);
}
