using System.Numerics;

namespace Engine;

/// <summary>
/// One point where two colliders touch, seen from the collider that receives it.
/// </summary>
/// <remarks>
/// <see cref="Normal"/> is a unit vector pointing from the other collider towards this one (a box resting on the
/// ground sees (0, 1)). Impulses are those of the physics step that produced the data, in newton-seconds.
/// <see cref="RelativeVelocity"/> is the other body's velocity at the point minus this body's, in m/s; on contact
/// enter it is taken before that step's solve, so it is the impact velocity.
/// </remarks>
public readonly record struct ContactPoint2D(
    Vector2 Point,
    Vector2 Normal,
    float NormalImpulse,
    float TangentImpulse,
    Vector2 RelativeVelocity);
