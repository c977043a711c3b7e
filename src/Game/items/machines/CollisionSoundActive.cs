using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>Plays <see cref="collisionSound"/> on its object's first contact, then removes itself, so the sound plays once.</summary>
public class CollisionSoundActive : Component, ICollisionHandler
{
    public AudioClip? collisionSound;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        SoundPlayer.Instance?.PlayFXSound(collisionSound);
        Destroy(this);
    }
}
