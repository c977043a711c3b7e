/*
 * Builds four short effects in code: each private Lazy holds a recipe, and its property forces it,
 * so the first read pays for the synthesis and later reads return the same clip.
 */
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The machines' and traps' sounds, synthesised once on first use.</summary>
internal static class MachineSounds
{
    /// <summary>
    /// The falling sine carries the weight of the thud; the low-passed noise is shorter (0.15
    /// against 0.25), so it colours only the impact.
    /// </summary>
    private static readonly Lazy<AudioClip> thud = SynthClips.Once("machine thud", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 70, 0.25f, Envelope.Pluck, 0.6f, endFrequency: 40),
        SoundSynth.LowPass(SoundSynth.Noise(0.15f, Envelope.Pluck, 0.3f, seed: 41), 600)));
    private static readonly Lazy<AudioClip> laser = SynthClips.Once("laser zap", () =>
        SoundSynth.Tone(Waveform.Square, 1800, 0.2f, new Envelope(0.002f, 0.05f, 0.5f, 0.1f), 0.25f, endFrequency: 300));
    /// <summary>
    /// The second, higher tone starts 0.08 late and lasts 0.2, ending at 0.28, just inside the
    /// first tone's 0.3.
    /// </summary>
    private static readonly Lazy<AudioClip> mutant = SynthClips.Once("mutant zap", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 300, 0.3f, new Envelope(0.01f, 0.1f, 0.6f, 0.1f), 0.4f, endFrequency: 900),
        SoundSynth.Delay(SoundSynth.Tone(Waveform.Sine, 450, 0.2f, Envelope.Pluck, 0.25f, endFrequency: 1200), 0.08f)));
    private static readonly Lazy<AudioClip> shing = SynthClips.Once("blade shing", () =>
        SoundSynth.HighPass(SoundSynth.Noise(0.25f, new Envelope(0.002f, 0.05f, 0.4f, 0.15f), 0.4f, seed: 43), 2500));

    public static AudioClip Thud => thud.Value;
    public static AudioClip Laser => laser.Value;
    public static AudioClip Mutant => mutant.Value;
    public static AudioClip Shing => shing.Value;
}
