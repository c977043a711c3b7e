using Engine;
using Game.Items;

namespace Game.Tools;

/// <summary>
/// The component of a build group (the "GroupItem" parent of a contraption's parts). Its guns fire together; after a
/// blast broke parts, the group is checked again (the split itself comes with build mode).
/// </summary>
public class IgnorCollisionItemBuilding : Component
{
    /// <summary>Every direct child carrying a <see cref="RangedWeapon"/>, in child order, fires one shot for the group.</summary>
    public void ActiveAllChild()
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponent<RangedWeapon>()?.ShootByBuild();
    }

    /// <summary>Splits the group again where its parts no longer touch; a group without broken parts stays whole.</summary>
    public void CheckCollisions() { }
}
