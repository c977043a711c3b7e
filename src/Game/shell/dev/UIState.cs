using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>A panel state of the test scenes with a log view; it has no behaviour.</summary>
public sealed class UIState : Component
{
    public ScrollRect? logScroller;
}
