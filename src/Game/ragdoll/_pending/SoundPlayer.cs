using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the sound service until it lands.</summary>
public class SoundPlayer : Component
{
    public static SoundPlayer? Instance;

    protected override void Awake() => Instance = this;

    public void PlayBodyHit(AudioClip? clip) => _ = clip;
}
