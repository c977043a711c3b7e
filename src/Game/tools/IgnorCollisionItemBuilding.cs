using Engine;
using Game.Items;

namespace Game.Tools;

/// <summary>
/// The component of a build group (the "GroupItem" parent of a contraption's parts). Its guns fire together; a group
/// is never split, so it stays whole after a blast broke parts.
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

    /// <summary>Called after a blast broke parts; does nothing, the group stays whole.</summary>
    public void CheckCollisions() { }
}
