using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// Build groups: a parent object named "GroupItem", tagged "ParentBuild", carrying an
/// <see cref="IgnorCollisionItemBuilding"/>; its children are the parts of one contraption. Outside build mode the
/// group carries the one rigid body of the whole contraption.
/// </summary>
public static class BuildGroups
{
    public const string GroupName = "GroupItem";
    public const string GroupTag = "ParentBuild";

    /// <summary>Mass a group's body gets per child when build mode ends, kg.</summary>
    public const float MassPerChild = 50;

    /// <summary>Mass a group split from a broken one gets per collider, and a respawned build per grouped part, kg.</summary>
    public const float MassPerPart = 100;

    /// <summary>Fastest a build body moves, units per second, so a pushed contraption never tunnels through the map.</summary>
    public const float MaxSpeed = 60;

    /// <summary>Distance from the world's origin beyond every map at which a build (a group, or a loose part) is removed, world units.</summary>
    public const float FarLimit = 500;

    /// <summary>A new empty group at <paramref name="position"/>, with no rigid body.</summary>
    public static GameObject Create(Vector3 position)
    {
        var group = new GameObject(GroupName) { Tag = GroupTag };
        group.Transform.Position = position;
        group.AddComponent<IgnorCollisionItemBuilding>();
        return group;
    }

    /// <summary>True for a transform whose object has not been destroyed.</summary>
    public static bool Alive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Transform? t) => t != null && t.GameObject.IsAlive;

    /// <summary>True for a build group.</summary>
    public static bool IsGroup(Transform? t) => t != null && t.GameObject.CompareTag(GroupTag);

    /// <summary>Takes <paramref name="body"/> out of the world at once (its colliders join the next body above, or stand still) and destroys it.</summary>
    public static void RemoveBody(Rigidbody2D? body)
    {
        if (!body.Exists()) return;
        body.Enabled = false;
        EngineObject.Destroy(body);
    }

    /// <summary>Gives <paramref name="go"/> a dynamic rigid body of <paramref name="mass"/> kg with the build speed cap.</summary>
    public static Rigidbody2D AddBody(GameObject go, float mass)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.MaxSpeed = MaxSpeed;
        return body;
    }
}
