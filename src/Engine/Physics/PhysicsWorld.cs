using System.Diagnostics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// The 2D physics world of the running scenes: gravity, the holds that freeze it, the bodies, static colliders, joints
/// and effectors, the contact dispatch and the queries. Game code reaches it through <see cref="Physics2D"/> and the components.
/// </summary>
/// <remarks>
/// A step: bodies follow moves of their transforms and apply their own gravity and moves, effectors push, the
/// library steps, bodies copy their poses to their transforms (one that the step left with numbers that are not finite
/// goes back to its last good pose, at rest), overloaded joints break. Then the dispatch delivers
/// contacts and triggers, then joint breaks. Sleeping is on; continuous collision among moving bodies only for bodies
/// that ask for it (every moving body is still swept against static colliders, the library's default: the ground's
/// damage thresholds are tuned to that arrival).
/// While a <see cref="PhysicsHold"/> is held the world does not step; bodies and static colliders still follow their
/// transforms (moves, turns, scale) every physics step, so queries see what game code changed.
/// </remarks>
public sealed class PhysicsWorld
{
    public static readonly Vector2 DefaultGravity = new(0, -9.81f);

    /// <summary>
    /// Velocity solver iterations per step unless set. A ragdoll swung by one limb at the grab tool's fastest must keep
    /// its joints within a few pixels (0.1 units): its widest gap is 0.074 at 12 (10: 0.078, 8: 0.088, 6: 0.098, with
    /// 6 position iterations). On an awake 500-body pile 8 to 12 cost the same within the noise, since the solver's
    /// time goes mostly to setting its contacts up rather than to iterating, so the margin is kept.
    /// </summary>
    public const int DefaultVelocityIterations = 12;

    /// <summary>
    /// Position solver iterations per step unless set: they close joints the most (the swung ragdoll's widest gap is
    /// 0.106 at 3, 0.092 at 4, 0.074 at 6, 0.062 at 8). 3 would save about a tenth of the library's step on an awake
    /// pile but opens joints past the allowance. The solver stops early once every contact and joint is within
    /// tolerance, which a settled heap reaches in one or two.
    /// </summary>
    public const int DefaultPositionIterations = 6;

    /// <summary>Library bodies made ahead, this many at a time (see <see cref="madeBodies"/>).</summary>
    private const int BodyBatch = 64;

    private readonly List<Rigidbody2D> bodies = [];
    /// <summary>
    /// Library bodies made in batches before they are needed, so that bodies stepped together lie together in memory
    /// rather than between our objects: the library's step is several percent slower over bodies spread out so.
    /// </summary>
    private readonly Stack<Body> madeBodies = new();
    private readonly List<Collider2D> staticColliders = [];
    private readonly List<Joint2D> joints = [];
    private readonly List<Joint2D> broken = [];
    /// <summary>Bodies the last step left with numbers that are not finite, put back by <see cref="Rigidbody2D.PostStep"/>.</summary>
    private readonly List<Rigidbody2D> restored = [];
    private readonly List<AreaEffector2D> effectors = [];
    private readonly List<PhysicsHold> holds = [];
    private readonly ContactTracker contacts;
    private SolverIterations iterations;
    private Body? ground;
    private float lastStep = 0.02f;
    private int dispatchedStep;

    /// <param name="componentListChanges">The run's count of component additions and removals (who handles contacts may change with it).</param>
    internal PhysicsWorld(Func<int> componentListChanges)
    {
        World = new World(DefaultGravity.ToAether());
        contacts = new ContactTracker(World.ContactManager, componentListChanges, Filter);
        World.ContactManager.ContactFilter = Filter.ShouldCollide;
        Queries = new PhysicsQueries(World);
        iterations = new SolverIterations
        {
            VelocityIterations = DefaultVelocityIterations,
            PositionIterations = DefaultPositionIterations,
            TOIVelocityIterations = Settings.TOIVelocityIterations,
            TOIPositionIterations = Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
    }

    /// <summary>World gravity in m/s²; default (0, -9.81), restored when a scene unloads.</summary>
    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set
        {
            var gravity = value.ToAether();
            if (World.Gravity == gravity) return;
            World.Gravity = gravity;
            foreach (var rb in bodies) rb.WakeUp();
        }
    }

