using Engine;

namespace Game.Tools;

/// <summary>
/// The snap of a released part: in the frame after the release it moves its group (or itself, when loose) so that its
/// snap point <see cref="child"/> lies on the candidate's snap point <see cref="targetChild"/>, then joins the two
/// builds into one group.
/// </summary>
public class MaterialMove : Component, IUpdatable
{
    /// <summary>The own snap point that joins.</summary>
    public Transform? child;

    /// <summary>The candidate's snap point it joins.</summary>
    public Transform? targetChild;

    /// <summary>The candidate part (the parent of <see cref="targetChild"/>).</summary>
    public Transform? target;

    /// <summary>A snap is due in the next frame.</summary>
    public bool isStartMove;

    public void SetTargetToMove(Transform child, Transform target, bool isStartMove)
    {
        targetChild = target;
        this.target = target.Parent;
        this.child = child;
        this.isStartMove = isStartMove;
    }

    public void Update()
    {
        if (!isStartMove) return;
        isStartMove = false;
        if (!BuildGroups.Alive(child) || !BuildGroups.Alive(targetChild) || !BuildGroups.Alive(target)) return;
        var moved = Transform.Parent ?? Transform;
        moved.Position += targetChild.Position - child.Position;
        MergeToParent();
    }

    /// <summary>
    /// Joins this part and <see cref="target"/> into one group: both grouped, the target's group moves into this
    /// part's group and goes; one grouped, the other part joins that group; neither, a new group at the target holds
    /// the target and then this part.
    /// </summary>
    public void MergeToParent()
    {
        if (!BuildGroups.Alive(target)) return;
        var mine = Transform.Parent;
        var theirs = target.Parent;
        if (mine != null && theirs != null)
        {
            if (mine == theirs) return;
            foreach (var part in theirs.Children.ToArray()) part.SetParent(mine, worldPositionStays: true);
            Destroy(theirs.GameObject);
        }
        else if (mine != null)
        {
            target.SetParent(mine, worldPositionStays: true);
        }
        else if (theirs != null)
        {
            Transform.SetParent(theirs, worldPositionStays: true);
        }
        else
        {
            var group = BuildGroups.Create(target.Position).Transform;
            target.SetParent(group, worldPositionStays: true);
            Transform.SetParent(group, worldPositionStays: true);
        }
    }
}
