using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The nature powers' sounds, synthesised once on first use (<see cref="SynthClips"/>): a whoosh and a crackling loop
/// for fire, a glassy tinkle and a frosty hiss for ice, a low hum for the gravity well, a gusting loop for the wind and
/// a roar for the tornado, a deep boom for the shock wave, a warble for the portals and a splash for the water. The
/// lightning and the laser use the sound player's own clips.
/// </summary>
internal static class NatureSounds
{
    private static readonly Envelope Steady = new(0.05f, 0.05f, 1f, 0.05f);

    private static readonly Lazy<AudioClip> fireBurst = SynthClips.Once("fire burst", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(0.45f, new Envelope(0.01f, 0.15f, 0.4f, 0.2f), 0.6f, seed: 51), 1800),
        SoundSynth.Tone(Waveform.Sine, 90, 0.35f, Envelope.Pluck, 0.3f, endFrequency: 60)));

    private static readonly Lazy<AudioClip> fireLoop = SynthClips.Once("fire loop", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(2f, Steady, 0.35f, seed: 52), 900),
        SoundSynth.HighPass(SoundSynth.Noise(2f, Steady, 0.12f, seed: 53), 3500)));

    private static readonly Lazy<AudioClip> iceBurst = SynthClips.Once("ice burst", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 2600, 0.18f, Envelope.Pluck, 0.2f, endFrequency: 3100),
        SoundSynth.HighPass(SoundSynth.Noise(0.12f, new Envelope(0.001f, 0.05f, 0.1f, 0.05f), 0.2f, seed: 54), 5000)));

    private static readonly Lazy<AudioClip> iceLoop = SynthClips.Once("ice loop", () =>
        SoundSynth.HighPass(SoundSynth.Noise(2f, Steady, 0.25f, seed: 55), 4500));

    private static readonly Lazy<AudioClip> gravityHum = SynthClips.Once("gravity hum", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 55, 2f, Steady, 0.45f),
        SoundSynth.Tone(Waveform.Triangle, 110, 2f, Steady, 0.15f)));

    private static readonly Lazy<AudioClip> wind = SynthClips.Once("wind", () =>
        SoundSynth.LowPass(SoundSynth.Noise(2f, Steady, 0.5f, seed: 56), 700));

    private static readonly Lazy<AudioClip> tornado = SynthClips.Once("tornado", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(2f, Steady, 0.55f, seed: 57), 400),
        SoundSynth.Tone(Waveform.Sawtooth, 45, 2f, Steady, 0.12f)));

    private static readonly Lazy<AudioClip> shockWave = SynthClips.Once("shock wave", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 80, 0.9f, new Envelope(0.002f, 0.3f, 0.3f, 0.4f), 0.7f, endFrequency: 30),
        SoundSynth.LowPass(SoundSynth.Noise(0.7f, new Envelope(0.002f, 0.2f, 0.3f, 0.3f), 0.6f, seed: 58), 600)));

    private static readonly Lazy<AudioClip> portal = SynthClips.Once("portal", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 300, 0.4f, new Envelope(0.02f, 0.1f, 0.5f, 0.2f), 0.3f, endFrequency: 900),
        SoundSynth.Tone(Waveform.Triangle, 450, 0.4f, new Envelope(0.02f, 0.1f, 0.4f, 0.2f), 0.15f, endFrequency: 1350)));

    private static readonly Lazy<AudioClip> splash = SynthClips.Once("splash", () =>
        SoundSynth.LowPass(SoundSynth.Noise(0.6f, new Envelope(0.005f, 0.2f, 0.3f, 0.3f), 0.5f, seed: 59), 1500));

    public static AudioClip FireBurst => fireBurst.Value;
    public static AudioClip FireLoop => fireLoop.Value;
    public static AudioClip IceBurst => iceBurst.Value;
    public static AudioClip IceLoop => iceLoop.Value;
    public static AudioClip GravityHum => gravityHum.Value;
    public static AudioClip Wind => wind.Value;
    public static AudioClip Tornado => tornado.Value;
    public static AudioClip ShockWave => shockWave.Value;
    public static AudioClip Portal => portal.Value;
    public static AudioClip Splash => splash.Value;
}
