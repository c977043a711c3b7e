using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The material blocks' sounds, synthesised once on first use: the crack of splitting wood.</summary>
internal static class MaterialSounds
{
    private static readonly Lazy<AudioClip> woodSplit = SynthClips.Once("wood split", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(0.3f, new Envelope(0.001f, 0.06f, 0.25f, 0.15f), 0.6f, seed: 41), 1800),
        SoundSynth.Tone(Waveform.Square, 160, 0.12f, Envelope.Pluck, 0.2f, endFrequency: 90)));

    public static AudioClip WoodSplit => woodSplit.Value;
}
