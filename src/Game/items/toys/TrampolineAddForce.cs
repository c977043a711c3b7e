using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The trampoline: a body that lands on it harder than <see cref="BounceImpulse"/> is pushed back off along the
/// contact's normal by <see cref="force"/> at the contact point, with <see cref="pushSound"/>; a gentle touch does nothing.
/// </summary>
public class TrampolineAddForce : Component, ICollisionHandler
{
    /// <summary>Contact impulse a landing must exceed to bounce, newton-seconds.</summary>
    public const float BounceImpulse = 2f;

    /// <summary>The push off, newtons for one physics step; default 1000.</summary>
    public float force = 1000f;

    public AudioClip? pushSound;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Rigidbody is not { } body || Common.ComputeTotalImpulse(collision).Length() <= BounceImpulse) return;
        if (pushSound != null) SoundPlayer.Instance?.PlayFXSound(pushSound);
        var contact = collision.GetContact(0);
        body.AddForceAtPosition(-contact.Normal * force, contact.Point);
    }
}
