using Engine;

namespace Game.Items;

/// <summary>The spring glove's head: what it strikes is knocked away from it with <see cref="force"/> at the first contact point.</summary>
public class SpringGroveHitDetaction : Component, ICollisionHandler
{
    /// <summary>The knock, newtons for one physics step; default 1000.</summary>
    public float force = 1000f;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Rigidbody is not { } other) return;
        var contact = collision.Contacts[0];
        other.AddForceAtPosition(-contact.Normal * force, contact.Point);
    }
}
