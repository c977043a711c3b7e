using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Base of the 2D collider components: shape settings in the object's local space (metres), trigger flag, density
/// (kg/m², default 1) and surface material.
/// </summary>
/// <remarks>
/// A collider belongs to the nearest enabled <see cref="Rigidbody2D"/> on its object or a parent; with none it is
/// static. Its geometry follows the object's world scale (a negative scale mirrors it) and is rebuilt when that scale
/// or its settings change. Disabling the component removes it from the world.
/// Contacts and trigger overlaps need a dynamic body on at least one side: kinematic and static colliders do not
/// report to each other.
/// </remarks>
public abstract class Collider2D : Component
{
    private static int lastId;

    private bool isTrigger;
    private Vector2 offset;
    private float density = 1;
    private PhysicsMaterial2D? sharedMaterial;

    [NoCopy] private Rigidbody2D? body;
    [NoCopy] private Body? host;
    [NoCopy] private Body? ownStaticBody;
    [NoCopy] private ShapeFrame builtFrame;
    [NoCopy] private Vector3 builtScale;
    [NoCopy] private int syncedVersion;
    [NoCopy] private bool registeredStatic;
    [NoCopy] private HandlerCache handlers;
    private readonly List<Fixture> fixtures = [];
    private readonly List<Shape> shapeScratch = [];
    private readonly Action<GameObject> onLayerChanged;

    protected Collider2D() => onLayerChanged = _ => RefreshFilter();

    /// <summary>Creation number; orders query results and keys collision pairs.</summary>
    internal int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>Contact pairs this collider takes part in.</summary>
    internal List<ContactPair> Pairs { get; } = [];

    /// <summary>Colliders this one is told to ignore (kept so the ignore can be forgotten when it goes).</summary>
    [field: NoCopy]
    internal List<Collider2D>? IgnoredPartners { get; set; }

    /// <summary>Number of this collider's pairs whose contacts someone handles (impulses are recorded only for those).</summary>
    [field: NoCopy]
    internal int ListenedPairs { get; set; }

    internal IReadOnlyList<Fixture> Fixtures => fixtures;

    /// <summary>Convex parts the collider is made of in the world (the library steps each one); 0 while it is not in the world.</summary>
    public int PartCount => fixtures.Count;
    internal Body? Host => host;

