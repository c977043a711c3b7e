using Engine;

namespace Game.Titans;

/// <summary>Marks a Plonk-kind character; it does nothing on its own (the HUD's Plonk list holds what is passed to <see cref="Game.Shell.UIController.UpdatePlonkCount"/>).</summary>
public class PlonkAction : Component
{
    /// <summary>The body titan skills aim at.</summary>
    public Rigidbody2D? startPosition;
}
