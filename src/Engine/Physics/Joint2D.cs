using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Base of the joint components. A joint ties the <see cref="Rigidbody2D"/> on its own object to
/// <see cref="ConnectedBody"/>, or to a fixed point of the world when that is null.
/// </summary>
/// <remarks>
/// <see cref="Anchor"/> is in the own object's local space; <see cref="ConnectedAnchor"/> in the connected body's
/// local space, or in world space without one; by default it is placed where the anchor is when the joint is made.
/// Both follow the objects' scale at the moment they are set. A hinge whose anchors change keeps its reference angle.
/// After a step in which the reaction force exceeds <see cref="BreakForce"/> (newtons) or the reaction torque exceeds
/// <see cref="BreakTorque"/> (N·m), the joint breaks: <see cref="IJointBreakHandler.OnJointBreak2D"/> runs on the
/// components of its object and the component is destroyed. The joint is made when it is enabled and both bodies are
/// in the world, and remade when its settings change.
/// </remarks>
public abstract class Joint2D : Component
{
    private Rigidbody2D? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;
    private bool enableCollision;
    private float breakForce = float.PositiveInfinity;
    private float breakTorque = float.PositiveInfinity;

    [NoCopy] private Joint? joint;
    [NoCopy] private bool broken;

    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody?.RemoveJoint(this);
            connectedBody = value;
            Remake();
        }
    }

    /// <summary>With <see cref="AutoConfigureConnectedAnchor"/> on, the connected anchor moves to where the new anchor lies.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            MoveAnchors();
        }
    }

    /// <summary>Setting it switches <see cref="AutoConfigureConnectedAnchor"/> off.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            autoConfigureConnectedAnchor = false;
            MoveAnchors();
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => autoConfigureConnectedAnchor = value;
    }

    /// <summary>Whether the two bodies still collide with each other; default false.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            if (joint != null) joint.CollideConnected = value;
        }
    }

    public float BreakForce
    {
        get => breakForce;
        set => breakForce = Math.Max(0, value);
    }

    public float BreakTorque
    {
        get => breakTorque;
        set => breakTorque = Math.Max(0, value);
    }

    /// <summary>Force the joint applied in the last step, newtons (on this object's body).</summary>
    public Vector2 ReactionForce => joint == null ? Vector2.Zero : joint.GetReactionForce(InverseStep).ToNumerics();

    /// <summary>Torque the joint applied in the last step, N·m.</summary>
    public float ReactionTorque => joint == null ? 0 : joint.GetReactionTorque(InverseStep);

    /// <summary>Whether the joint is in the world now.</summary>
    public bool IsConnected => joint != null;

    private protected Joint? Native => joint;

    private static float InverseStep => 1 / Runtime.Current.Physics.LastStepSeconds;

    /// <summary>Makes the library joint between the own body and the other end, given both anchors in world space.</summary>
    private protected abstract Joint Create(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor);

    /// <summary>
    /// Moves the anchors of the library joint in place, given in each body's own frame; false when this kind of joint
    /// cannot, and is made again instead (which also takes its angles afresh).
    /// </summary>
    private protected virtual bool SetLocalAnchors(Joint joint, Vector2 ownLocal, Vector2 otherLocal) => false;

    /// <summary>A pin: both anchors held together, free to turn (used where a zero length would divide by zero).</summary>
    private protected static Joint Pin(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor) =>
        new RevoluteJoint(other, own, otherAnchor.ToAether(), ownAnchor.ToAether(), useWorldCoordinates: true);

    protected override void OnEnable() => TryCreate();

    protected override void OnDisable() => ReleaseJoint();

    protected override void OnDestroy()
    {
        AttachedRigidbody?.RemoveJoint(this);
        connectedBody?.RemoveJoint(this);
    }

    /// <summary>Makes the joint if it is enabled and both ends are in the world; otherwise waits for the bodies.</summary>
    internal void TryCreate()
    {
        if (joint != null || broken || !IsActiveAndEnabled || IsDestroying) return;
        var own = AttachedRigidbody;
        if (own == null)
        {
            Log.Warning($"{GetType().Name} on '{Name}' needs a Rigidbody2D on the same object.");
            return;
        }
        own.AddJoint(this);
        connectedBody?.AddJoint(this);
        if (!own.IsLive || (connectedBody != null && !connectedBody.IsLive)) return;
        var world = Runtime.Current.Physics;
        var ownBody = own.EnsureCreated();
        var otherBody = connectedBody?.EnsureCreated() ?? world.Ground;
        var (ownAnchor, otherAnchor) = WorldAnchors(own);
        joint = Create(ownBody, otherBody, ownAnchor, otherAnchor);
        joint.CollideConnected = enableCollision;
        world.World.Add(joint);
        world.AddJoint(this);
    }

    /// <summary>Takes the library joint out of the world (the component stays and may make it again).</summary>
    internal void ReleaseJoint()
    {
        if (joint == null) return;
        var world = Runtime.Current.Physics;
        if (joint.World != null) world.World.Remove(joint);
        world.RemoveJoint(this);
        joint = null;
    }

    /// <summary>Both anchors in world space now; with auto-configuration the connected anchor is first put where the own anchor lies.</summary>
    private (Vector2 Own, Vector2 Other) WorldAnchors(Rigidbody2D own)
    {
        var ownAnchor = own.Transform.TransformPoint(anchor.ToVector3()).ToVector2();
        if (autoConfigureConnectedAnchor)
            connectedAnchor = connectedBody == null ? ownAnchor : connectedBody.Transform.InverseTransformPoint(ownAnchor.ToVector3()).ToVector2();
        var otherAnchor = connectedBody == null ? connectedAnchor : connectedBody.Transform.TransformPoint(connectedAnchor.ToVector3()).ToVector2();
        return (ownAnchor, otherAnchor);
    }

    /// <summary>Puts changed anchors into the library joint, in place where it can (the hinge keeps its reference angle).</summary>
    private void MoveAnchors()
    {
        var own = AttachedRigidbody;
        if (joint == null || own == null)
        {
            Remake();
            return;
        }
        var (ownAnchor, otherAnchor) = WorldAnchors(own);
        var otherLocal = connectedBody == null ? otherAnchor : connectedBody.GetPoint(otherAnchor);
        if (!SetLocalAnchors(joint, own.GetPoint(ownAnchor), otherLocal)) Remake();
    }

    /// <summary>Makes the joint again from the current settings (and with none of the solver's state).</summary>
    internal void Remake()
    {
        ReleaseJoint();
        TryCreate();
    }

    internal bool Overloaded(float inverseStep)
    {
        if (joint == null) return false;
        if (!float.IsPositiveInfinity(breakForce) && joint.GetReactionForce(inverseStep).Length() > breakForce) return true;
        return !float.IsPositiveInfinity(breakTorque) && MathF.Abs(joint.GetReactionTorque(inverseStep)) > breakTorque;
    }

    internal void Break()
    {
        broken = true;
        ReleaseJoint();
    }

    /// <summary>Runs the break step on the object's components, then removes this component.</summary>
    internal void DeliverBreak()
    {
        if (!IsAlive) return;
        Safe.Send<IJointBreakHandler, Joint2D>(GameObject, this, static (h, joint) => h.OnJointBreak2D(joint), "joint break");
        Destroy(this);
    }
}
