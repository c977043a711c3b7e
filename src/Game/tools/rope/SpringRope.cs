using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The spring kind of rope (the spring and bandage templates, and the needle's tie): a spring joint whose rest length is
/// the anchors' distance when it is set up, <see cref="freequency"/> Hz (default 1), fully damped, breaking at
/// <see cref="Rope.breakForce"/>. With <see cref="DistanceOnly"/> (the bandage) it only pulls: every frame its rest
/// length is the smaller of the starting distance and the anchors' distance, so ends pushed together stay slack.
/// </summary>
public class SpringRope : Rope, IUpdatable
{
    /// <summary>The spring's rest length, world units.</summary>
    public float distance;

    /// <summary>The anchors' distance when the rope was set up, world units.</summary>
    public float startDistance;

    /// <summary>Spring frequency, Hz; default 1.</summary>
    public float freequency = 1f;

    /// <summary>The spring pulls the ends back but never pushes them apart; default false.</summary>
    public bool DistanceOnly;

    [NoCopy] public RopeConnectJoint? connectJ;

    [NoCopy] public SpringJoint2D? springJoint;

    public override void SetupRope(Rigidbody2D start, Vector2 startPoint, Rigidbody2D end, Vector2 endPoint, GameObject? pin)
    {
        connectJ = Tie<SpringJoint2D>(start, startPoint, end, endPoint, pin, spring =>
        {
            springJoint = spring;
            distance = startDistance = Vector2.Distance(startPoint, endPoint);
            spring.Distance = distance;
            spring.Frequency = freequency;
            spring.DampingRatio = 1;
            spring.BreakForce = breakForce;
        });
    }

    public void Update()
    {
        if (!DistanceOnly || !springJoint.Exists() || !connectJ.Exists()) return;
        var now = Vector2.Distance(connectJ.StartPosition, connectJ.EndPosition);
        distance = MathF.Min(startDistance, now);
        if (distance != springJoint.Distance) springJoint.Distance = distance;
    }
}
