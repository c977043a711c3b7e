using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The landing thud of a titan limb: a new contact with the ground ("Ground") whose total impulse reaches
/// <see cref="implusDamage"/> plays <see cref="collisionSound"/> and shakes the camera; resting on the ground makes no sound.
/// </summary>
public class SoundWhenLanding : Component, ICollisionHandler
{
    public AudioClip? collisionSound;

    /// <summary>Contact impulse that counts as a landing, N·s; default 100 (templates set one for their limbs' mass).</summary>
    public float implusDamage = 100;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag(MapBuilder.GroundTag)) return;
        if (Common.ComputeTotalImpulse(collision).Length() < implusDamage) return;
        SoundPlayer.Instance?.PlayFXSound(collisionSound);
        ShakeCamera.instance?.ActiceAnim();
    }
}
