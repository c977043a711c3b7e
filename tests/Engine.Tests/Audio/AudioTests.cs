/*
 * Tests sound from sample data up to the mixed output: the wave codec, the synthesiser with its
 * envelope and filters, sources, mixer groups and the final stereo mix. The codec and synthesiser
 * tests compare samples directly. The source tests advance the headless host's clock and watch
 * when playback ends, while the last test calls Mix itself and reads the buffer. A new host is
 * made for each test and disposed after it.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The envelope (0, 0, 1, 0) has no attack, decay or release and holds full level, so the tone
    /// is steady for its whole length.
    /// </summary>
    private static AudioClip Beep(float seconds = 0.5f) => SoundSynth.Tone(Waveform.Sine, 440, seconds, new Envelope(0, 0, 1, 0), 0.5f);

    [Fact]
    public void WavEncodeThenDecodeKeepsTheSamplesAndFormat()
    {
        var clip = new AudioClip([0f, 0.5f, -0.5f, 1f, -1f, 0.25f], 22050, channels: 2);
        var back = WavCodec.Decode(WavCodec.Encode(clip));
        Assert.Equal(22050, back.SampleRate);
        Assert.Equal(2, back.Channels);
        // Six interleaved samples in two channels make three frames.
        Assert.Equal(3, back.Frames);
        // The tolerance leaves room for rounding when samples are stored in the file.
        for (var i = 0; i < clip.Samples.Length; i++) Assert.Equal(clip.Samples[i], back.Samples[i], 1e-3f);
    }

    [Fact]
    public void AFileThatIsNotWaveIsRefused()
    {
        Assert.Throws<FormatException>(() => WavCodec.Decode("RIFF....JUNK"u8));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Sawtooth)]
    public void ATonePlaysItsFrequencyForItsLength(Waveform wave)
    {
        var clip = SoundSynth.Tone(wave, 100, 1f, new Envelope(0, 0, 1, 0));
        Assert.Equal(1f, clip.Length, 0.001f);
        // Counts upward zero crossings, one per cycle: 100 Hz for one second gives about 100. The
        // range allows one more or less because a crossing at either end of the clip may be missed
        // or added.
        var upward = 0;
        for (var i = 1; i < clip.Frames; i++)
            if (clip.Samples[i - 1] < 0 && clip.Samples[i] >= 0) upward++;
        Assert.InRange(upward, 99, 101);
    }

    [Fact]
    public void TheEnvelopeRisesHoldsAndFadesToSilence()
    {
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, env.LevelAt(0, 1));
        Assert.Equal(1f, env.LevelAt(0.1f, 1), 0.01f);
        Assert.Equal(0.5f, env.LevelAt(0.5f, 1), 0.01f);
        // For a sound one second long, the 0.2 s release starts at 0.8 s. At 0.9 s it is half
        // done, so the level is half the sustain: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, env.LevelAt(0.9f, 1), 0.01f);
        Assert.Equal(0f, env.LevelAt(1f, 1), 0.01f);
    }

    [Fact]
    public void LowPassKeepsLowTonesAndHighPassKeepsHighOnes()
    {
        // Only the second half of the clip is measured, which leaves the filter time to settle
        // after its start.
        static float Peak(AudioClip c) => c.Samples.Skip(c.Frames / 2).Max(MathF.Abs);
        var low = SoundSynth.Tone(Waveform.Sine, 50, 0.5f, new Envelope(0, 0, 1, 0), 1);
        var high = SoundSynth.Tone(Waveform.Sine, 8000, 0.5f, new Envelope(0, 0, 1, 0), 1);
        // The tones sit well to either side of the 500 Hz cutoff, at a tenth of it and sixteen
        // times it. Their amplitude is 1, so a peak reads directly as the share that passed.
        Assert.True(Peak(SoundSynth.LowPass(low, 500)) > 0.9f);
        Assert.True(Peak(SoundSynth.LowPass(high, 500)) < 0.15f);
        Assert.True(Peak(SoundSynth.HighPass(high, 500)) > 0.9f);
        Assert.True(Peak(SoundSynth.HighPass(low, 500)) < 0.15f);
    }

    [Fact]
    public void ASourcePlaysForTheClipsLengthUnlessItLoops()
    {
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = Beep(0.5f);
        source.Play();
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        // 0.4 + 0.2 = 0.6 s, past the end of the 0.5 s clip.
        host.RunSeconds(0.2f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // More than two full lengths of the clip, so it must have started over.
        host.RunSeconds(1.3f);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapAndStopEndsThemAll()
    {
        var source = new GameObject("s").AddComponent<AudioSource>();
        // Counts are compared with this starting value, so sounds already playing do not matter.
        var before = AudioSystem.Current.PlayingCount;
        source.PlayOneShot(Beep());
        source.PlayOneShot(Beep());
        Assert.Equal(before + 2, AudioSystem.Current.PlayingCount);
        source.Stop();
        Assert.Equal(before, AudioSystem.Current.PlayingCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ASoundAtAPointFadesWithDistancePansToItsSideAndCleansUp()
    {
        // The camera is the listening point at x = 0, so it must exist before the sounds are
        // placed. One sound is just left of it, the other far to the right.
        var cam = GameObject.Create("cam", new Vector3(0, 0, -10));
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        var near = AudioSource.PlayClipAtPoint(Beep(0.2f), new Vector3(-1, 0, 0), 0.8f)!;
        var far = AudioSource.PlayClipAtPoint(Beep(0.2f), new Vector3(20, 0, 0), 0.8f)!;

        // Full volume even though the camera is 10 units away along z.
        Assert.Equal(0.8f, near.Volume, 1e-4f);
        Assert.True(far.Volume < 0.2f && far.Volume > 0);
        Assert.True(near.Pan < 0);
        Assert.True(far.Pan > 0);
        host.RunSeconds(0.5f);
        // The objects made for the two sounds are destroyed once their 0.2 s clips are over.
        Assert.False(near.GameObject.IsAlive);
        Assert.False(far.GameObject.IsAlive);
    }

    [Fact]
    public void MixerVolumesAreSetAndReadByParameterNameInDecibels()
    {
        var mixer = new AudioMixer();
        var effects = mixer.AddGroup("Effects", exposedVolume: "EffectVolume");
        Assert.True(mixer.SetFloat("EffectVolume", -6));
        Assert.True(mixer.GetFloat("EffectVolume", out var db));
        Assert.Equal(-6f, db);
        // −6 dB is 10^(−6/20) ≈ 0.501 as a linear gain.
        Assert.Equal(0.501f, effects.Gain, 0.001f);
        mixer.Master.VolumeDecibels = AudioMixer.SilenceDecibels;
        // A group's gain includes its master's, so silencing the master brings it to exactly zero.
        Assert.Equal(0f, effects.Gain);
        Assert.False(mixer.SetFloat("Missing", 0));
        Assert.False(mixer.GetFloat("Missing", out _));
    }

    [Fact]
    public void TheMixFollowsVolumeGroupAndPan()
    {
        var mixer = new AudioMixer();
        var group = mixer.AddGroup("Effects");
        group.VolumeDecibels = AudioMixer.GainToDecibels(0.5f);
        var source = new GameObject("s").AddComponent<AudioSource>();
        // A constant 0.5 at 1000 Hz, the same rate as the mix below, so each output frame has a
        // known value.
        source.Clip = new AudioClip(Enumerable.Repeat(0.5f, 1000).ToArray(), 1000);
        source.OutputGroup = group;
        source.Pan = 1;
        source.Play();

        // Twenty floats are ten stereo frames, left and right interleaved.
        var stereo = new float[20];
        AudioSystem.Current.Mix(stereo, 1000);

        Assert.Equal(0f, stereo[0], 1e-4f);
        // Sample 0.5 × group gain 0.5 × √2 ≈ 0.354: panning fully to one side silences the other
        // and raises this one by √2.
        Assert.Equal(0.5f * 0.5f * MathF.Sqrt(2), stereo[1], 1e-3f);
        // Mixing itself moves the source on: ten frames at 1000 Hz are 0.01 s, with no host frame
        // run.
        Assert.Equal(10 / 1000.0, source.Time, 1e-4);
    }
}
