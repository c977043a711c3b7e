using System.Collections;
using Engine;

namespace Game.Tools;

/// <summary>
/// A build part that is mounted on its group's body when build mode ends: 0.05 s later it gets a body of its own
/// (100 kg) joined to the group by a wheel joint with a stiff suspension (50 Hz), so it turns freely where it sits.
/// On its own it is a wheel; propellers and thrusters push through the same joint, stabilisers use a fixed one.
/// Build mode takes the joint and the part's body away again.
/// </summary>
public class ObjectBuilding : Component
{
    /// <summary>Seconds after the start of mounting before the joint is made.</summary>
    public const float MountDelay = 0.05f;

    /// <summary>Mass of a mounted part's own body, kg.</summary>
    public const float MountedMass = 100;

    /// <summary>Spring frequency of the mounting suspension, Hz.</summary>
    public const float SuspensionFrequency = 50;

    /// <summary>The wheel joint made at mounting; none while unmounted.</summary>
    public WheelJoint2D? wheelJoint;

    /// <summary>The part's own rigid body while mounted.</summary>
    public Rigidbody2D? rb2D;

    /// <summary>Mounts the part after <see cref="MountDelay"/>.</summary>
    public void SetUpBuilding() => StartRoutine(WaitSetUp());

    /// <summary>The mounting routine: the wheel joint to the group's body, the part's mass and the stiff suspension.</summary>
    public virtual IEnumerator WaitSetUp()
    {
        yield return new WaitForSeconds(MountDelay);
        if (GroupBody() is not { } group) yield break;
        rb2D = OwnBody();
        var joint = wheelJoint = GameObject.GetOrAddComponent<WheelJoint2D>();
        joint.ConnectedBody = group;
        joint.ConnectedAnchor = Transform.LocalPosition.ToVector2();
        joint.Suspension = joint.Suspension with { Frequency = SuspensionFrequency };
        rb2D.Mass = MountedMass;
        Configure(joint);
    }

    /// <summary>Lets go of the group: the joint goes, and the part keeps a body of its own to fall with.</summary>
    public virtual void Test()
    {
        if (wheelJoint.Exists()) Destroy(wheelJoint);
        wheelJoint = null;
        rb2D = OwnBody();
    }

    /// <summary>Unmounts the part: its joint and its own body go.</summary>
    public virtual void DestroyWheel()
    {
        if (!wheelJoint.Exists()) return;
        Destroy(wheelJoint);
        wheelJoint = null;
        BuildGroups.RemoveBody(rb2D);
        rb2D = null;
    }

    /// <summary>Settings a kind adds to its wheel joint.</summary>
    protected virtual void Configure(WheelJoint2D joint)
    {
    }

    /// <summary>The body of the group this part sits in; null when it is loose or the group has none.</summary>
    protected Rigidbody2D? GroupBody() => BuildGroups.IsGroup(Transform.Parent) ? Transform.Parent!.GameObject.GetComponent<Rigidbody2D>() : null;

    /// <summary>The part's own body, made (with the mounted mass) when it has none.</summary>
    protected Rigidbody2D OwnBody() => GetComponent<Rigidbody2D>() ?? BuildGroups.AddBody(GameObject, MountedMass);
}
