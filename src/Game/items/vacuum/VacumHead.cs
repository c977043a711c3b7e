using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// A vacuum head: every body whose collider enters its trigger is tracked until it leaves, and every physics step each
/// tracked body's velocity is set towards <see cref="targetTransform"/> at <see cref="force"/> × the step's length, so
/// heavy and light bodies come in at the same speed.
/// </summary>
public sealed class VacumHead : Component, ITriggerHandler, IFixedUpdatable
{
    /// <summary>The suction point.</summary>
    public Transform? targetTransform;

    /// <summary>Suction speed per second of step; default 100 (2 units a second at the 0.02 s step).</summary>
    public float force = 100;

    /// <summary>The objects inside the zone; empty at creation.</summary>
    [NoCopy] public List<GameObject> TrackingObjects = [];

    public void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.GameObject;
        if (!TrackingObjects.Contains(go) && go.TryGetComponent<Rigidbody2D>(out _)) TrackingObjects.Add(go);
    }

    public void OnTriggerExit2D(Collider2D other) => TrackingObjects.Remove(other.GameObject);

    public void FixedUpdate()
    {
        TrackingObjects.RemoveAll(go => !go.Exists());
        if (targetTransform == null || TrackingObjects.Count == 0) return;
        var point = targetTransform.Position.ToVector2();
        foreach (var go in TrackingObjects)
        {
            if (!go.TryGetComponent<Rigidbody2D>(out var body)) continue;
            body.Velocity = (point - go.Transform.Position.ToVector2()).NormalizedOrZero() * (force * Time.FixedDeltaTime);
        }
    }

    protected override void Awake() => TrackingObjects = [];
}
