using Engine;
using Game.Titans;

namespace Game.Tools;

/// <summary>
/// The keeper of a rope's joint on the start body's object. When that joint breaks the rope goes, and with it the
/// start body's object unless it belongs to a titan; when the keeper goes it takes the joint with it.
/// </summary>
public class RopeConnectJoint : Component, IJointBreakHandler
{
    [NoCopy] public Joint2D? currentJoint;

    [NoCopy] public Rope? myRope;

    public void OnJointBreak2D(Joint2D joint)
    {
        if (joint == currentJoint) DestroyRope();
    }

    /// <summary>Removes the rope (and its pin) and, off a titan, the start body's object.</summary>
    public void DestroyRope()
    {
        if (myRope.Exists()) myRope.DestroyRope();
        if (GetComponentInParent<TitanAction>() == null) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (currentJoint) Destroy(currentJoint!);
    }
}
