using Engine;

namespace Game.Shell;

/// <summary>A warning about the input system shown in the test scenes; it has no behaviour.</summary>
public sealed class InputSystemWarning : Component
{
}
