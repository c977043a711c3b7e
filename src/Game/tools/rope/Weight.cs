using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>A weight that hangs from the end of a rope: <see cref="ConnectRopeEnd"/> hinges it <see cref="distanceFromChainEnd"/> below the end body's origin.</summary>
public class Weight : Component
{
    /// <summary>How far below the end body's origin the weight hangs, world units; default 0.6.</summary>
    public float distanceFromChainEnd = 0.6f;

    /// <summary>Hinges the weight's own origin to the point <see cref="distanceFromChainEnd"/> below <paramref name="endRB"/>'s origin, in its frame.</summary>
    public void ConnectRopeEnd(Rigidbody2D endRB)
    {
        var hinge = GameObject.AddComponent<HingeJoint2D>();
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.ConnectedBody = endRB;
        hinge.Anchor = Vector2.Zero;
        hinge.ConnectedAnchor = new Vector2(0, -distanceFromChainEnd);
    }
}