    /// <summary>Number of holds now held; the world steps by itself only while it is 0.</summary>
    public int HoldCount => holds.Count;

    /// <summary>True while at least one hold freezes the world.</summary>
    public bool IsHeld => holds.Count > 0;

    /// <summary>Freezes the world until the returned hold is released (holds are counted: the world runs again when none is left).</summary>
    /// <param name="reason">Who holds and why, for logs.</param>
    public PhysicsHold Hold(string reason)
    {
        var hold = new PhysicsHold(this, reason);
        holds.Add(hold);
        return hold;
    }

    /// <summary>Velocity solver iterations per step; default <see cref="DefaultVelocityIterations"/>.</summary>
    public int VelocityIterations
    {
        get => iterations.VelocityIterations;
        set => iterations.VelocityIterations = Math.Max(1, value);
    }

    /// <summary>Position solver iterations per step; default <see cref="DefaultPositionIterations"/>.</summary>
    public int PositionIterations
    {
        get => iterations.PositionIterations;
        set => iterations.PositionIterations = Math.Max(1, value);
    }

    /// <summary>Number of steps taken so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Length of the last step, seconds (reaction forces are measured over it).</summary>
    public float LastStepSeconds => lastStep;

    public int BodyCount => bodies.Count;

    /// <summary>Bodies that are awake now (a settled pile has almost none).</summary>
    public int AwakeBodyCount
    {
        get
        {
            var awake = 0;
            foreach (var rb in bodies)
                if (rb.IsAwake) awake++;
            return awake;
        }
    }

    /// <summary>Library shapes of every collider, static ones included.</summary>
    public int FixtureCount
    {
        get
        {
            var fixtures = 0;
            foreach (var b in World.BodyList) fixtures += b.FixtureList.Count;
            return fixtures;
        }
    }

    /// <summary>Where the steps' time went (the library, our layer, the dispatch).</summary>
    public StepProfile Profile { get; } = new();

    /// <summary>Collider pairs that touch or wait for their exit.</summary>
    public int ContactPairCount => contacts.PairCount;

    internal World World { get; }
    internal CollisionFilter Filter { get; } = new();
    internal LayerNames LayerNames { get; } = new();

    /// <summary>Whether queries report triggers when a call does not say; default true.</summary>
    public bool QueriesHitTriggers { get; set; } = true;
    internal PhysicsQueries Queries { get; }

    /// <summary>A static body without shapes: the "world" end of joints with no connected body.</summary>
    internal Body Ground => ground ??= World.CreateBody(default, 0, BodyType.Static);

