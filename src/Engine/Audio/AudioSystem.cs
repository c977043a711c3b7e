using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The playing sounds of a runtime and their software mix: each voice has a clip, a position, volume, pitch, pan,
/// loop flag and mixer group. The output (<see cref="Output"/>) pulls stereo frames once per frame; without a
/// device the silent output advances voices by real time.
/// </summary>
public sealed class AudioSystem
{
    private static readonly ConditionalWeakTable<Runtime, AudioSystem> Systems = [];
    private readonly List<AudioVoice> voices = [];
    private IAudioOutput output = new NullAudioOutput();

    private AudioSystem(Runtime runtime) => runtime.FrameStarted += () => output.Pump(this, runtime.Time.UnscaledDeltaTime);

    /// <summary>The audio of the current runtime, made on first use.</summary>
    public static AudioSystem Current => For(Runtime.Current);

    public static AudioSystem For(Runtime runtime) => Systems.GetValue(runtime, r => new AudioSystem(r));

    /// <summary>The device the mix goes to; setting it disposes the previous one.</summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            if (ReferenceEquals(output, value)) return;
            output.Dispose();
            output = value;
        }
    }

    /// <summary>Gain applied to everything after the mixer groups; default 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    public int PlayingCount => voices.Count;

    internal AudioVoice Start(AudioClip clip, AudioSource? source, float volume, bool loop)
    {
        var voice = new AudioVoice(clip, source, volume, loop);
        voices.Add(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        voice.Finished = true;
        voices.Remove(voice);
    }

    /// <summary>Advances every voice by <paramref name="seconds"/> without producing sound.</summary>
    public void Advance(float seconds)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            v.Position += seconds * v.Clip.SampleRate * v.Pitch;
            if (v.WrapOrFinish()) voices.RemoveAt(i);
        }
    }

    /// <summary>Adds the mix of every voice into <paramref name="stereo"/> (interleaved left, right) at <paramref name="outputRate"/> Hz, advancing them.</summary>
    public void Mix(Span<float> stereo, int outputRate)
    {
        var frames = stereo.Length / 2;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            var gain = v.Gain * MasterVolume;
            var (left, right) = PanGains(v.Pan);
            var step = v.Clip.SampleRate / (double)outputRate * v.Pitch;
            var stereoClip = v.Clip.Channels == 2;
            for (var f = 0; f < frames && !v.Finished; f++)
            {
                var l = v.Clip.SampleAt(v.Position, 0);
                var r = stereoClip ? v.Clip.SampleAt(v.Position, 1) : l;
                stereo[f * 2] += l * gain * left;
                stereo[f * 2 + 1] += r * gain * right;
                v.Position += step;
                if (v.Position >= v.Clip.Frames) v.WrapOrFinish();
            }
            if (v.Finished) voices.RemoveAt(i);
        }
        for (var i = 0; i < frames * 2; i++) stereo[i] = SoundSynth.SoftLimit(stereo[i]);
    }

    /// <summary>Equal-power gains of a pan from -1 (left) to 1 (right); both 1 in the middle.</summary>
    internal static (float Left, float Right) PanGains(float pan)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        return (MathF.Cos(angle) * MathF.Sqrt(2), MathF.Sin(angle) * MathF.Sqrt(2));
    }
}

/// <summary>One playing sound: where it is in its clip and what it is played at.</summary>
internal sealed class AudioVoice(AudioClip clip, AudioSource? source, float volumeScale, bool loop)
{
    public AudioClip Clip { get; } = clip;
    public double Position { get; set; }
    public bool Finished { get; set; }

    /// <summary>Volume of the voice itself (a one-shot's scale, or the point volume of a one-shot at a point).</summary>
    public float VolumeScale { get; } = volumeScale;

    public bool Loop => loop && source is { Loop: true };
    public float Pitch => Math.Max(0, source?.Pitch ?? 1);
    public float Pan => source?.Pan ?? 0;
    public float Gain => VolumeScale * (source == null ? 1 : source.Mute ? 0 : source.Volume * (source.OutputGroup?.Gain ?? 1));

    /// <summary>At or past the clip's end: back to the start when looping, else finished. True when finished.</summary>
    public bool WrapOrFinish()
    {
        if (Position < Clip.Frames) return Finished;
        if (Loop && Clip.Frames > 0) Position %= Clip.Frames;
        else Finished = true;
        return Finished;
    }
}
