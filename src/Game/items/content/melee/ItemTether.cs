using Engine;

namespace Game.Items;

/// <summary>Draws its object's line from one part of an item to another every frame (the shell arm's sleeve).</summary>
internal sealed class ItemTether : Component, ILateUpdatable
{
    public Transform? from;

    public Transform? to;

    [NoCopy] private LineRenderer? line;

    protected override void Awake() => line = GetComponent<LineRenderer>();

    public void LateUpdate()
    {
        if (!line.Exists() || from == null || to == null) return;
        line.PositionCount = 2;
        line.SetPosition(0, from.Position);
        line.SetPosition(1, to.Position);
    }
}
