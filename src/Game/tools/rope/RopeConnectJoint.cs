using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tools;

/// <summary>
/// The keeper of a rope's joint on the start body's object. When that joint breaks, or its end body is gone, the rope
/// goes and with it the start body's object, unless that belongs to a titan: a limb goes through its ragdoll's own
/// bookkeeping, any other object is destroyed with what hangs under it. When the keeper goes it takes the joint with it.
/// </summary>
public class RopeConnectJoint : Component, IJointBreakHandler
{
    /// <summary>The rope's joint, on this object.</summary>
    [NoCopy] public Joint2D? currentJoint;

    /// <summary>The rope this keeper belongs to.</summary>
    [NoCopy] public Rope? myRope;

    /// <summary>The rope has gone (broken, lost its end, or been removed); nothing more happens.</summary>
    [NoCopy] private bool ropeGone;

    /// <summary>The joint's anchor in world space; when the joint is gone the rope goes and (0, 0) is returned.</summary>
    public Vector2 StartPosition
    {
        get
        {
            if (!currentJoint.Exists())
            {
                DestroyRope();
                return Vector2.Zero;
            }
            return currentJoint.Transform.TransformPoint(currentJoint.Anchor.ToVector3()).ToVector2();
        }
    }

    /// <summary>The joint's connected anchor in world space; when the joint or its end body is gone the rope goes and (0, 0) is returned.</summary>
    public Vector2 EndPosition
    {
        get
        {
            if (!currentJoint.Exists() || !currentJoint.ConnectedBody.Exists())
            {
                DestroyRope();
                return Vector2.Zero;
            }
            return currentJoint.ConnectedBody.Transform.TransformPoint(currentJoint.ConnectedAnchor.ToVector3()).ToVector2();
        }
    }

    public void OnJointBreak2D(Joint2D joint)
    {
        if (joint == currentJoint) DestroyRope();
    }

    /// <summary>
    /// The rope broke or lost its end: the rope (and its pin) goes, then the start body's object, or only this keeper
    /// on a titan. Only the first call does anything.
    /// </summary>
    public void DestroyRope()
    {
        if (ropeGone) return;
        ropeGone = true;
        if (myRope.Exists()) myRope.DestroyRope();
        if (GetComponentInParent<TitanAction>() != null) Destroy(this);
        else if (TryGetComponent<BodyPath>(out var limb)) limb.RemoveLimb();
        else Destroy(GameObject);
    }

    /// <summary>The rope was removed on its own: the keeper and the joint go, the start body stays.</summary>
    public void Release()
    {
        ropeGone = true;
        if (!IsDestroying) Destroy(this);
    }

    protected override void OnDestroy()
    {
        if (currentJoint.Exists()) Destroy(currentJoint);
    }
}
