/*
 * Builds the titans' weapon, flight and skill sounds in code from tones and filtered noise instead
 * of loading them. Each private field pairs a clip name with a recipe wrapped in a Lazy, and the
 * public property beside it reads that field's Value. The first read of a property therefore runs
 * the synthesis, and later reads return the same clip object, so a change made to a returned clip
 * reaches all its users.
 */
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>The sounds of the titans' shared weapons and the gunman's flight, synthesised once.</summary>
internal static class TitanGunSounds
{
    /// <summary>
    /// Shared by both layers of the ring sound, so its tone and its hiss swell and fade together.
    /// </summary>
    private static readonly Envelope Hold = new(0.01f, 0.1f, 0.8f, 0.15f);

    /// <summary>
    /// The rising pitch, 180 to 520, makes the spin-up; the noise keeps only what lies above 3000,
    /// so it adds hiss without covering the tone.
    /// </summary>
    private static readonly Lazy<AudioClip> ringStart = SynthClips.Once("titan gun ring", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sawtooth, 180, 0.9f, Hold, 0.22f, endFrequency: 520),
        SoundSynth.HighPass(SoundSynth.Noise(0.9f, Hold, 0.08f, seed: 51), 3000)));

    /// <summary>
    /// Join plays the parts in turn: 0.12 + 0.12 + 0.2 gives 0.44 s. Each clank falls in pitch, but
    /// starts higher than the one before (220, 330, 440).
    /// </summary>
    private static readonly Lazy<AudioClip> groupUnfold = SynthClips.Once("titan gun group", () => SoundSynth.Join(
        SoundSynth.Tone(Waveform.Square, 220, 0.12f, Envelope.Pluck, 0.25f, endFrequency: 160),
        SoundSynth.Tone(Waveform.Square, 330, 0.12f, Envelope.Pluck, 0.25f, endFrequency: 240),
        SoundSynth.Tone(Waveform.Square, 440, 0.2f, Envelope.Pluck, 0.25f, endFrequency: 300)));

    /// <summary>
    /// The noise layer outlasts the tone, 0.35 s against 0.3 s, so the launch ends on the rush of
    /// air.
    /// </summary>
    private static readonly Lazy<AudioClip> missileLaunch = SynthClips.Once("titan missile launch", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(0.35f, new Envelope(0.005f, 0.1f, 0.4f, 0.2f), 0.35f, seed: 52), 1800),
        SoundSynth.Tone(Waveform.Sine, 300, 0.3f, Envelope.Pluck, 0.12f, endFrequency: 900)));

    /// <summary>
    /// The delay sits inside the second joined part, so the echo starts at about 0.12 + 0.5 = 0.62
    /// s, at the same pitch but quieter (0.2 against 0.35).
    /// </summary>
    private static readonly Lazy<AudioClip> radar = SynthClips.Once("titan radar", () => SoundSynth.Join(
        SoundSynth.Tone(Waveform.Sine, 1320, 0.12f, Envelope.Pluck, 0.35f),
        SoundSynth.Delay(SoundSynth.Tone(Waveform.Sine, 1320, 0.12f, Envelope.Pluck, 0.2f), 0.5f)));

    /// <summary>
    /// The whistle drops an octave, 1800 to 900, and runs 0.2 s longer than the hiss.
    /// </summary>
    private static readonly Lazy<AudioClip> fireworkLaunch = SynthClips.Once("titan firework", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 1800, 0.7f, new Envelope(0.01f, 0.2f, 0.6f, 0.2f), 0.18f, endFrequency: 900),
        SoundSynth.HighPass(SoundSynth.Noise(0.5f, Envelope.Pluck, 0.2f, seed: 53), 2000)));

    private static readonly Lazy<AudioClip> jet = SynthClips.Once("titan jet", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(1.2f, new Envelope(0.1f, 0.3f, 0.7f, 0.5f), 0.4f, seed: 54), 700),
        SoundSynth.Tone(Waveform.Sawtooth, 70, 1.2f, new Envelope(0.1f, 0.3f, 0.6f, 0.5f), 0.1f, endFrequency: 95)));

    /// <summary>
    /// Only the sine glides, so the layers start an octave apart (90 and 180) and end at a ratio of
    /// three (60 and 180).
    /// </summary>
    private static readonly Lazy<AudioClip> wave = SynthClips.Once("titan sound wave", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 90, 0.8f, new Envelope(0.02f, 0.2f, 0.6f, 0.3f), 0.45f, endFrequency: 60),
        SoundSynth.Tone(Waveform.Square, 180, 0.8f, new Envelope(0.02f, 0.2f, 0.4f, 0.3f), 0.08f)));

    /// <summary>
    /// The upper tone stays at 1280 while the lower slides from 640 to 560, so they drift out of
    /// their opening octave.
    /// </summary>
    private static readonly Lazy<AudioClip> laser = SynthClips.Once("titan eye laser", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sawtooth, 640, 0.6f, new Envelope(0.01f, 0.1f, 0.7f, 0.2f), 0.15f, endFrequency: 560),
        SoundSynth.Tone(Waveform.Sine, 1280, 0.6f, new Envelope(0.01f, 0.1f, 0.6f, 0.2f), 0.1f)));

    /// <summary>The whine of a gun ring spinning up.</summary>
    public static AudioClip RingStart => ringStart.Value;

    /// <summary>The clank of the fixed gun group unfolding.</summary>
    public static AudioClip GroupUnfold => groupUnfold.Value;

    public static AudioClip MissileLaunch => missileLaunch.Value;

    /// <summary>Two pings of the radar.</summary>
    public static AudioClip Radar => radar.Value;

    /// <summary>The whistle of a firework volley.</summary>
    public static AudioClip FireworkLaunch => fireworkLaunch.Value;

    /// <summary>The roar of jet flames lighting.</summary>
    public static AudioClip Jet => jet.Value;

    /// <summary>The throb of a sound-wave skill.</summary>
    public static AudioClip Wave => wave.Value;

    /// <summary>The hum of an eye laser.</summary>
    public static AudioClip Laser => laser.Value;
}
