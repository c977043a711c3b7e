/*
 * Builds the sound player's clips from synthesis recipes. Each static field holds a lazy recipe
 * from SynthClips.Once, so loading the class synthesises nothing; the matching property runs the
 * recipe on first read and then hands out the same shared AudioClip. MakeAhead is optional: it
 * only moves that work to worker threads ahead of the first read. The default Lazy locking lets
 * one thread run a recipe while other readers wait for its result, and a recipe that throws
 * rethrows the same exception on later reads.
 */
using Engine;

namespace Game.Shell;

/// <summary>
/// The sound player's own clips, made in code. Each is short and easy to tell apart: a crisp click, a bright spawn
/// chirp, a two-tone warning, a falling laser zap, a lightning crack with rumble, a buzzing light-stun flash, a
/// whooshing dart throw, a revving chainsaw, and the combo blast. Each is made once per process.
/// </summary>
internal static class SoundClips
{
    /// <summary>
    /// Mix layers its parts over one another, here a falling square tone under a shorter burst of
    /// high-passed noise.
    /// </summary>
    private static readonly Lazy<AudioClip> click = SynthClips.Once("click", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Square, 1800, 0.03f, new Envelope(0.001f, 0.02f, 0, 0.005f), 0.35f, 900),
        SoundSynth.HighPass(SoundSynth.Noise(0.02f, new Envelope(0.001f, 0.01f, 0, 0.005f), 0.25f, 3), 2000)));

    /// <summary>
    /// Join plays its parts one after another, so the second, higher tone starts when the first
    /// ends: 0.06 + 0.1 = 0.16 s in all.
    /// </summary>
    private static readonly Lazy<AudioClip> spawn = SynthClips.Once("spawn", () => SoundSynth.Join(
        SoundSynth.Tone(Waveform.Triangle, 660, 0.06f, Envelope.Pluck, 0.45f, 880),
        SoundSynth.Tone(Waveform.Triangle, 990, 0.1f, Envelope.Pluck, 0.4f, 1320)));

    /// <summary>
    /// Four equal beeps alternate 880 and 620, giving 4 × 0.18 = 0.72 s.
    /// </summary>
    private static readonly Lazy<AudioClip> warning = SynthClips.Once("warning", () => SoundSynth.Join(
        SoundSynth.Tone(Waveform.Square, 880, 0.18f, new Envelope(0.005f, 0.02f, 0.8f, 0.03f), 0.3f),
        SoundSynth.Tone(Waveform.Square, 620, 0.18f, new Envelope(0.005f, 0.02f, 0.8f, 0.03f), 0.3f),
        SoundSynth.Tone(Waveform.Square, 880, 0.18f, new Envelope(0.005f, 0.02f, 0.8f, 0.03f), 0.3f),
        SoundSynth.Tone(Waveform.Square, 620, 0.18f, new Envelope(0.005f, 0.02f, 0.8f, 0.03f), 0.3f)));

    /// <summary>
    /// The sine starts and ends at half the sawtooth's pitch (1200 to 150 against 2400 to 300), so
    /// the two fall together an octave apart.
    /// </summary>
    private static readonly Lazy<AudioClip> laser = SynthClips.Once("laser", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sawtooth, 2400, 0.35f, new Envelope(0.002f, 0.1f, 0.5f, 0.15f), 0.35f, 300),
        SoundSynth.Tone(Waveform.Sine, 1200, 0.35f, new Envelope(0.002f, 0.1f, 0.4f, 0.15f), 0.25f, 150)));

    /// <summary>
    /// The rumble starts 0.08 s after the crack, overlaps it until 0.25 s and then runs on alone to
    /// 1.18 s.
    /// </summary>
    private static readonly Lazy<AudioClip> lightning = SynthClips.Once("lightning", () => SoundSynth.Mix(
        SoundSynth.HighPass(SoundSynth.Noise(0.25f, new Envelope(0.001f, 0.08f, 0.2f, 0.15f), 0.7f, 11), 1500),
        SoundSynth.Delay(SoundSynth.LowPass(SoundSynth.Noise(1.1f, new Envelope(0.05f, 0.3f, 0.5f, 0.6f), 0.8f, 12), 180), 0.08f)));

    private static readonly Lazy<AudioClip> lightStun = SynthClips.Once("light stun", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Square, 120, 0.6f, new Envelope(0.01f, 0.1f, 0.7f, 0.2f), 0.25f, 90),
        SoundSynth.Tone(Waveform.Sine, 3000, 0.6f, new Envelope(0.01f, 0.2f, 0.3f, 0.3f), 0.2f, 5000),
        SoundSynth.HighPass(SoundSynth.Noise(0.6f, new Envelope(0.01f, 0.2f, 0.3f, 0.3f), 0.15f, 13), 4000)));

    private static readonly Lazy<AudioClip> darts = SynthClips.Once("darts", () => SoundSynth.Mix(
        SoundSynth.HighPass(SoundSynth.Noise(0.22f, new Envelope(0.04f, 0.08f, 0.4f, 0.1f), 0.5f, 21), 2500),
        SoundSynth.Tone(Waveform.Sine, 900, 0.22f, new Envelope(0.04f, 0.08f, 0.3f, 0.1f), 0.12f, 2200)));

    /// <summary>
    /// The square keeps to twice the sawtooth's pitch at both ends of the rise; change the two
    /// pairs together to keep the octave.
    /// </summary>
    private static readonly Lazy<AudioClip> chainsaw = SynthClips.Once("chainsaw", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sawtooth, 70, 0.9f, new Envelope(0.02f, 0.1f, 0.9f, 0.15f), 0.35f, 140),
        SoundSynth.Tone(Waveform.Square, 140, 0.9f, new Envelope(0.02f, 0.1f, 0.8f, 0.15f), 0.15f, 280),
        SoundSynth.LowPass(SoundSynth.Noise(0.9f, new Envelope(0.02f, 0.1f, 0.8f, 0.15f), 0.3f, 31), 1200)));

    /// <summary>
    /// The high tone enters at 0.05 s and is over by 0.2 s, well inside the 0.8 s noise.
    /// </summary>
    private static readonly Lazy<AudioClip> combo = SynthClips.Once("combo", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(0.8f, new Envelope(0.002f, 0.2f, 0.4f, 0.4f), 0.9f, 41), 500),
        SoundSynth.Tone(Waveform.Sine, 160, 0.6f, new Envelope(0.002f, 0.3f, 0.2f, 0.2f), 0.6f, 40),
        SoundSynth.Delay(SoundSynth.Tone(Waveform.Square, 1320, 0.15f, Envelope.Pluck, 0.2f, 1980), 0.05f)));

    /// <summary>Starts making every clip on worker threads (<see cref="MadeAhead"/>), for the sound player that takes them all at start.</summary>
    public static void MakeAhead() => MadeAhead.Start([click, spawn, warning, laser, lightning, lightStun, darts, chainsaw, combo]);

    /// <summary>
    /// Callers share one clip object, so a change made to it is heard wherever that clip plays.
    /// </summary>
    public static AudioClip Click => click.Value;
    public static AudioClip Spawn => spawn.Value;
    public static AudioClip Warning => warning.Value;
    public static AudioClip Laser => laser.Value;
    public static AudioClip Lightning => lightning.Value;
    public static AudioClip LightStun => lightStun.Value;
    public static AudioClip Darts => darts.Value;
    public static AudioClip Chainsaw => chainsaw.Value;
    public static AudioClip Combo => combo.Value;
}
