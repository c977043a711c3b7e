using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The tornado's trigger, on the funnel's parent: every body whose collider is inside it is pulled, every frame while
/// <see cref="isPull"/> is set, towards the funnel and one unit up with <see cref="pullForce"/>. Hiding the funnel ends
/// every pull.
/// </summary>
public class WhirlwindAttack : Component, ITriggerHandler
{
    /// <summary>The pull on each collider inside, newtons.</summary>
    public float pullForce = 20;

    /// <summary>Set by the tornado while it is held.</summary>
    public bool isPull;

    [NoCopy] private readonly HashSet<Collider2D> inside = new(ReferenceEqualityComparer.Instance);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (inside.Add(other)) StartRoutine(Pull(other));
    }

    public void OnTriggerExit2D(Collider2D other) => inside.Remove(other);

    protected override void OnDisable() => inside.Clear();

    /// <summary>Waits a frame when the tornado is not pulling yet, then pulls while the collider stays inside and the tornado pulls.</summary>
    private IEnumerator Pull(Collider2D other)
    {
        if (!isPull) yield return null;
        while (isPull && other && inside.Contains(other))
        {
            if (other.GameObject.TryGetComponent<Rigidbody2D>(out var body))
            {
                var towards = NatureForces.Towards(body.Position, Transform.Position.ToVector2()) + Vector2.UnitY;
                NatureForces.Push(body, towards * pullForce, Time.DeltaTime);
            }
            yield return null;
        }
        inside.Remove(other);
    }
}
