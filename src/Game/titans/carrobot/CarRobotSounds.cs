using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>The car robot's sounds, synthesised once: the sword's charge and strike, the black holes' rumble and the transformation's whirr.</summary>
internal static class CarRobotSounds
{
    private static readonly Lazy<AudioClip> charge = SynthClips.Once("car robot sword charge", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 220, 5f, new Envelope(0.5f, 0.5f, 0.8f, 0.4f), 0.2f, endFrequency: 880),
        SoundSynth.Tone(Waveform.Sawtooth, 110, 5f, new Envelope(0.5f, 0.5f, 0.6f, 0.4f), 0.06f, endFrequency: 440)));

    private static readonly Lazy<AudioClip> strike = SynthClips.Once("car robot sword strike", () => SoundSynth.Mix(
        SoundSynth.HighPass(SoundSynth.Noise(0.25f, new Envelope(0.005f, 0.08f, 0.3f, 0.1f), 0.4f, seed: 61), 1500),
        SoundSynth.Tone(Waveform.Sine, 1400, 0.2f, Envelope.Pluck, 0.15f, endFrequency: 500)));

    private static readonly Lazy<AudioClip> blackHole = SynthClips.Once("car robot black hole", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(1.5f, new Envelope(0.3f, 0.4f, 0.7f, 0.5f), 0.45f, seed: 62), 400),
        SoundSynth.Tone(Waveform.Sine, 55, 1.5f, new Envelope(0.3f, 0.4f, 0.7f, 0.5f), 0.3f, endFrequency: 35)));

    private static readonly Lazy<AudioClip> transform = SynthClips.Once("car robot transformation", () => SoundSynth.Join(
        SoundSynth.Tone(Waveform.Square, 300, 0.15f, Envelope.Pluck, 0.15f, endFrequency: 600),
        SoundSynth.Tone(Waveform.Square, 500, 0.12f, Envelope.Pluck, 0.15f, endFrequency: 250),
        SoundSynth.Tone(Waveform.Sawtooth, 200, 0.35f, new Envelope(0.01f, 0.1f, 0.6f, 0.15f), 0.12f, endFrequency: 900)));

    /// <summary>The hum of the sword gathering light, 5 s.</summary>
    public static AudioClip Charge => charge.Value;

    /// <summary>The whoosh of one strike.</summary>
    public static AudioClip Strike => strike.Value;

    /// <summary>The rumble of a black hole opening.</summary>
    public static AudioClip BlackHole => blackHole.Value;

    /// <summary>The whirr and clank of the robot folding into the car and back.</summary>
    public static AudioClip Transform => transform.Value;
}
