using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>The chainsaw titan's sounds, synthesised once: the ring's saw loop, the landing thud and the clank of a hit on its steel.</summary>
internal static class ChainSawSounds
{
    private static readonly Lazy<AudioClip> sawLoop = SynthClips.Once("titan saw loop", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Tone(Waveform.Sawtooth, 118, 1f, new Envelope(0.001f, 0, 1, 0.001f), 0.22f), 2400),
        SoundSynth.Tone(Waveform.Square, 236, 1f, new Envelope(0.001f, 0, 1, 0.001f), 0.06f),
        SoundSynth.HighPass(SoundSynth.Noise(1f, new Envelope(0.001f, 0, 1, 0.001f), 0.12f, seed: 41), 1800)));

    private static readonly Lazy<AudioClip> thud = SynthClips.Once("titan landing", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 60, 0.6f, new Envelope(0.002f, 0.2f, 0.3f, 0.35f), 0.8f, endFrequency: 32),
        SoundSynth.LowPass(SoundSynth.Noise(0.4f, new Envelope(0.002f, 0.1f, 0.2f, 0.2f), 0.5f, seed: 42), 500)));

    private static readonly Lazy<AudioClip> clank = SynthClips.Once("titan hit", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Triangle, 740, 0.25f, Envelope.Pluck, 0.3f, endFrequency: 690),
        SoundSynth.Tone(Waveform.Sine, 1130, 0.2f, Envelope.Pluck, 0.2f),
        SoundSynth.HighPass(SoundSynth.Noise(0.06f, Envelope.Pluck, 0.3f, seed: 43), 2500)));

    /// <summary>One second of saw buzz that loops without a seam.</summary>
    public static AudioClip SawLoop => sawLoop.Value;

    public static AudioClip Landing => thud.Value;

    public static AudioClip Hit => clank.Value;
}
