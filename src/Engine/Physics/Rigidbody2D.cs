using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// A 2D rigid body: the object (and its child colliders) moved by the physics world. Units: metres, kilograms,
/// seconds, angles in degrees. Defaults: dynamic, mass 1 kg, gravity scale 1, linear drag 0, angular drag 0.05,
/// discrete collision, starts awake, may sleep.
/// </summary>
/// <remarks>
/// The body's pose is copied to the transform after each physics step; setting the transform from game code
/// moves the body before the next step. Forces added between steps act on the next step. Removing the component
/// leaves its colliders in place as static colliders.
/// </remarks>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1;
    private bool useAutoMass;
    private Vector2? centerOfMass;
    private float gravityScale = 1;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private RigidbodyConstraints2D constraints;
    private bool simulated = true;
    private CollisionDetectionMode2D collisionDetection;
    private RigidbodySleepMode2D sleepMode = RigidbodySleepMode2D.StartAwake;
    private float maxSpeed = float.PositiveInfinity;

    [NoCopy] private Body? body;
    [NoCopy] private Vector2 pendingVelocity;
    [NoCopy] private float pendingAngularVelocity;
    [NoCopy] private Vector2 frozenPosition;
    [NoCopy] private bool hasMoveTarget;
    [NoCopy] private Vector2 moveTarget;
    [NoCopy] private bool hasRotationTarget;
    [NoCopy] private float rotationTarget;
    [NoCopy] private bool restoreVelocity;
    [NoCopy] private bool moveKeepsLinear;
    [NoCopy] private Vector2 savedVelocity;
    [NoCopy] private float savedAngularVelocity;
    [NoCopy] private int syncedVersion;
    [NoCopy] private bool plainRoot;
    [NoCopy] private Vector3 syncedLocalPosition;
    [NoCopy] private Vector3 syncedLocalEuler;
    [NoCopy] private Vector3 shapesScale;
    [NoCopy] private int childColliders;
    [NoCopy] private AVector2 writtenPosition;
    [NoCopy] private float writtenAngle;
    [NoCopy] private bool mounted;
    [NoCopy] private int mountVersion;
    [NoCopy] private Matrix4x4 mountWorldToLocal;
    [NoCopy] private float mountAngle;
    private readonly List<Collider2D> colliders = [];
    private readonly List<Joint2D> joints = [];

    internal List<Collider2D> AttachedColliders => colliders;

    /// <summary>Number of ancestors; parents' poses are written before their children's.</summary>
    [field: NoCopy]
    internal int Depth { get; private set; }

    /// <summary>Whether components of this body's object handle contacts (cached until its components change).</summary>
    [NoCopy] internal HandlerCache Handlers;

    internal bool IsLive => Enabled && IsAlive && !IsDestroying && GameObject.ActiveInHierarchy;

    /// <summary>Whether a non-finite input to this body was already warned about (<see cref="FiniteInput"/>).</summary>
    [NoCopy] internal bool WarnedNonFinite;

    /// <summary>Whether a step that left this body with numbers that are not finite was already warned about (<see cref="NonFiniteRecovery"/>).</summary>
    [NoCopy] internal bool WarnedCorruptStep;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (body == null) return;
            body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Mass in kg; setting it switches off <see cref="UseAutoMass"/>. Rotational inertia scales with it.</summary>
    public float Mass
    {
        get => useAutoMass && body != null ? body.Mass : mass;
        set
        {
            mass = Math.Max(1e-4f, value);
            useAutoMass = false;
            ApplyMass();
        }
    }

    /// <summary>When true the mass comes from the colliders' densities and areas.</summary>
    public bool UseAutoMass
    {
        get => useAutoMass;
        set
        {
            useAutoMass = value;
            ApplyMass();
        }
    }

    /// <summary>Rotational inertia about the centre of mass, kg·m².</summary>
    public float Inertia => body == null ? 0 : body.Inertia - body.Mass * body.LocalCenter.LengthSquared();

    /// <summary>Centre of mass in the body's local space; setting it overrides the one computed from the colliders.</summary>
    public Vector2 CenterOfMass
    {
        get => body?.LocalCenter.ToNumerics() ?? centerOfMass ?? Vector2.Zero;
        set
        {
            centerOfMass = value;
            ApplyMass();
        }
    }

    public Vector2 WorldCenterOfMass => body?.WorldCenter.ToNumerics() ?? Position;

    /// <summary>Multiplier of world gravity for this body; 0 floats, negative rises.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (body != null) body.IgnoreGravity = gravityScale != 1;
        }
    }

    /// <summary>Linear damping, 1/s (0 = none).</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = Math.Max(0, value);
            if (body != null) body.LinearDamping = linearDrag;
        }
    }

    /// <summary>Angular damping, 1/s.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0, value);
            if (body != null) body.AngularDamping = angularDrag;
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            frozenPosition = Position;
            if (body != null) body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            ApplyMass();
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? constraints | RigidbodyConstraints2D.FreezeRotation : constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>False takes the body and its colliders out of the simulation (no contacts, no motion) without removing them.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            if (body != null) body.Enabled = value;
        }
    }

    /// <summary>Continuous sweeps this body against everything so fast motion cannot tunnel; costs more, so only for bullets and the like.</summary>
    public CollisionDetectionMode2D CollisionDetectionMode
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            ApplyCollisionDetection();
        }
    }

    public RigidbodySleepMode2D SleepMode
    {
        get => sleepMode;
        set
        {
            sleepMode = value;
            if (body != null) body.SleepingAllowed = value != RigidbodySleepMode2D.NeverSleep;
        }
    }

    /// <summary>
    /// Fastest the body moves, m/s: a move towards a <see cref="MovePosition"/> target goes no faster, and a dynamic
    /// body's speed is cut back to it after every step. Default (and any value of 0 or less): no limit but the world's.
    /// </summary>
    public float MaxSpeed
    {
        get => maxSpeed;
        set => maxSpeed = value > 0 ? value : float.PositiveInfinity;
    }

    /// <summary>Linear velocity, m/s.</summary>
    public Vector2 Velocity
    {
        get => body?.LinearVelocity.ToNumerics() ?? pendingVelocity;
        set
        {
            if (FiniteInput.Rejects(this, "velocity", value)) return;
            pendingVelocity = value;
            if (body != null) body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Angular velocity, degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => body != null ? body.AngularVelocity * Mathf.Rad2Deg : pendingAngularVelocity;
        set
        {
            if (FiniteInput.Rejects(this, "angular velocity", value)) return;
            pendingAngularVelocity = value;
            if (body != null) body.AngularVelocity = value * Mathf.Deg2Rad;
        }
    }

    /// <summary>World position of the body's origin; setting it teleports the body (and its transform) at once.</summary>
    public Vector2 Position
    {
        get => body?.Position.ToNumerics() ?? Transform.Position.ToVector2();
        set
        {
            if (FiniteInput.Rejects(this, "position", value)) return;
            if (body == null)
            {
                Transform.Position = value.ToVector3(Transform.Position.Z);
                return;
            }
            var p = value.ToAether();
            body.SetTransform(ref p, body.Rotation);
            frozenPosition = value;
            WritePose();
        }
    }

    /// <summary>World angle in degrees (not wrapped); setting it turns the body at once.</summary>
    public float Rotation
    {
        get => body != null ? body.Rotation * Mathf.Rad2Deg : Transform.Angle2D;
        set
        {
            if (FiniteInput.Rejects(this, "rotation", value)) return;
            if (body == null)
            {
                Transform.Rotate2D(Mathf.DeltaAngle(Transform.Angle2D, value));
                return;
            }
            var p = body.Position;
            body.SetTransform(ref p, value * Mathf.Deg2Rad);
            WritePose();
        }
    }

    public bool IsAwake => body is { Awake: true };
    public bool IsSleeping => body is { Awake: false };

    public void WakeUp()
    {
        if (body != null) body.Awake = true;
    }

    public void Sleep()
    {
        if (body != null) body.Awake = false;
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next step, as a velocity, so it pushes what is in the
    /// way. A sleeping body already there (closer than it could drift asleep) sleeps on.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (FiniteInput.Rejects(this, "move target", position)) return;
        hasMoveTarget = true;
        moveTarget = position;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> during the next step, as an angular velocity; a sleeping body already at that angle sleeps on.</summary>
    public void MoveRotation(float degrees)
    {
        if (FiniteInput.Rejects(this, "turn target", degrees)) return;
        hasRotationTarget = true;
        rotationTarget = degrees;
    }

    /// <summary>A force (or impulse) at the centre of mass, which moves the body without turning it.</summary>
    /// <remarks>The library's own force without a point acts at the body's origin, which turns a body whose centre of mass lies elsewhere.</remarks>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body == null || FiniteInput.Rejects(this, "force", force)) return;
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(force.ToAether());
        else body.ApplyForce(force.ToAether(), body.WorldCenter);
    }

    /// <summary>A force (or impulse) at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body == null || FiniteInput.Rejects(this, "force", force) || FiniteInput.Rejects(this, "force point", position)) return;
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(force.ToAether(), position.ToAether());
        else body.ApplyForce(force.ToAether(), position.ToAether());
    }

    /// <summary>A force given in the body's own axes, at its centre of mass.</summary>
    public void AddRelativeForce(Vector2 localForce, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body == null) return;
        AddForce(body.GetWorldVector(localForce.ToAether()).ToNumerics(), mode);
    }

    /// <summary>Torque in N·m (or angular impulse in N·m·s), counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body == null || FiniteInput.Rejects(this, "torque", torque)) return;
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    public Vector2 GetPoint(Vector2 worldPoint) => body?.GetLocalPoint(worldPoint.ToAether()).ToNumerics() ?? worldPoint;
    public Vector2 GetRelativePoint(Vector2 localPoint) => body?.GetWorldPoint(localPoint.ToAether()).ToNumerics() ?? localPoint;
    public Vector2 GetVector(Vector2 worldVector) => body?.GetLocalVector(worldVector.ToAether()).ToNumerics() ?? worldVector;
    public Vector2 GetRelativeVector(Vector2 localVector) => body?.GetWorldVector(localVector.ToAether()).ToNumerics() ?? localVector;

    /// <summary>Velocity of the body's material at a world point, m/s.</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint) => body?.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics() ?? Vector2.Zero;

    /// <summary>Fills <paramref name="results"/> with the colliders attached to this body; returns their count.</summary>
    public int GetAttachedColliders(List<Collider2D> results)
    {
        results.Clear();
        results.AddRange(colliders);
        return colliders.Count;
    }

    protected override void OnEnable()
    {
        EnsureCreated();
        AdoptColliders();
        RetryJoints();
    }

    protected override void OnDisable() => Release();

    /// <summary>Creates the library body from the settings and the transform (once; colliders and joints may ask first).</summary>
    internal Body EnsureCreated()
    {
        if (body != null) return body;
        var world = Runtime.Current.Physics;
        var position = Transform.Position.ToVector2();
        body = world.CreateBody(this, position, Transform.Angle2D * Mathf.Deg2Rad, ToAether(bodyType));
        body.LinearDamping = linearDrag;
        body.AngularDamping = angularDrag;
        body.IgnoreGravity = gravityScale != 1;
        body.FixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.SleepingAllowed = sleepMode != RigidbodySleepMode2D.NeverSleep;
        ApplyCollisionDetection();
        body.LinearVelocity = pendingVelocity.ToAether();
        body.AngularVelocity = pendingAngularVelocity * Mathf.Deg2Rad;
        body.Awake = sleepMode != RigidbodySleepMode2D.StartAsleep;
        body.Enabled = simulated;
        frozenPosition = position;
        writtenPosition = body.Position;
        writtenAngle = body.Rotation;
        Depth = 0;
        for (var t = Transform.Parent; t != null; t = t.Parent) Depth++;
        world.AddRigidbody(this);
        MarkSynced();
        ApplyMass();
        return body;
    }

    internal void AddCollider(Collider2D c)
    {
        colliders.Add(c);
        if (c.GameObject != GameObject) childColliders++;
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (colliders.Remove(c) && c.GameObject != GameObject) childColliders--;
    }

    internal void AddJoint(Joint2D j)
    {
        if (!joints.Contains(j)) joints.Add(j);
    }

    internal void RemoveJoint(Joint2D j) => joints.Remove(j);

    /// <summary>Called after the colliders' shapes changed: the library recomputed mass, so ours is applied again.</summary>
    internal void ShapesChanged() => ApplyMass();

    /// <summary>Before a step: follow moves of the transform, shape changes, own gravity, kinematic targets, frozen axes.</summary>
    internal void PreStep(float dt, Vector2 gravity)
    {
        FollowTransform();
        NoteMount();
        var b = body!;
        if (!simulated) return;
        if (hasMoveTarget || hasRotationTarget) BeginMove(dt);
        if (gravityScale != 1 && gravityScale != 0 && bodyType == RigidbodyType2D.Dynamic && b.Awake)
            b.ApplyForce((gravity * (gravityScale * b.Mass)).ToAether());
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0) ClampVelocity(b);
    }

    /// <summary>Takes over moves and turns of the transform and rebuilds the colliders whose scale or placement changed.</summary>
    internal void FollowTransform()
    {
        var b = body!;
        if (TransformMoved() && !TransformPoseRejected())
        {
            var p = Transform.Position.ToVector2();
            var at = p.ToAether();
            b.SetTransform(ref at, Transform.Angle2D * Mathf.Deg2Rad);
            b.Awake = true;
            frozenPosition = p;
            writtenPosition = b.Position;
            writtenAngle = b.Rotation;
            foreach (var c in colliders) c.CheckShape(full: true);
            shapesScale = Transform.LossyScale;
            MarkSynced();
        }
        else if (childColliders > 0 || Transform.LossyScale != shapesScale)
        {
            foreach (var c in colliders) c.CheckShape(full: false);
            shapesScale = Transform.LossyScale;
        }
    }

    /// <summary>
    /// After a step: end kinematic moves, hold frozen axes, copy the pose to the transform when it changed. False when
    /// the step left the body with numbers that are not finite: it is back at its last good pose, at rest, and its
    /// joints wait for <see cref="RemakeJoints"/>.
    /// </summary>
    internal bool PostStep()
    {
        var b = body!;
        if (NonFiniteRecovery.IsCorrupt(b))
        {
            restoreVelocity = false;
            mounted = false;
            NonFiniteRecovery.Restore(this, b, writtenPosition, writtenAngle);
            return false;
        }
        if (restoreVelocity)
        {
            restoreVelocity = false;
            if (!moveKeepsLinear) b.LinearVelocity = savedVelocity.ToAether();
            b.AngularVelocity = savedAngularVelocity;
        }
        if (bodyType == RigidbodyType2D.Dynamic) CapSpeed(b);
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0) ClampPosition(b);
        if (b.Position != writtenPosition || b.Rotation != writtenAngle)
        {
            if (mounted && Transform.Parent is { } parent && parent.Version != mountVersion) RideOnParent(b);
            else WritePose();
        }
        mounted = false;
        return true;
    }

    /// <summary>Makes this body's joints afresh after <see cref="PostStep"/> put it back.</summary>
    internal void RemakeJoints() => NonFiniteRecovery.RemakeJoints(joints);

    private void CapSpeed(Body b)
    {
        var v = b.LinearVelocity;
        if (v.LengthSquared() > maxSpeed * maxSpeed) b.LinearVelocity = v * (maxSpeed / v.Length());
    }

    private void BeginMove(float dt)
    {
        var b = body!;
        if (!b.Awake && AtMoveTarget(b, dt))
        {
            // A resting body asked to stay where it is (a balance holding its angle, an animation at rest) sleeps on.
            hasMoveTarget = false;
            hasRotationTarget = false;
            return;
        }
        savedVelocity = b.LinearVelocity.ToNumerics();
        savedAngularVelocity = b.AngularVelocity;
        restoreVelocity = true;
        // A turn alone leaves a dynamic body's own motion (falling, being pushed) to the step.
        moveKeepsLinear = !hasMoveTarget && bodyType == RigidbodyType2D.Dynamic;
        var velocity = hasMoveTarget ? (moveTarget - b.Position.ToNumerics()) / dt : Vector2.Zero;
        if (velocity.LengthSquared() > maxSpeed * maxSpeed) velocity *= maxSpeed / velocity.Length();
        var spin = hasRotationTarget ? Mathf.DeltaAngle(b.Rotation * Mathf.Rad2Deg, rotationTarget) * Mathf.Deg2Rad / dt : 0;
        if (!moveKeepsLinear) b.LinearVelocity = velocity.ToAether();
        b.AngularVelocity = spin;
        b.Awake = true;
        hasMoveTarget = false;
        hasRotationTarget = false;
    }

    /// <summary>Whether the pending move is slower than the library lets a sleeping body move: it is where it is asked to be.</summary>
    private bool AtMoveTarget(Body b, float dt)
    {
        if (hasMoveTarget && Vector2.DistanceSquared(moveTarget, b.Position.ToNumerics()) > SleepDistance(dt)) return false;
        if (!hasRotationTarget) return true;
        var turn = Mathf.DeltaAngle(b.Rotation * Mathf.Rad2Deg, rotationTarget) * Mathf.Deg2Rad;
        return MathF.Abs(turn) <= Settings.AngularSleepTolerance * dt;
    }

    private static float SleepDistance(float dt) => Settings.LinearSleepTolerance * dt * (Settings.LinearSleepTolerance * dt);

    private void ClampVelocity(Body b)
    {
        var v = b.LinearVelocity;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
        b.LinearVelocity = v;
    }

    private void ClampPosition(Body b)
    {
        var p = b.Position;
        var held = p;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) held.X = frozenPosition.X;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) held.Y = frozenPosition.Y;
        ClampVelocity(b);
        if (held != p) b.SetTransform(ref held, b.Rotation);
    }

    /// <summary>Copies the body pose to the transform, keeping depth and any mirroring of the object.</summary>
    private void WritePose()
    {
        var b = body!;
        var t = Transform;
        var p = b.Position;
        var degrees = b.Rotation * Mathf.Rad2Deg;
        writtenPosition = p;
        writtenAngle = b.Rotation;
        if (IsPlainRoot(t))
        {
            t.SetLocalPose2D(p.X, p.Y, degrees);
            // What was just written is what the next step compares with: no need to read it back.
            plainRoot = true;
            syncedLocalPosition = t.LocalPosition;
            syncedLocalEuler = new Vector3(0, 0, degrees);
            return;
        }
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        t.Rotate2D(Mathf.DeltaAngle(t.Angle2D, degrees));
        MarkSynced();
    }

    /// <summary>
    /// A kinematic body under a parent rides on it: its moves are made against the parent's pose before the step, so
    /// when the parent's own body moved it in the same step the part keeps its place on the parent.
    /// </summary>
    private void NoteMount()
    {
        mounted = bodyType == RigidbodyType2D.Kinematic && Transform.Parent != null;
        if (!mounted) return;
        var parent = Transform.Parent!;
        mountVersion = parent.Version;
        mountWorldToLocal = parent.WorldToLocal;
        mountAngle = parent.Angle2D;
    }

    /// <summary>
    /// The parent moved during the step: the pose the body reached is taken on the parent as it was before the step,
    /// and the body goes where that puts it now. Only after a step: a pose set from game code is written as it is.
    /// </summary>
    private void RideOnParent(Body b)
    {
        var t = Transform;
        var p = b.Position;
        var degrees = b.Rotation * Mathf.Rad2Deg;
        var local = Vector3.Transform(new Vector3(p.X, p.Y, 0), mountWorldToLocal);
        t.LocalPosition = new Vector3(local.X, local.Y, t.LocalPosition.Z);
        var euler = t.LocalEulerAngles;
        t.LocalEulerAngles = new Vector3(euler.X, euler.Y, degrees - mountAngle);
        var at = t.Position.ToVector2().ToAether();
        b.SetTransform(ref at, t.Angle2D * Mathf.Deg2Rad);
        writtenPosition = b.Position;
        writtenAngle = b.Rotation;
        MarkSynced();
    }

    /// <summary>
    /// Whether game code moved the transform since the body last synced with it. A root object turned only about z
    /// is compared by its local values, which avoids recomputing its matrices every step; others by <see cref="Transform.Version"/>.
    /// </summary>
    private bool TransformMoved()
    {
        var t = Transform;
        if (plainRoot && t.Parent == null) return t.LocalPosition != syncedLocalPosition || t.LocalEulerAngles != syncedLocalEuler;
        return t.Version != syncedVersion;
    }

    /// <summary>A transform moved to a pose that is not finite: the body keeps its pose and writes it back whole (a plain 2D turn).</summary>
    private bool TransformPoseRejected()
    {
        var t = Transform;
        if (!FiniteInput.Rejects(this, "pose", t.Position.ToVector2()) && !FiniteInput.Rejects(this, "pose angle", t.Angle2D))
            return false;
        var b = body!;
        var z = float.IsFinite(t.LocalPosition.Z) ? t.LocalPosition.Z : 0;
        if (t.Parent == null)
        {
            t.LocalPosition = new Vector3(b.Position.X, b.Position.Y, z);
            t.SetLocalPose2D(b.Position.X, b.Position.Y, b.Rotation * Mathf.Rad2Deg);
        }
        else
        {
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, b.Rotation);
            t.Position = new Vector3(b.Position.X, b.Position.Y, float.IsFinite(t.Position.Z) ? t.Position.Z : 0);
        }
        writtenPosition = b.Position;
        writtenAngle = b.Rotation;
        MarkSynced();
        return true;
    }

    private void MarkSynced()
    {
        var t = Transform;
        plainRoot = IsPlainRoot(t);
        syncedLocalPosition = t.LocalPosition;
        syncedLocalEuler = t.LocalEulerAngles;
        if (!plainRoot) syncedVersion = t.Version;
    }

    private static bool IsPlainRoot(Transform t) => t.Parent == null && t.LocalEulerAngles.X == 0 && t.LocalEulerAngles.Y == 0;

    private void ApplyMass()
    {
        if (body == null || bodyType != RigidbodyType2D.Dynamic) return;
        body.ResetMassData();
        if (!useAutoMass)
        {
            var center = body.LocalCenter.LengthSquared();
            var autoMass = body.Mass;
            var centralInertia = body.Inertia - autoMass * center;
            body.Mass = mass;
            if (centralInertia > 0 && !body.FixedRotation) body.Inertia = centralInertia * (mass / autoMass) + mass * center;
        }
        if (centerOfMass is { } c) body.LocalCenter = c.ToAether();
    }

    private void ApplyCollisionDetection()
    {
        if (body == null) return;
        var continuous = collisionDetection == CollisionDetectionMode2D.Continuous;
        body.IsBullet = continuous;
        body.IgnoreCCD = !continuous;
    }

    /// <summary>Takes colliders below that were static or on a body further up.</summary>
    private void AdoptColliders()
    {
        foreach (var c in GetComponentsInChildren<Collider2D>())
            if (c.IsActiveAndEnabled && c.AttachedRigidbody != this && c.Host != null && c.FindBody() == this) c.Reattach();
    }

    private void RetryJoints()
    {
        foreach (var j in GameObject.GetComponents<Joint2D>()) j.TryCreate();
        if (joints.Count == 0) return;
        foreach (var j in joints.ToArray()) j.TryCreate();
    }

    private void Release()
    {
        if (body == null) return;
        var world = Runtime.Current.Physics;
        foreach (var j in joints.ToArray()) j.ReleaseJoint();
        var attached = colliders.ToArray();
        foreach (var c in attached) c.Detach();
        world.RemoveRigidbody(this);
        world.RemoveBody(body);
        body = null;
        foreach (var c in attached)
            if (c.IsActiveAndEnabled && !c.IsDestroying) c.Attach();
    }

    private static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
