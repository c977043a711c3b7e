using System.Numerics;

namespace Engine;

/// <summary>
/// The result of a ray or shape cast: the collider hit (null when nothing was hit), its body, the world point,
/// the surface normal, the distance along the cast in metres and the fraction of the cast length (0 to 1).
/// Converts to true when something was hit. A cast that starts inside a collider hits it at distance 0, with the
/// normal opposite the cast direction.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
