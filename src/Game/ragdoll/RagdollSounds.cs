using Engine;
using Game.Shell;

namespace Game.Ragdoll;

/// <summary>The ragdoll's sounds, made in code: a short dull thump for a limb being hit.</summary>
internal static class RagdollSounds
{
    private const float HitSeconds = 0.12f;

    /// <summary>A low falling tone under a muffled noise burst.</summary>
    public static AudioClip BodyHit()
    {
        var tone = SoundSynth.Tone(Waveform.Sine, 140f, HitSeconds, Envelope.Pluck, 0.6f, endFrequency: 70f);
        var slap = SoundSynth.LowPass(SoundSynth.Noise(HitSeconds, Envelope.Pluck, 0.35f), 900f);
        return SynthClips.Named("body hit", SoundSynth.Mix(tone, slap));
    }
}
