using System.Numerics;

namespace Engine;

/// <summary>
/// One particle's hit in a physics step: the world point where it met the surface, its velocity just before (m/s),
/// the surface normal there (unit, pointing out of the struck collider) and the struck collider's object.
/// </summary>
public readonly record struct ParticleCollisionEvent(Vector3 Intersection, Vector3 Velocity, Vector3 Normal, GameObject Other);
