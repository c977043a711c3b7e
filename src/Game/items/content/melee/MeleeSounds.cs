using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The melee weapons' sounds, synthesised once on first use: a whoosh for a fast swing, a thump for a punch and a ringing snap for a blade that breaks.</summary>
internal static class MeleeSounds
{
    private static readonly Lazy<AudioClip> swing = SynthClips.Once("blade swing", () =>
        SoundSynth.HighPass(SoundSynth.LowPass(SoundSynth.Noise(0.28f, new Envelope(0.06f, 0.1f, 0.4f, 0.12f), 0.45f, seed: 31), 2400), 500));
    private static readonly Lazy<AudioClip> punch = SynthClips.Once("punch", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 110, 0.18f, Envelope.Pluck, 0.6f, endFrequency: 55),
        SoundSynth.LowPass(SoundSynth.Noise(0.12f, Envelope.Pluck, 0.35f, seed: 32), 900)));

    private static readonly Lazy<AudioClip> snap = SynthClips.Once("blade snap", () => SoundSynth.Mix(
        SoundSynth.HighPass(SoundSynth.Noise(0.1f, Envelope.Pluck, 0.5f, seed: 33), 2500),
        SoundSynth.Tone(Waveform.Triangle, 1900, 0.45f, new Envelope(0.001f, 0.1f, 0.2f, 0.3f), 0.25f, endFrequency: 1700)));

    public static AudioClip Swing => swing.Value;
    public static AudioClip Snap => snap.Value;
    public static AudioClip Punch => punch.Value;
}