    /// <summary>Advances the world by <paramref name="seconds"/> now and delivers its contacts, held or not.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0) return;
        Step(seconds);
        DispatchContacts();
    }

    internal void Step(float dt)
    {
        if (dt <= 0) return;
        var start = Stopwatch.GetTimestamp();
        lastStep = dt;
        contacts.Step = ++StepCount;
        var gravity = Gravity;
        foreach (var c in staticColliders) c.SyncStatic();
        foreach (var rb in bodies) rb.PreStep(dt, gravity);
        foreach (var e in effectors) e.Apply(dt);
        var library = Stopwatch.GetTimestamp();
        World.Step(dt, ref iterations);
        var after = Stopwatch.GetTimestamp();
        foreach (var rb in bodies)
            if (!rb.PostStep()) restored.Add(rb);
        if (restored.Count > 0) RemakeJointsOfRestored();
        CheckJoints(dt);
        Profile.LibraryTicks += after - library;
        Profile.AddLibrarySplit(World);
        Profile.LayerTicks += Stopwatch.GetTimestamp() - after + (library - start);
    }

    /// <summary>One physics step of the frame: a world step, or while held only the bodies following their transforms.</summary>
    internal void FixedStep(float dt)
    {
        if (!IsHeld)
        {
            Step(dt);
            return;
        }
        foreach (var c in staticColliders) c.SyncStatic();
        foreach (var rb in bodies) rb.FollowTransform();
    }

    /// <summary>Delivers the last step's contacts and joint breaks, once per step (a held world may have nothing new).</summary>
    internal void DispatchContacts()
    {
        if (dispatchedStep == StepCount) return;
        dispatchedStep = StepCount;
        var start = Stopwatch.GetTimestamp();
        contacts.Dispatch();
        Profile.DispatchTicks += Stopwatch.GetTimestamp() - start;
        if (broken.Count == 0) return;
        var list = broken.ToArray();
        broken.Clear();
        foreach (var j in list) j.DeliverBreak();
    }

    internal void ReleaseHold(PhysicsHold hold) => holds.Remove(hold);

    /// <summary>
    /// Called when a scene unloads, after its objects were destroyed: gravity back to its default, per-scene ignores
    /// dropped, and holds their owners forgot to release are released with a warning, so the next scene runs.
    /// </summary>
    internal void Reset()
    {
        foreach (var hold in holds.ToArray())
        {
            Log.Warning($"Physics hold '{hold.Reason}' outlived its scene and is released.");
            hold.Release();
        }
        World.Gravity = DefaultGravity.ToAether();
        Filter.ClearIgnoredPairs();
        broken.Clear();
    }

    internal Body CreateBody(object owner, Vector2 position, float radians, BodyType type)
    {
        if (madeBodies.Count == 0)
            for (var i = 0; i < BodyBatch; i++) madeBodies.Push(new Body());
        var b = madeBodies.Pop();
        b.Position = position.ToAether();
        b.Rotation = radians;
        b.BodyType = type;
        b.Tag = owner;
        World.Add(b);
        return b;
    }

    internal void RemoveBody(Body b) => World.Remove(b);

    /// <summary>Adds a body so that parents come before their children (poses are written in this order).</summary>
    internal void AddRigidbody(Rigidbody2D rb)
    {
        var i = bodies.Count;
        while (i > 0 && bodies[i - 1].Depth > rb.Depth) i--;
        bodies.Insert(i, rb);
    }

    internal void RemoveRigidbody(Rigidbody2D rb) => bodies.Remove(rb);

    internal void AddStaticCollider(Collider2D c) => staticColliders.Add(c);

    internal void RemoveStaticCollider(Collider2D c) => staticColliders.Remove(c);

    internal void AddJoint(Joint2D j) => joints.Add(j);

    internal void RemoveJoint(Joint2D j) => joints.Remove(j);

    internal void AddEffector(AreaEffector2D e) => effectors.Add(e);

    internal void RemoveEffector(AreaEffector2D e) => effectors.Remove(e);

    internal void IgnoreCollision(Collider2D a, Collider2D b, bool ignore)
    {
        if (!Filter.SetIgnored(a, b, ignore)) return;
        a.Refilter();
        b.Refilter();
    }

    internal void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        if (a is < 0 or >= Layers.Count || b is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(a), "Layers run from 0 to 31.");
        if (!Filter.SetLayersIgnored(a, b, ignore)) return;
        foreach (var c in staticColliders) c.RefreshFilter();
        foreach (var rb in bodies)
            foreach (var c in rb.AttachedColliders) c.RefreshFilter();
    }

    private void RemakeJointsOfRestored()
    {
        foreach (var rb in restored) rb.RemakeJoints();
        restored.Clear();
    }

    private void CheckJoints(float dt)
    {
        if (joints.Count == 0) return;
        var inverse = 1 / dt;
        for (var i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            if (!j.Overloaded(inverse)) continue;
            j.Break();
            broken.Add(j);
            i--;
        }
    }
}
