using System.Numerics;

namespace Engine;

/// <summary>
/// Plays clips on its object: a main clip (<see cref="Play"/>, <see cref="Stop"/>, looping) and any number of
/// overlapping one-shots. Volume 0..1 (default 1), pitch as a speed factor (default 1), pan -1 (left) to 1 (right);
/// changes apply to sounds already playing. Disabling or destroying the source stops its sounds.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Distance in world units up to which a sound at a point plays at full volume.</summary>
    public const float FullVolumeDistance = 5f;

    /// <summary>Distance in world units beyond which a sound at a point is not heard.</summary>
    public const float SilentDistance = 60f;

    [NoCopy] private AudioVoice? main;
    [NoCopy] private List<AudioVoice>? oneShots;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public float Pan { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Starts <see cref="Clip"/> whenever the source becomes enabled; default false.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Mixer group the source plays through; null plays straight to the output.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>True while the main clip or any one-shot of this source is playing.</summary>
    public bool IsPlaying
    {
        get
        {
            if (main is { Finished: false }) return true;
            if (oneShots == null) return false;
            foreach (var v in oneShots)
                if (!v.Finished) return true;
            return false;
        }
    }

    /// <summary>Seconds into the main clip (0 when it is not playing).</summary>
    public float Time => main is { Finished: false } v ? (float)(v.Position / v.Clip.SampleRate) : 0;

    /// <summary>Plays <see cref="Clip"/> from the start, replacing the main clip if it was playing.</summary>
    public void Play()
    {
        StopMain();
        if (Clip == null || !IsActiveAndEnabled) return;
        main = AudioSystem.Current.Start(Clip, this, 1f, loop: true);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (oneShots == null) return;
        foreach (var v in oneShots) AudioSystem.Current.Stop(v);
        oneShots.Clear();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing; several one-shots overlap.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        oneShots ??= [];
        oneShots.RemoveAll(v => v.Finished);
        oneShots.Add(AudioSystem.Current.Start(clip, this, volumeScale, loop: false));
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once at a world point: full volume within <see cref="FullVolumeDistance"/> of the
    /// main camera, falling off with distance to silence at <see cref="SilentDistance"/>, panned by where the point
    /// lies across the view. The temporary source object removes itself when the clip ends.
    /// </summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return null;
        var go = GameObject.Create("One shot audio", position);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        var camera = Camera.Main;
        if (camera != null)
        {
            var offset = position.ToVector2() - camera.Transform.Position.ToVector2();
            source.Volume = volume * Attenuation(offset.Length());
            source.Pan = camera.HalfWidth <= 0 ? 0 : Math.Clamp(offset.X / camera.HalfWidth, -1, 1) * 0.8f;
        }
        else
        {
            source.Volume = volume;
        }
        source.Play();
        Destroy(go, clip.Length + 0.1f);
        return source;
    }

    /// <summary>Gain of a sound at <paramref name="distance"/> world units from the listener.</summary>
    public static float Attenuation(float distance)
    {
        if (distance <= FullVolumeDistance) return 1;
        if (distance >= SilentDistance) return 0;
        var inverse = FullVolumeDistance / distance;
        var fade = 1 - (distance - FullVolumeDistance) / (SilentDistance - FullVolumeDistance);
        return inverse * fade;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && main == null) Play();
    }

    protected override void OnDisable() => Stop();

    private void StopMain()
    {
        if (main == null) return;
        AudioSystem.Current.Stop(main);
        main = null;
    }
}
