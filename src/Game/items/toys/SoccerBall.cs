using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The football: a contact harder than <see cref="hitImpluss"/> plays its <see cref="hitSound"/>.</summary>
public class SoccerBall : Component, ICollisionHandler
{
    public AudioClip? hitSound;

    /// <summary>Contact impulse a kick must exceed to be heard, newton-seconds; default 15.</summary>
    public float hitImpluss = 15f;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (Common.ComputeTotalImpulse(collision).Length() > hitImpluss) SoundPlayer.Instance?.PlayFXSound(hitSound);
    }
}
