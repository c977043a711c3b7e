using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The melee weapons' sounds, synthesised once on first use: a whoosh for a fast swing and a thump for a punch.</summary>
internal static class MeleeSounds
{
    private static readonly Lazy<AudioClip> swing = SynthClips.Once("blade swing", () =>
        SoundSynth.HighPass(SoundSynth.LowPass(SoundSynth.Noise(0.28f, new Envelope(0.06f, 0.1f, 0.4f, 0.12f), 0.45f, seed: 31), 2400), 500));
    private static readonly Lazy<AudioClip> punch = SynthClips.Once("punch", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 110, 0.18f, Envelope.Pluck, 0.6f, endFrequency: 55),
        SoundSynth.LowPass(SoundSynth.Noise(0.12f, Envelope.Pluck, 0.35f, seed: 32), 900)));

    public static AudioClip Swing => swing.Value;
    public static AudioClip Punch => punch.Value;
}