    /// <summary>Triggers report overlaps to <see cref="ITriggerHandler"/> and push nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // Rebuilding ends the old kind of contact with an exit; the new kind begins next step.
            Rebuild();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Rebuild();
        }
    }

    /// <summary>Mass per square metre used when the body computes its mass from its colliders.</summary>
    public float Density
    {
        get => density;
        set
        {
            density = Math.Max(0, value);
            Rebuild();
        }
    }

    /// <summary>Friction and bounciness; null uses friction 0.4 and no bounce.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            foreach (var f in fixtures) ApplyMaterial(f);
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => body;

    /// <summary>World-space bounding box of the shapes; an empty box at the object's position when not in the world.</summary>
    public RectF Bounds
    {
        get
        {
            if (host == null || fixtures.Count == 0)
            {
                var p = Transform.Position.ToVector2();
                return new RectF(p.X, p.Y, 0, 0);
            }
            host.GetTransform(out var xf);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var f in fixtures)
                for (var i = 0; i < f.Shape.ChildCount; i++)
                {
                    f.Shape.ComputeAABB(out var box, ref xf, i);
                    min = Vector2.Min(min, box.LowerBound.ToNumerics());
                    max = Vector2.Max(max, box.UpperBound.ToNumerics());
                }
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>The point of this collider nearest to <paramref name="position"/>; the position itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 position) => ShapeDistance.ClosestPoint(this, position);

    /// <summary>The point of <see cref="Bounds"/> nearest to <paramref name="position"/>.</summary>
    public Vector2 ClosestPointOnBounds(Vector2 position)
    {
        var b = Bounds;
        return Vector2.Clamp(position, b.Min, b.Max);
    }

    /// <summary>Whether <paramref name="point"/> lies inside one of the shapes.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = point.ToAether();
        foreach (var f in fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Whether this collider touches <paramref name="other"/> now.</summary>
    public bool IsTouching(Collider2D other)
    {
        foreach (var p in Pairs)
            if (p.IsTouching && (p.A == other || p.B == other)) return true;
        return false;
    }

    /// <summary>Whether this collider touches any collider on the layers of <paramref name="layerMask"/>.</summary>
    public bool IsTouchingLayers(int layerMask = ~0)
    {
        foreach (var p in Pairs)
            if (p.IsTouching && (layerMask & (1 << p.Other(this).GameObject.Layer)) != 0) return true;
        return false;
    }

    /// <summary>Whether components of this collider's object, or of its body's object, handle collisions.</summary>
    internal bool ListensForCollisions() =>
        handlers.HasCollisionHandler(GameObject) || (body != null && body.GameObject != GameObject && body.Handlers.HasCollisionHandler(body.GameObject));

    /// <summary>Whether a contact handler of this collider's object, or of its body's object, has its own lasting-contact step.</summary>
    internal bool ListensForCollisionStay() =>
        handlers.HasCollisionStayHandler(GameObject) || (body != null && body.GameObject != GameObject && body.Handlers.HasCollisionStayHandler(body.GameObject));

    internal bool ListensForTriggers() =>
        handlers.HasTriggerHandler(GameObject) || (body != null && body.GameObject != GameObject && body.Handlers.HasTriggerHandler(body.GameObject));

    /// <summary>Adds the shapes of this collider, mapped into body space through <paramref name="frame"/>.</summary>
    private protected abstract void AddShapes(in ShapeFrame frame, List<Shape> into);

    /// <summary>Builds the shapes again after a setting changed (no-op while the collider is not in the world).</summary>
    private protected void Rebuild()
    {
        if (host != null) Build();
    }

    protected override void OnEnable()
    {
        GameObject.LayerChanged += onLayerChanged;
        Attach();
    }

    protected override void OnDisable()
    {
        GameObject.LayerChanged -= onLayerChanged;
        Detach();
    }

    protected override void OnDestroy()
    {
        if (Runtime.HasCurrent) Runtime.Current.Physics.Filter.Forget(this);
    }

    /// <summary>Joins the nearest live body above, or the world as a static collider.</summary>
    internal void Attach()
    {
        if (host != null) return;
        var world = Runtime.Current.Physics;
        body = FindBody();
        if (body != null)
        {
            host = body.EnsureCreated();
            body.AddCollider(this);
        }
        else
        {
            var p = Transform.Position.ToVector2();
            ownStaticBody = world.CreateBody(this, p, Transform.Angle2D * Mathf.Deg2Rad, BodyType.Static);
            host = ownStaticBody;
            world.AddStaticCollider(this);
            registeredStatic = true;
            syncedVersion = Transform.Version;
        }
        Build();
    }

    /// <summary>Leaves the world: shapes go (partners get exit), the own static body goes.</summary>
    internal void Detach()
    {
        if (host == null) return;
        var world = Runtime.Current.Physics;
        RemoveFixtures();
        if (body != null)
        {
            body.RemoveCollider(this);
            body.ShapesChanged();
        }
        if (ownStaticBody != null) world.RemoveBody(ownStaticBody);
        if (registeredStatic) world.RemoveStaticCollider(this);
        registeredStatic = false;
        ownStaticBody = null;
        body = null;
        host = null;
    }

    /// <summary>Moves to whatever body is nearest above now (after a body was added or removed).</summary>
    internal void Reattach()
    {
        Detach();
        if (IsActiveAndEnabled && !IsDestroying) Attach();
    }

    /// <summary>The nearest enabled rigid body on this object or a parent.</summary>
    internal Rigidbody2D? FindBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb != null && rb.IsLive) return rb;
        }
        return null;
    }

    /// <summary>Rebuilds when the world scale (or, for child objects, the pose relative to the body) changed.</summary>
    internal void CheckShape(bool full)
    {
        if (host == null || body == null) return;
        if (!full && GameObject == body.GameObject)
        {
            if (Transform.LossyScale != builtScale) Build();
            return;
        }
        if (!ComputeFrame().SameAs(builtFrame)) Build();
    }

    /// <summary>Follows a static collider's transform when game code moved it.</summary>
    internal void SyncStatic()
    {
        if (ownStaticBody == null) return;
        var version = Transform.Version;
        if (version == syncedVersion) return;
        var p = Transform.Position.ToVector2().ToAether();
        ownStaticBody.SetTransform(ref p, Transform.Angle2D * Mathf.Deg2Rad);
        if (!ComputeFrame().SameAs(builtFrame)) Build();
        syncedVersion = Transform.Version;
    }

    internal void RefreshFilter()
    {
        if (host == null) return;
        var world = Runtime.Current.Physics;
        foreach (var f in fixtures) world.Filter.Apply(f, GameObject.Layer);
    }

    /// <summary>Makes the library look at this collider's contacts again (after a pair was ignored or restored).</summary>
    internal void Refilter()
    {
        foreach (var f in fixtures)
        {
            var group = f.CollisionGroup;
            f.CollisionGroup = (short)(group == 0 ? 1 : 0);
            f.CollisionGroup = group;
        }
    }

    private void Build()
    {
        RemoveFixtures();
        if (host == null) return;
        var frame = ComputeFrame();
        shapeScratch.Clear();
        AddShapes(frame, shapeScratch);
        var world = Runtime.Current.Physics;
        foreach (var shape in shapeScratch)
        {
            shape.Density = density;
            var f = host.CreateFixture(shape);
            f.Tag = this;
            f.IsSensor = isTrigger;
            ApplyMaterial(f);
            world.Filter.Apply(f, GameObject.Layer);
            fixtures.Add(f);
        }
        shapeScratch.Clear();
        builtFrame = frame;
        builtScale = Transform.LossyScale;
        body?.ShapesChanged();
    }

    private ShapeFrame ComputeFrame()
    {
        var h = host!;
        return ShapeFrame.Of(Transform, h.Position.ToNumerics(), h.Rotation);
    }

    private void RemoveFixtures()
    {
        if (fixtures.Count == 0) return;
        foreach (var f in fixtures)
            if (f.Body != null) f.Body.Remove(f);
        fixtures.Clear();
    }

    private void ApplyMaterial(Fixture f)
    {
        f.Friction = sharedMaterial?.Friction ?? PhysicsMaterial2D.DefaultFriction;
        f.Restitution = sharedMaterial?.Bounciness ?? 0;
    }
}
