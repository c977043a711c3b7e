using Engine;

namespace Game.Shell;

/// <summary>Logs what a press of the first mouse button lands on: "Zov" followed by the hit object, on the default layers.</summary>
public sealed class ClickPath : Component, IUpdatable
{
    public void Update()
    {
        var input = Runtime.Current.Input;
        if (!input.GetMouseButtonDown(0)) return;
        var hit = WorldPick.ColliderAt(WorldPick.ToWorld(input.PointerPosition), Physics2D.DefaultRaycastLayers);
        if (hit != null) Log.Info(GameConst.LogTitle + hit.GameObject);
    }
}
