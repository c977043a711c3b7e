/*
 * Builds each sound from code through a lazy field, which its property reads. The first read runs
 * the recipe and later reads return the same clip, so callers share one instance. The trampoline
 * and football templates read theirs while being built, so synthesis happens then, not at the
 * first bounce or kick.
 */
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The toys' and themed weapons' sounds, synthesised once on first use: a zap, a spring's boing, a kick, a splash and a claw's launch.</summary>
internal static class ToySounds
{
    /// <summary>
    /// Both layers last 0.25 s, so the hiss above 2500 covers the whole buzz as it sags from 120 to
    /// 90.
    /// </summary>
    private static readonly Lazy<AudioClip> zap = SynthClips.Once("electric zap", () => SoundSynth.Mix(
        SoundSynth.HighPass(SoundSynth.Noise(0.25f, new Envelope(0.002f, 0.05f, 0.5f, 0.1f), 0.35f, seed: 41), 2500),
        SoundSynth.Tone(Waveform.Sawtooth, 120, 0.25f, new Envelope(0.002f, 0.05f, 0.6f, 0.1f), 0.25f, endFrequency: 90)));
    /// <summary>
    /// Pitch rises, 180 to 420, where the other tones here fall.
    /// </summary>
    private static readonly Lazy<AudioClip> boing = SynthClips.Once("trampoline boing", () =>
        SoundSynth.Tone(Waveform.Triangle, 180, 0.35f, new Envelope(0.005f, 0.1f, 0.4f, 0.2f), 0.5f, endFrequency: 420));
    /// <summary>
    /// The noise lasts 0.06 s, half the tone's 0.12 s, so it colours only the strike while the tone
    /// drops an octave.
    /// </summary>
    private static readonly Lazy<AudioClip> kick = SynthClips.Once("ball kick", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 160, 0.12f, Envelope.Pluck, 0.5f, endFrequency: 80),
        SoundSynth.LowPass(SoundSynth.Noise(0.06f, Envelope.Pluck, 0.3f, seed: 42), 1500)));
    /// <summary>
    /// The tone ends at 0.1 s; the noise runs on alone to 0.18 s.
    /// </summary>
    private static readonly Lazy<AudioClip> claw = SynthClips.Once("claw launch", () => SoundSynth.Mix(
        SoundSynth.HighPass(SoundSynth.Noise(0.18f, new Envelope(0.01f, 0.06f, 0.3f, 0.08f), 0.4f, seed: 43), 1200),
        SoundSynth.Tone(Waveform.Square, 300, 0.1f, Envelope.Pluck, 0.15f, endFrequency: 150)));
    private static readonly Lazy<AudioClip> splash = SynthClips.Once("splash", () =>
        SoundSynth.LowPass(SoundSynth.Noise(0.4f, new Envelope(0.01f, 0.1f, 0.3f, 0.25f), 0.4f, seed: 44), 1800));

    public static AudioClip Zap => zap.Value;
    public static AudioClip Boing => boing.Value;
    public static AudioClip Kick => kick.Value;
    public static AudioClip Claw => claw.Value;
    public static AudioClip Splash => splash.Value;
}
