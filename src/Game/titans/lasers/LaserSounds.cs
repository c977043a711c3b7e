using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>The sounds of the laser circles, the head laser and the flying hands, synthesised once.</summary>
internal static class LaserSounds
{
    private static readonly Lazy<AudioClip> handThrow = SynthClips.Once("titan hand throw", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.HighPass(SoundSynth.Noise(0.35f, new Envelope(0.03f, 0.1f, 0.5f, 0.2f), 0.3f, seed: 61), 900), 2500),
        SoundSynth.Tone(Waveform.Sine, 520, 0.3f, Envelope.Pluck, 0.12f, endFrequency: 260)));

    private static readonly Lazy<AudioClip> laserCircle = SynthClips.Once("titan laser circle", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sawtooth, 220, 1.2f, new Envelope(0.05f, 0.2f, 0.7f, 0.4f), 0.12f, endFrequency: 330),
        SoundSynth.Tone(Waveform.Sine, 880, 1.2f, new Envelope(0.05f, 0.2f, 0.6f, 0.4f), 0.1f, endFrequency: 990)));

    /// <summary>The whoosh of a pair of flying hands.</summary>
    public static AudioClip HandThrow => handThrow.Value;

    /// <summary>The rising hum of a laser circle opening.</summary>
    public static AudioClip LaserCircle => laserCircle.Value;
}
