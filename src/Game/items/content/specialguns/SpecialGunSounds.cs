using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The sounds of the beam, stream, bow and launcher guns, synthesised once on first use: a falling zap for the laser,
/// hisses for the beams and sprays, a roar for flames, a twang for the bows, a thunk for a pinned arrow, a wobble for
/// the plasma and gravity guns, three chimes for the light balls and a whistle for fireworks.
/// </summary>
internal static class SpecialGunSounds
{
    private static readonly Lazy<AudioClip> laser = SynthClips.Once("laser gun", () =>
        SoundSynth.Tone(Waveform.Square, 2200, 0.18f, Envelope.Pluck, 0.25f, endFrequency: 600));
    private static readonly Lazy<AudioClip> beam = SynthClips.Once("beam pulse", () =>
        SoundSynth.HighPass(SoundSynth.Noise(0.25f, new Envelope(0.01f, 0.05f, 0.6f, 0.1f), 0.35f, seed: 31), 2500));
    private static readonly Lazy<AudioClip> flame = SynthClips.Once("flame roar", () =>
        SoundSynth.LowPass(SoundSynth.Noise(1f, new Envelope(0.05f, 0.1f, 0.9f, 0.05f), 0.4f, seed: 32), 900));
    private static readonly Lazy<AudioClip> spray = SynthClips.Once("spray hiss", () =>
        SoundSynth.HighPass(SoundSynth.Noise(1f, new Envelope(0.05f, 0.1f, 0.8f, 0.05f), 0.3f, seed: 33), 1800));
    private static readonly Lazy<AudioClip> twang = SynthClips.Once("bow twang", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Triangle, 190, 0.3f, Envelope.Pluck, 0.45f, endFrequency: 150),
        SoundSynth.HighPass(SoundSynth.Noise(0.08f, Envelope.Pluck, 0.2f, seed: 34), 3000)));
    private static readonly Lazy<AudioClip> thunk = SynthClips.Once("arrow hit", () =>
        SoundSynth.Tone(Waveform.Sine, 260, 0.12f, Envelope.Pluck, 0.5f, endFrequency: 90));
    private static readonly Lazy<AudioClip> wobble = SynthClips.Once("plasma shot", () =>
        SoundSynth.Tone(Waveform.Sawtooth, 380, 0.35f, new Envelope(0.01f, 0.1f, 0.5f, 0.15f), 0.25f, endFrequency: 90));
    private static readonly Lazy<AudioClip>[] chimes =
    [
        SynthClips.Once("light ball 1", () => Chime(660)),
        SynthClips.Once("light ball 2", () => Chime(880)),
        SynthClips.Once("light ball 3", () => Chime(990)),
    ];
    private static readonly Lazy<AudioClip> whistle = SynthClips.Once("firework whistle", () =>
        SoundSynth.Tone(Waveform.Sine, 900, 0.6f, new Envelope(0.02f, 0.1f, 0.7f, 0.2f), 0.25f, endFrequency: 2400));

    public static AudioClip Laser => laser.Value;
    public static AudioClip Beam => beam.Value;
    public static AudioClip Flame => flame.Value;
    public static AudioClip Spray => spray.Value;
    public static AudioClip Twang => twang.Value;
    public static AudioClip ArrowHit => thunk.Value;
    public static AudioClip Plasma => wobble.Value;
    public static AudioClip Firework => whistle.Value;

    /// <summary>The three chimes of the light balls.</summary>
    public static AudioClip?[] Chimes => Array.ConvertAll(chimes, c => (AudioClip?)c.Value);

    private static AudioClip Chime(float hz) => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, hz, 0.4f, new Envelope(0.002f, 0.1f, 0.3f, 0.25f), 0.35f),
        SoundSynth.Tone(Waveform.Sine, hz * 2, 0.25f, Envelope.Pluck, 0.12f));
}
