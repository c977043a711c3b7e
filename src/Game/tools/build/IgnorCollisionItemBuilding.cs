using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tools;

/// <summary>
/// The component of a build group (see <see cref="BuildGroups"/>): its guns fire together, and after a blast or a cut
/// it splits into the clusters of parts that still touch. Its push latch lets a blast push the group once.
/// A group left with no parts removes itself.
/// </summary>
public class IgnorCollisionItemBuilding : BaseMonoBehivor, ILateUpdatable
{
    /// <summary>Seconds after a split before a powered part that fell off is removed: at least, at most.</summary>
    public const float FallenPartMinSeconds = 2, FallenPartMaxSeconds = 10;

    /// <summary>Every direct child carrying a <see cref="RangedWeapon"/>, in child order, fires one shot for the group.</summary>
    public void ActiveAllChild()
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponent<RangedWeapon>()?.ShootByBuild();
    }

    /// <summary>Called when a part leaves the group; collisions between parts are never switched off, so there is nothing to restore.</summary>
    public void RestoreCollision(Collider2D collider)
    {
    }

    /// <summary>
    /// Splits the group into clusters of parts whose colliders touch, directly or through other parts of the group
    /// (bounding boxes overlapping). Each cluster of two colliders or more becomes a new group with a body of 100 kg
    /// per collider; its powered parts fall off and go 2 to 10 s later. A part that touches nothing falls on its own,
    /// with its own body of its <see cref="MaterialBuilding.mass"/>. The emptied group goes. In build mode nothing
    /// gets a body.
    /// </summary>
    public void CheckCollisions()
    {
        var colliders = GetComponentsInChildren<Collider2D>();
        var assigned = new HashSet<Collider2D>();
        foreach (var c in colliders)
        {
            if (!c || assigned.Contains(c)) continue;
            var cluster = Cluster(c, colliders);
            assigned.UnionWith(cluster);
            Log.Debug($"Zov First {cluster.Count}");
            if (cluster.Count > 1) SetNewGroupItem(cluster);
            else if (PartOf(c.Transform) is { } alone) Release(alone);
        }
    }

    /// <summary>Removes the group once it has no parts left.</summary>
    public void LateUpdate()
    {
        if (Transform.ChildCount == 0) Destroy(GameObject);
    }

    /// <summary>Every collider of <paramref name="colliders"/> that touches <paramref name="start"/> through a chain of overlapping ones, <paramref name="start"/> first.</summary>
    private static List<Collider2D> Cluster(Collider2D start, List<Collider2D> colliders)
    {
        var members = new HashSet<Collider2D>(colliders);
        var cluster = new List<Collider2D> { start };
        for (var i = 0; i < cluster.Count; i++)
        {
            var bounds = cluster[i].Bounds;
            foreach (var other in Physics2D.OverlapBoxAll(bounds.Center, bounds.Size, 0))
                if (members.Contains(other) && !cluster.Contains(other)) cluster.Add(other);
        }
        return cluster;
    }

    /// <summary>A new group for the parts holding <paramref name="cluster"/>, moving as this group moved; powered parts fall off instead.</summary>
    private void SetNewGroupItem(List<Collider2D> cluster)
    {
        var parts = new List<Transform>();
        var centre = Vector3.Zero;
        foreach (var c in cluster)
        {
            var part = PartOf(c.Transform);
            if (part == null || parts.Contains(part)) continue;
            parts.Add(part);
            centre += part.Position;
        }
        if (parts.Count == 0) return;
        var group = BuildGroups.Create(centre / parts.Count);
        if (!PropertiesPanelController.buildingActive)
        {
            var body = BuildGroups.AddBody(group, BuildGroups.MassPerPart * cluster.Count);
            if (GetComponent<Rigidbody2D>() is { } old)
            {
                body.Velocity = old.Velocity;
                body.AngularVelocity = old.AngularVelocity;
            }
        }
        foreach (var part in parts)
        {
            if (part.GameObject.GetComponent<ObjectBuilding>() != null) Release(part);
            else part.SetParent(group.Transform, worldPositionStays: true);
        }
    }

    /// <summary>
    /// Takes <paramref name="part"/> out of the group to fall on its own, moving as the group moved: a powered part
    /// lets go of its joint and goes 2 to 10 s later, another part gets a body of its own mass.
    /// </summary>
    private void Release(Transform part)
    {
        part.SetParent(null, worldPositionStays: true);
        if (part.GameObject.GetComponent<ObjectBuilding>() is { } powered)
        {
            powered.Test();
            Destroy(part.GameObject, Runtime.Current.Random.Range(FallenPartMinSeconds, FallenPartMaxSeconds));
        }
        else if (!PropertiesPanelController.buildingActive && part.GameObject.GetComponent<Rigidbody2D>() == null)
        {
            var body = BuildGroups.AddBody(part.GameObject, part.GameObject.GetComponent<MaterialBuilding>()?.mass ?? BuildGroups.MassPerPart);
            if (GetComponent<Rigidbody2D>() is { } old) body.Velocity = old.Velocity;
        }
    }

    /// <summary>The direct child of this group that holds <paramref name="t"/>, or null.</summary>
    private Transform? PartOf(Transform t)
    {
        var part = t;
        while (part.Parent != null && part.Parent != Transform) part = part.Parent;
        return part.Parent == Transform ? part : null;
    }
}
