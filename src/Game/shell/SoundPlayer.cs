using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// The game's one sound service, kept for the whole run. Effects play on <see cref="FX_AudioSource"/>, clicks and
/// spawns on <see cref="Button_AudioSource"/>; body hits pass at most once per <see cref="hitSoundDelay"/> (0.1 s of
/// game time); the named calls play the service's own clips at a world point on a temporary source.
/// </summary>
public sealed class SoundPlayer : Component, IUpdatable
{
    /// <summary>Exposed mixer volume of the effects source, in decibels.</summary>
    public const string FxVolume = "fxVolume";

    /// <summary>Exposed mixer volume of the click and spawn source, in decibels.</summary>
    public const string ButtonVolume = "buttonVolume";

    private static readonly PersistentService<SoundPlayer> held = new();

    /// <summary>The mixer of the two sources, with the volumes <see cref="FxVolume"/> and <see cref="ButtonVolume"/>.</summary>
    [NoCopy] public AudioMixer? mixer;

    public AudioSource? FX_AudioSource;
    public AudioSource? Button_AudioSource;

    public AudioClip? buttonClick;
    public AudioClip? spawnedSound;

    /// <summary>Combo blast of the titan TV bullet.</summary>
    public AudioClip? test;

    public AudioClip? soundWarning;
    public AudioClip? lazer;
    public AudioClip? lighting;

    /// <summary>Light-stun flash.</summary>
    public AudioClip? tvLight;

    public AudioClip? ninjaDarts;
    public AudioClip? soundTitanChainSaw;

    /// <summary>Seconds since the last body hit that was let through; starts at 0.</summary>
    public float deltaHit;

    /// <summary>Shortest spacing of body-hit sounds, seconds; default 0.1.</summary>
    public float hitSoundDelay = 0.1f;

    public static SoundPlayer? Instance => held.Value;

    public void Update() => deltaHit += Time.DeltaTime;

    /// <summary>Plays <paramref name="clip"/> once on the effects source; nothing for no clip.</summary>
    public void PlayFXSound(AudioClip? clip)
    {
        if (clip != null) FX_AudioSource?.PlayOneShot(clip);
    }

    /// <summary>
    /// Plays a body-hit clip when more than <see cref="hitSoundDelay"/> has passed since the last hit let through;
    /// a hit let through restarts the spacing even without a clip, a refused one does not.
    /// </summary>
    public void PlayBodyHit(AudioClip? clip)
    {
        if (deltaHit <= hitSoundDelay) return;
        PlayFXSound(clip);
        deltaHit = 0;
    }

    public void ButtonClickSound() => PlayOn(Button_AudioSource, buttonClick);

    public void SpawnedSound() => PlayOn(Button_AudioSource, spawnedSound);

    public void OnSoundCombo(Vector3 position) => PlayAt(test, position);

    public void OnSoundLazer(Vector3 position) => PlayAt(lazer, position);

    public void OnSoundLighting(Vector3 position) => PlayAt(lighting, position);

    /// <summary>Plays the light-stun clip on the effects source; the position is not used.</summary>
    public void OnSoundLightingTv(Vector3 position) => PlayOn(FX_AudioSource, tvLight);

    public void OnSoundWarning(Vector3 position) => PlayAt(soundWarning, position);

    public void OnSoundShootNinjaDart(Vector3 position) => PlayAt(ninjaDarts, position);

    public void OnSoundTitanChainSaw(Vector3 position) => PlayAt(soundTitanChainSaw, position);

    public void OnSoundTitanGunmanAttack(AudioClip? clip, Vector3 position) => PlayAt(clip, position);

    protected override void Awake() => held.Adopt(this);

    private static void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }

    private static void PlayAt(AudioClip? clip, Vector3 position)
    {
        if (clip != null) AudioSource.PlayClipAtPoint(clip, position);
    }
}
