using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// A vacuum cone: every frame it pulls each body within <see cref="gravityRadius"/> of its nozzle (<see cref="point"/>)
/// that lies inside the cone of <see cref="suctionAngle"/> about its right axis, with a force of
/// <see cref="gravityForce"/> at the nozzle falling off to nothing at the radius; blades in the cone become brittle,
/// and sliced pieces of weapons that reach its trigger are captured and held at <see cref="pointCenter"/> until they go.
/// </summary>
public sealed class VacumAttack : Component, IUpdatable, ITriggerHandler
{
    /// <summary>The breaking blow of a blade in the cone, N·s: the slightest knock (a hard swing strikes with about 4).</summary>
    public const float BrittleBreak = 1;

    /// <summary>Reach of the suction from the nozzle, world units; default 20.</summary>
    public float gravityRadius = 20;

    /// <summary>Suction force at the nozzle, newtons; default 100.</summary>
    public float gravityForce = 100;

    /// <summary>Layers sucked.</summary>
    public LayerMask mask = LayerMask.Everything;

    /// <summary>Where captured pieces are held.</summary>
    public Transform? pointCenter;

    /// <summary>The nozzle.</summary>
    public Transform? point;

    /// <summary>Full opening angle of the cone, degrees; default 90.</summary>
    public float suctionAngle = 90;

    [NoCopy] private readonly List<Transform> itemSuckeds = [];
    [NoCopy] private readonly List<Collider2D> found = [];
    [NoCopy] private Rigidbody2D? own;

    /// <summary>The captured pieces still held.</summary>
    public IReadOnlyList<Transform> Captured => itemSuckeds;

    public void Update()
    {
        Suck();
        Hold();
    }

    /// <summary>A weapon's sliced piece entering the cone's trigger is captured: it becomes a trigger and is held at the centre.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.GameObject;
        if (!go.CompareTag(BulletGatling.WeaponTag) || !go.TryGetComponent<SlicedPiece>(out _) || itemSuckeds.Contains(other.Transform)) return;
        other.IsTrigger = true;
        itemSuckeds.Add(other.Transform);
    }

    /// <summary>
    /// Whether a body at <paramref name="at"/> lies in the cone: the direction to it from the vacuum's own position is
    /// less than half of <see cref="suctionAngle"/> off the vacuum's right axis.
    /// </summary>
    public bool InCone(Vector2 at) => AngleToAxis(at - Transform.Position.ToVector2(), Transform.Right.ToVector2()) < suctionAngle / 2;

    /// <summary>
    /// The pull on a body in the cone at <paramref name="at"/>: towards the nozzle with <see cref="gravityForce"/> ×
    /// (1 − distance to the nozzle / <see cref="gravityRadius"/>), the factor clamped to 0..1 (0 for a radius of 0).
    /// </summary>
    public Vector2 Pull(Vector2 at)
    {
        if (point == null) return Vector2.Zero;
        var nozzle = point.Position.ToVector2();
        var f = gravityRadius <= 0 ? 0 : Mathf.Clamp01(1 - Vector2.Distance(at, nozzle) / gravityRadius);
        return (nozzle - at).NormalizedOrZero() * (gravityForce * f);
    }

    protected override void Start() => own = GetComponentInParent<Rigidbody2D>();

    private void Suck()
    {
        if (point == null || !point.GameObject) return;
        Physics2D.OverlapCircle(point.Position.ToVector2(), gravityRadius, found, mask);
        foreach (var collider in found)
        {
            if (!collider.Exists() || collider.AttachedRigidbody is not { } body || body == own) continue;
            var at = collider.Transform.Position.ToVector2();
            if (!InCone(at)) continue;
            if (collider.CompareTag(BulletGatling.WeaponTag) && collider.TryGetComponent<MeleeAttackBody>(out var blade)) blade.breakImplus = BrittleBreak;
            body.AddForce(Pull(at));
        }
        found.Clear();
    }

    private void Hold()
    {
        itemSuckeds.RemoveAll(piece => !piece.GameObject);
        if (pointCenter == null || !pointCenter.GameObject) return;
        var centre = pointCenter.Position;
        foreach (var piece in itemSuckeds)
        {
            piece.Position = centre;
            if (piece.GameObject.TryGetComponent<Rigidbody2D>(out var body)) body.Velocity = Vector2.Zero;
        }
    }

    /// <summary>Degrees between <paramref name="direction"/> and <paramref name="axis"/>, 0 to 180; 0 when either is near zero.</summary>
    private static float AngleToAxis(Vector2 direction, Vector2 axis)
    {
        if (direction.LengthSquared() < 1e-10f || axis.LengthSquared() < 1e-10f) return 0;
        var cos = Vector2.Dot(Vector2.Normalize(direction), Vector2.Normalize(axis));
        return MathF.Acos(Math.Clamp(cos, -1, 1)) * Mathf.Rad2Deg;
    }
}
