using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the sound service until it lands; same member names.</summary>
public class SoundPlayer : Component
{
    public static SoundPlayer? Instance;

    protected override void Awake() => Instance = this;

    public void PlayFXSound(AudioClip? clip) => _ = clip;
}
