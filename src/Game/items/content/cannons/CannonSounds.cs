using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The cannons' sounds, synthesised once on first use: a cannon's boom, the howitzer's deeper one, the mount's rattle and a firecracker's whistle.</summary>
internal static class CannonSounds
{
    private static readonly Lazy<AudioClip> tank = SynthClips.Once("tank shot", () => Boom(0.9f, 900, 60, seed: 31));
    private static readonly Lazy<AudioClip> howitzer = SynthClips.Once("howitzer shot", () => Boom(1.3f, 600, 42, seed: 32));
    private static readonly Lazy<AudioClip> mount = SynthClips.Once("mount shot", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(0.12f, new Envelope(0.001f, 0.04f, 0.15f, 0.06f), 0.4f, seed: 33), 3600),
        SoundSynth.Tone(Waveform.Sine, 200, 0.1f, Envelope.Pluck, 0.3f, endFrequency: 90)));
    private static readonly Lazy<AudioClip> whistle = SynthClips.Once("firecracker whistle", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Sine, 1800, 0.5f, new Envelope(0.01f, 0.1f, 0.6f, 0.2f), 0.2f, endFrequency: 2600),
        SoundSynth.HighPass(SoundSynth.Noise(0.3f, new Envelope(0.005f, 0.1f, 0.3f, 0.1f), 0.3f, seed: 34), 1500)));

    public static AudioClip TankShot => tank.Value;
    public static AudioClip HowitzerShot => howitzer.Value;
    public static AudioClip MountShot => mount.Value;
    public static AudioClip FirecrackerWhistle => whistle.Value;

    /// <summary>A cannon's boom: a filtered noise blast of <paramref name="seconds"/> over a falling low thump.</summary>
    private static AudioClip Boom(float seconds, float crackHz, float thumpHz, int seed) => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(seconds, new Envelope(0.002f, seconds * 0.25f, 0.3f, seconds * 0.5f), 0.8f, seed), crackHz),
        SoundSynth.Tone(Waveform.Sine, thumpHz, seconds * 0.8f, new Envelope(0.002f, 0.2f, 0.4f, 0.3f), 0.6f, endFrequency: thumpHz * 0.5f));
}
