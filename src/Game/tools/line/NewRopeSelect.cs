using Game.Services;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// A kind button of the line panel: a click chooses its <see cref="rope"/> kind, or turns the tool off when that kind
/// is the chosen one. A locked button carries the rewarded lock mark, armed with the button's name.
/// </summary>
public class NewRopeSelect : ToolSelector<NewItemRopeCtrl>
{
    /// <summary>The line kind this button stands for.</summary>
    public RopeType rope;

    /// <summary>The button carries a rewarded-unlock lock.</summary>
    public bool isLock;

    /// <summary>The selector's set-up; a locked button then gets its lock mark.</summary>
    public override void SetupButton(Action? callback, object[]? args)
    {
        base.SetupButton(callback, args);
        if (!isLock || GameReferences.InstanceIfAny?.lockMark is not { } mark) return;
        Instantiate(mark, Transform).GetComponent<LockItem>()?.SetUpLock(GameObject.Name);
    }

    protected override void Choose(NewItemRopeCtrl tool) => tool.SetNaturalSelected(this);
}
