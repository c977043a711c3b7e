using Engine;

namespace Game.Shell;

/// <summary>A countdown display of the test scenes; it has no behaviour.</summary>
public sealed class CountDownTime : Component
{
}
