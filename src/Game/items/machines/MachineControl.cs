using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Items;

/// <summary>The control of a machine: a tap on the machine runs the listeners its template wired (the machine's switch).</summary>
public class MachineControl : Component, ISingleClickAction
{
    public ListenerList onTap = new();

    public void OnClick(Vector2 pos)
    {
        _ = pos;
        onTap.Invoke();
    }
}
