/*
 * Each private lazy field holds a recipe of noise and tone layers, and the public property paired
 * with it reads Value, which runs the recipe on the first read and hands back the same clip after
 * that. Most of the guns differ only in the numbers they pass to Shot; the blaster, rocket and
 * blast clips set out their own layers.
 */
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The guns' and explosives' sounds, synthesised once on first use (<see cref="SynthClips"/>): a noise crack over a low thump for shots, a pitch drop for the blaster, a long rumble for blasts, a hiss for a rocket in flight.</summary>
internal static class ItemSounds
{
    /// <summary>
    /// Shot derives the thump from these numbers: a sine falling from 140 to 56 Hz (times 0.4) over
    /// 0.176 s (0.22 × 0.8) at volume 0.4, under noise low-passed at 2600 Hz.
    /// </summary>
    private static readonly Lazy<AudioClip> pistol = SynthClips.Once("pistol", () => Shot(0.22f, 2600, 140, 0.5f, seed: 11));
    private static readonly Lazy<AudioClip> rifle = SynthClips.Once("rifle", () => Shot(0.18f, 3800, 170, 0.55f, seed: 12));
    /// <summary>
    /// The longest shot with a low thump, 90 falling to 36 Hz over 0.44 s.
    /// </summary>
    private static readonly Lazy<AudioClip> sniper = SynthClips.Once("sniper", () => Shot(0.55f, 3000, 90, 0.7f, seed: 13));
    private static readonly Lazy<AudioClip> shotgun = SynthClips.Once("shotgun", () => Shot(0.45f, 1800, 80, 0.7f, seed: 14));
    private static readonly Lazy<AudioClip> machineGun = SynthClips.Once("machine gun", () => Shot(0.1f, 4200, 190, 0.45f, seed: 15));
    /// <summary>
    /// Two falling tones without noise, so this clip takes no seed.
    /// </summary>
    private static readonly Lazy<AudioClip> blaster = SynthClips.Once("blaster", () => SoundSynth.Mix(
        SoundSynth.Tone(Waveform.Square, 1400, 0.22f, new Envelope(0.002f, 0.05f, 0.5f, 0.1f), 0.25f, endFrequency: 220),
        SoundSynth.Tone(Waveform.Sine, 900, 0.18f, Envelope.Pluck, 0.25f, endFrequency: 300)));
    /// <summary>
    /// The high-pass keeps the hiss above the 120 to 60 Hz sawtooth, which ends 0.3 s before the
    /// noise layer's 0.7 s.
    /// </summary>
    private static readonly Lazy<AudioClip> launch = SynthClips.Once("rocket launch", () => SoundSynth.Mix(
        SoundSynth.HighPass(SoundSynth.Noise(0.7f, new Envelope(0.04f, 0.2f, 0.5f, 0.3f), 0.45f, seed: 16), 900),
        SoundSynth.Tone(Waveform.Sawtooth, 120, 0.4f, Envelope.Pluck, 0.2f, endFrequency: 60)));
    private static readonly Lazy<AudioClip> pop = SynthClips.Once("bullet gun", () => Shot(0.12f, 2000, 260, 0.35f, seed: 17));
    /// <summary>
    /// Unlike the launch, the noise is low-passed here, leaving a rumble around the 70 to 35 Hz
    /// sine.
    /// </summary>
    private static readonly Lazy<AudioClip> blast = SynthClips.Once("explosion", () => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(1.4f, new Envelope(0.005f, 0.35f, 0.35f, 0.9f), 0.9f, seed: 18), 700),
        SoundSynth.Tone(Waveform.Sine, 70, 1.1f, new Envelope(0.005f, 0.3f, 0.4f, 0.6f), 0.6f, endFrequency: 35)));

    private static readonly Lazy<AudioClip> flight = SynthClips.Once("rocket flight", () =>
        SoundSynth.HighPass(SoundSynth.Noise(1.5f, new Envelope(0.05f, 0.1f, 0.8f, 0.05f), 0.35f, seed: 19), 1200));

    public static AudioClip Pistol => pistol.Value;
    public static AudioClip Rifle => rifle.Value;
    public static AudioClip Sniper => sniper.Value;
    public static AudioClip Shotgun => shotgun.Value;
    public static AudioClip MachineGun => machineGun.Value;
    public static AudioClip Blaster => blaster.Value;
    public static AudioClip RocketLaunch => launch.Value;
    public static AudioClip BulletGun => pop.Value;
    /// <summary>
    /// ProjectileTemplates.Arm reads this while filling an explosive, so building such a template
    /// already synthesises the clip, before anything blows up.
    /// </summary>
    public static AudioClip Explosion => blast.Value;
    public static AudioClip RocketFlight => flight.Value;

    /// <summary>A gunshot: a filtered noise crack of <paramref name="seconds"/> over a falling low thump.</summary>
    private static AudioClip Shot(float seconds, float crackHz, float thumpHz, float volume, int seed) => SoundSynth.Mix(
        SoundSynth.LowPass(SoundSynth.Noise(seconds, new Envelope(0.001f, seconds * 0.3f, 0.15f, seconds * 0.5f), volume, seed), crackHz),
        SoundSynth.Tone(Waveform.Sine, thumpHz, seconds * 0.8f, Envelope.Pluck, volume * 0.8f, endFrequency: thumpHz * 0.4f));
}
