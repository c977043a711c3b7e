namespace Game.Tools;

/// <summary>A selectable multi-body item: edits reach all its bodies and sprites; its outline frame lies five pixels outside its sprite.</summary>
public class ItemObject : MultiBodySelectable
{
    protected override void CreatOutlineObject() => selectedVisible = OutlineAround(padding: 5);
}
