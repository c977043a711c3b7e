using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// Base of the joint ropes: a rope object that ties a start body to an end body with one joint on the start body's
/// object, kept there by a <see cref="RopeConnectJoint"/>, and draws itself with the <see cref="RopeBridge"/> beside it.
/// The kinds make their joint in <see cref="SetupRope"/>; the base makes none. Removing the rope object removes its
/// joint and its pin and leaves both bodies.
/// </summary>
public class Rope : Component
{
    /// <summary>Force at which the joint breaks, newtons; default 1000.</summary>
    public float breakForce = 1000f;

    /// <summary>The free end's pin, removed together with the rope.</summary>
    [NoCopy] public GameObject? connectedPin;

    /// <summary>The keeper of this rope's joint, once the rope is set up.</summary>
    [NoCopy] private RopeConnectJoint? keeper;

    /// <summary>Removes the rope's own object.</summary>
    public virtual void DestroyRope() => Destroy(GameObject);

    /// <summary>
    /// Ties <paramref name="start"/> at the world point <paramref name="startPoint"/> to <paramref name="end"/> at
    /// <paramref name="endPoint"/>; <paramref name="pin"/> (may be none) goes with the rope. The base does nothing.
    /// </summary>
    public virtual void SetupRope(Rigidbody2D start, Vector2 startPoint, Rigidbody2D end, Vector2 endPoint, GameObject? pin) { }

    protected override void OnDestroy()
    {
        if (connectedPin.Exists()) Destroy(connectedPin);
        if (keeper.Exists()) keeper.Release();
    }

    /// <summary>
    /// The steps every kind shares: the pin is kept, a <typeparamref name="TJoint"/> goes on the start body's object
    /// with its keeper beside it, connected to the end body and anchored at the two points in each body's own frame;
    /// then the kind's <paramref name="settings"/>, and the visual starts. Returns the keeper.
    /// </summary>
    protected RopeConnectJoint Tie<TJoint>(Rigidbody2D start, Vector2 startPoint, Rigidbody2D end, Vector2 endPoint, GameObject? pin,
        Action<TJoint> settings) where TJoint : Joint2D, new()
    {
        connectedPin = pin;
        var joint = start.GameObject.AddComponent<TJoint>();
        var kept = start.GameObject.AddComponent<RopeConnectJoint>();
        kept.currentJoint = joint;
        kept.myRope = this;
        keeper = kept;
        joint.Anchor = start.Transform.InverseTransformPoint(startPoint.ToVector3()).ToVector2();
        joint.ConnectedAnchor = end.Transform.InverseTransformPoint(endPoint.ToVector3()).ToVector2();
        joint.ConnectedBody = end;
        settings(joint);
        GetComponent<RopeBridge>()?.StartInit(kept);
        return kept;
    }
}
