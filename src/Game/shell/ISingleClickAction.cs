using System.Numerics;

namespace Game.Shell;

/// <summary>An object that answers a single tap on it; the grab tool passes the tap's screen position.</summary>
public interface ISingleClickAction
{
    void OnClick(Vector2 pos);
}
