using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// Base of the joint ropes: a rope object that ties a start body to an end body with one joint on the start body's
/// object, kept by a <see cref="RopeConnectJoint"/> beside it. The kinds make their joint in <see cref="SetupRope"/>;
/// the base makes none.
/// </summary>
public class Rope : Component
{
    /// <summary>Force at which the joint breaks; default 1000.</summary>
    public float breakForce = 1000f;

    /// <summary>The free end's pin, removed together with the rope.</summary>
    public GameObject? connectedPin;

    /// <summary>Removes the rope's own object.</summary>
    public virtual void DestroyRope() => Destroy(GameObject);

    /// <summary>
    /// Ties <paramref name="start"/> at the world point <paramref name="startPoint"/> to <paramref name="end"/> at
    /// <paramref name="endPoint"/>; <paramref name="pin"/> (may be none) goes with the rope. The base does nothing.
    /// </summary>
    public virtual void SetupRope(Rigidbody2D start, Vector2 startPoint, Rigidbody2D end, Vector2 endPoint, GameObject? pin) { }

    protected override void OnDestroy()
    {
        if (connectedPin) Destroy(connectedPin!);
    }

    /// <summary>
    /// The steps every kind shares: the pin is kept, a <typeparamref name="TJoint"/> goes on the start body's object
    /// with its keeper beside it, connected to the end body, anchored at the two points in each body's own frame.
    /// </summary>
    protected TJoint Join<TJoint>(Rigidbody2D start, Vector2 startPoint, Rigidbody2D end, Vector2 endPoint, GameObject? pin, out RopeConnectJoint keeper)
        where TJoint : Joint2D, new()
    {
        connectedPin = pin;
        var joint = start.GameObject.AddComponent<TJoint>();
        keeper = start.GameObject.AddComponent<RopeConnectJoint>();
        keeper.currentJoint = joint;
        keeper.myRope = this;
        joint.Anchor = start.Transform.InverseTransformPoint(startPoint.ToVector3()).ToVector2();
        joint.ConnectedAnchor = end.Transform.InverseTransformPoint(endPoint.ToVector3()).ToVector2();
        joint.ConnectedBody = end;
        return joint;
    }
}
