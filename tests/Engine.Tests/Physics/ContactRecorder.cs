/*
 * Keeps a log of the contact and trigger callbacks one object hears, so that tests can assert on
 * their order and number. Each callback appends a fixed name, and the first enter also stores its
 * impulse, normal and relative velocity by value.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Records the contact and trigger steps its object receives, copying what the engine reuses.</summary>
internal sealed class ContactRecorder : Component, ICollisionHandler, ITriggerHandler
{
    public readonly List<string> Events = [];
    /// <summary>
    /// Negative means no enter has been stored yet; a stored impulse of 0 or more closes the slot.
    /// </summary>
    public float FirstEnterImpulse = -1;
    public Vector2 FirstEnterNormal;
    public Vector2 FirstEnterRelativeVelocity;
    public Collider2D? LastOther;

    public int Count(string name) => Events.Count(e => e == name);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Events.Add("enter");
        LastOther = collision.Collider;
        // Later enters still count and update LastOther, but must not overwrite the first one's
        // values.
        if (FirstEnterImpulse >= 0) return;
        FirstEnterImpulse = collision.TotalNormalImpulse();
        // Falls back to zero, since an enter may come without contact points.
        FirstEnterNormal = collision.ContactCount > 0 ? collision.GetContact(0).Normal : Vector2.Zero;
        FirstEnterRelativeVelocity = collision.RelativeVelocity;
    }

    public void OnCollisionStay2D(Collision2D collision) => Events.Add("stay");

    public void OnCollisionExit2D(Collision2D collision)
    {
        Events.Add("exit");
        LastOther = collision.Collider;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Events.Add("trigger enter");
        LastOther = other;
    }

    public void OnTriggerStay2D(Collider2D other) => Events.Add("trigger stay");

    public void OnTriggerExit2D(Collider2D other)
    {
        Events.Add("trigger exit");
        LastOther = other;
    }
}
