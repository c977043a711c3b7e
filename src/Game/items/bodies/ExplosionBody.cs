using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// Makes the body it sits on (the power hammer's head) shatter the breakable item bodies it presses against hard: on
/// every physics step of a contact stronger than <see cref="exThreshold"/>, the other body explodes.
/// </summary>
public class ExplosionBody : Component, ICollisionHandler
{
    /// <summary>Contact impulse above which the other body breaks; default 300.</summary>
    public float exThreshold = 300f;

    public void OnCollisionEnter2D(Collision2D collision) => Press(collision);

    public void OnCollisionStay2D(Collision2D collision) => Press(collision);

    private void Press(Collision2D collision)
    {
        if (BodyPath.ComputeTotalImpulse(collision).Length() <= exThreshold) return;
        var other = collision.Rigidbody?.GameObject ?? collision.GameObject;
        if (!other.TryGetComponent<ObjectBodyBase>(out var body)) return;
        var contact = collision.Contacts[0];
        body.ExploisionToBodyAtPosition(contact.Point, contact.Normal);
    }
}
