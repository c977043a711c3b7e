using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The spring kind of rope (the spring and bandage templates, and the needle's tie): a spring joint whose rest length is
/// the anchors' distance when it is set up, <see cref="freequency"/> Hz (default 1), fully damped, breaking at
/// <see cref="Rope.breakForce"/>.
/// </summary>
public class SpringRope : Rope
{
    /// <summary>The spring's rest length, world units.</summary>
    public float distance;

    /// <summary>The anchors' distance when the rope was set up.</summary>
    public float startDistance;

    /// <summary>Spring frequency, Hz; default 1.</summary>
    public float freequency = 1f;

    [NoCopy] public RopeConnectJoint? connectJ;

    [NoCopy] public SpringJoint2D? springJoint;

    public override void SetupRope(Rigidbody2D start, Vector2 startPoint, Rigidbody2D end, Vector2 endPoint, GameObject? pin)
    {
        springJoint = Join<SpringJoint2D>(start, startPoint, end, endPoint, pin, out var keeper);
        connectJ = keeper;
        distance = startDistance = Vector2.Distance(startPoint, endPoint);
        springJoint.Distance = distance;
        springJoint.Frequency = freequency;
        springJoint.DampingRatio = 1;
        springJoint.BreakForce = breakForce;
    }
}
