using System.Numerics;

namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Extra reach of the coarse search around the particles, so colliders met at the end of a step are found.</summary>
    private const float SearchMargin = 0.1f;

    /// <summary>How far a bounced particle is set off the surface, so its next sweep does not start inside.</summary>
    private const float SurfaceGap = 1e-3f;

    /// <summary>Nearby colliders from which their boxes are looked up in a grid rather than one by one.</summary>
    private const int GridFrom = 16;

    private static readonly List<Collider2D> NearbyColliders = [];
    private static readonly List<RectF> NearbyBounds = [];
    private static readonly CoverageGrid NearbyCells = new();
    private static readonly List<RaycastHit2D> SweepHits = [];
    private static readonly List<GameObject> StruckObjects = [];

    private readonly List<ParticleCollisionEvent> stepEvents = [];
    [NoCopy] private int sweepCursor;

    /// <summary>
    /// Fills <paramref name="events"/> with the hits on <paramref name="other"/> (a struck object) in the last physics
    /// step and returns their number; the list is cleared first.
    /// </summary>
    public int GetCollisionEvents(GameObject other, List<ParticleCollisionEvent> events)
    {
        events.Clear();
        foreach (var e in stepEvents)
            if (e.Other == other) events.Add(e);
        return events.Count;
    }

    /// <summary>Moves the particles, sweeping those near colliders (up to the step's budget, in turn) and bouncing them.</summary>
    private void MoveColliding(float dt)
    {
        if (!FindNearbyColliders(dt))
        {
            MoveFreely(dt);
            return;
        }
        var budget = Math.Max(0, Collision.MaxSweepsPerStep);
        var start = count == 0 ? 0 : sweepCursor % count;
        for (var k = 0; k < count; k++)
        {
            var i = (start + k) % count;
            if (budget > 0 && NearSomething(i, dt))
            {
                budget--;
                sweepCursor = i + 1;
                if (Sweep(i, dt)) continue;
            }
            ref var p = ref particles[i];
            p.Position += p.Velocity * dt;
        }
        RemoveDead();
        if (Collision.SendCollisionMessages && stepEvents.Count > 0) ReportCollisions();
    }

    /// <summary>
    /// One coarse search of the box round all particles' moves for colliders' shape boxes, kept as a list and, when
    /// there are many, as the cells of a grid they cover; false when no collider is near.
    /// </summary>
    private bool FindNearbyColliders(float dt)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            WorldMotion(in particles[i], dt, out var from, out var to);
            min = Vector2.Min(min, Vector2.Min(from, to));
            max = Vector2.Max(max, Vector2.Max(from, to));
        }
        var reach = new Vector2(MaxRadius() + SearchMargin);
        Runtime.Current.Physics.Queries.OverlapArea(min - reach, max + reach, Collision.CollidesWith, false, Fill(NearbyColliders));
        NearbyBounds.Clear();
        foreach (var c in NearbyColliders) NearbyBounds.Add(c.Bounds);
        if (NearbyBounds.Count < GridFrom) return NearbyBounds.Count > 0;
        NearbyCells.Reset(RectF.FromMinMax(min - reach, max + reach));
        foreach (var b in NearbyBounds) NearbyCells.Cover(b);
        return true;
    }

    /// <summary>Whether particle <paramref name="i"/>'s move this step comes near a nearby collider's box (or a grid cell one covers).</summary>
    private bool NearSomething(int i, float dt)
    {
        ref readonly var p = ref particles[i];
        WorldMotion(in p, dt, out var from, out var to);
        var r = Radius(in p) + SearchMargin;
        var box = RectF.FromMinMax(Vector2.Min(from, to) - new Vector2(r), Vector2.Max(from, to) + new Vector2(r));
        if (NearbyBounds.Count >= GridFrom) return NearbyCells.Touches(box);
        foreach (var b in NearbyBounds)
            if (b.Overlaps(box)) return true;
        return false;
    }

    /// <summary>
    /// Sweeps particle <paramref name="i"/> along this step's move; true when it struck something (it is then moved
    /// and bounced). The sweep is a ray from the particle's centre reaching its radius past the move, so a particle
    /// stops with its edge on the surface it meets head on.
    /// </summary>
    private bool Sweep(int i, float dt)
    {
        ref var p = ref particles[i];
        WorldMotion(in p, dt, out var from, out var to);
        var travel = to - from;
        var length = travel.Length();
        if (length <= 0) return false;
        var direction = travel / length;
        var radius = Radius(in p);
        Runtime.Current.Physics.Queries.Raycast(from, direction, length + radius, Collision.CollidesWith, false, Fill(SweepHits));
        if (!FirstRealHit(out var hit)) return false;

        var worldVelocity = WorldVector(p.Velocity);
        stepEvents.Add(new ParticleCollisionEvent(hit.Point.ToVector3(), worldVelocity, hit.Normal.ToVector3(), hit.Collider!.GameObject));
        var centre = from + direction * MathF.Max(0, hit.Distance - radius) + hit.Normal * SurfaceGap;
        var bounced = Bounced(worldVelocity.ToVector2(), hit.Normal);
        SetWorldMotion(ref p, centre, bounced);
        p.RemainingLifetime -= Collision.LifetimeLoss * p.StartLifetime;
        if (bounced.Length() < Collision.MinKillSpeed) p.RemainingLifetime = 0;
        return true;
    }

    /// <summary>The nearest hit that is not a collider the particle started inside (a particle born inside a gun flies out of it).</summary>
    private static bool FirstRealHit(out RaycastHit2D hit)
    {
        foreach (var h in SweepHits)
            if (h.Distance > 0)
            {
                hit = h;
                return true;
            }
        hit = default;
        return false;
    }

    private Vector2 Bounced(Vector2 velocity, Vector2 normal)
    {
        var into = Vector2.Dot(velocity, normal);
        if (into >= 0) return velocity * (1 - Collision.Dampen);
        var along = velocity - into * normal;
        return (along - into * Collision.Bounce * normal) * (1 - Mathf.Clamp01(Collision.Dampen));
    }

    private void RemoveDead()
    {
        for (var i = 0; i < count; i++)
            if (particles[i].RemainingLifetime <= 0) particles[i--] = particles[--count];
    }

    /// <summary>Tells the emitter about each struck object, and each struck object (and its body's object) about the emitter.</summary>
    private void ReportCollisions()
    {
        StruckObjects.Clear();
        foreach (var e in stepEvents)
            if (!StruckObjects.Contains(e.Other)) StruckObjects.Add(e.Other);
        foreach (var struck in StruckObjects)
        {
            Notify(GameObject, struck);
            if (!struck) continue;
            Notify(struck, GameObject);
            var body = struck.GetComponentInParent<Rigidbody2D>();
            if (body != null && body.GameObject != struck) Notify(body.GameObject, GameObject);
        }
    }

    private static void Notify(GameObject receiver, GameObject other) =>
        Safe.Send<IParticleCollisionHandler, GameObject>(receiver, other, static (h, o) => h.OnParticleCollision(o), "OnParticleCollision");

    private float Radius(in Particle p) => CurrentSize(in p) * MathF.Abs(Transform.LossyScale.X) / 2 * Collision.RadiusScale;

    private float MaxRadius()
    {
        var largest = 0f;
        for (var i = 0; i < count; i++) largest = MathF.Max(largest, Radius(in particles[i]));
        return largest;
    }

    private void WorldMotion(in Particle p, float dt, out Vector2 from, out Vector2 to)
    {
        var end = p.Position + p.Velocity * dt;
        if (Main.SimulationSpace == ParticleSimulationSpace.World)
        {
            from = p.Position.ToVector2();
            to = end.ToVector2();
            return;
        }
        var m = Transform.LocalToWorld;
        from = Vector3.Transform(p.Position, m).ToVector2();
        to = Vector3.Transform(end, m).ToVector2();
    }

    private Vector3 WorldVector(Vector3 v) =>
        Main.SimulationSpace == ParticleSimulationSpace.World ? v : Transform.TransformVector(v);

    private void SetWorldMotion(ref Particle p, Vector2 position, Vector2 velocity)
    {
        if (Main.SimulationSpace == ParticleSimulationSpace.World)
        {
            p.Position = position.ToVector3(p.Position.Z);
            p.Velocity = velocity.ToVector3();
            return;
        }
        p.Position = Transform.InverseTransformPoint(position.ToVector3()) with { Z = p.Position.Z };
        p.Velocity = Transform.InverseTransformVector(velocity.ToVector3());
    }

    private static List<T> Fill<T>(List<T> list)
    {
        list.Clear();
        return list;
    }
}
