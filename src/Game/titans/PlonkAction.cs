using Engine;

namespace Game.Titans;

/// <summary>Base of the Plonk-kind characters; registers the character in the HUD's Plonk list while it exists.</summary>
public class PlonkAction : Component;
