namespace Engine;

/// <summary>Wave shapes of <see cref="SoundSynth.Tone"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,
}

/// <summary>
/// An attack-decay-sustain-release envelope in seconds; <paramref name="Sustain"/> is the held level (0..1). The
/// release runs at the end of the sound, so the held part is whatever the sound's length leaves.
/// </summary>
public readonly record struct Envelope(float Attack = 0.005f, float Decay = 0.05f, float Sustain = 0.7f, float Release = 0.05f)
{
    /// <summary>A short click-free envelope for plucks and hits.</summary>
    public static Envelope Pluck => new(0.002f, 0.08f, 0.3f, 0.1f);

    /// <summary>Level (0..1) at <paramref name="t"/> seconds into a sound <paramref name="length"/> seconds long.</summary>
    public float LevelAt(float t, float length)
    {
        if (t < 0 || t > length) return 0;
        var level = t < Attack ? t / Math.Max(Attack, 1e-6f)
            : t < Attack + Decay ? 1 - (1 - Sustain) * (t - Attack) / Math.Max(Decay, 1e-6f)
            : Sustain;
        var untilEnd = length - t;
        return untilEnd < Release ? level * untilEnd / Math.Max(Release, 1e-6f) : level;
    }
}

/// <summary>
/// Makes the game's sounds in code: tones of several waveforms with pitch sweeps, noise bursts, envelopes, one-pole
/// low- and high-pass filters, gain, delay, joining and mixing. Clips are mono at <see cref="SampleRate"/>.
/// </summary>
public static class SoundSynth
{
    /// <summary>Sample rate of synthesised clips, in Hz.</summary>
    public const int SampleRate = 44100;

    /// <summary>A tone sweeping from <paramref name="frequency"/> to <paramref name="endFrequency"/> Hz (exponentially; the same value holds the pitch).</summary>
    public static AudioClip Tone(Waveform wave, float frequency, float seconds, Envelope envelope, float volume = 0.5f, float? endFrequency = null)
    {
        var frames = Frames(seconds);
        var samples = new float[frames];
        var end = endFrequency ?? frequency;
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)SampleRate;
            var f = frequency * MathF.Pow(end / frequency, frames <= 1 ? 0 : i / (float)(frames - 1));
            samples[i] = Shape(wave, (float)phase) * envelope.LevelAt(t, seconds) * volume;
            phase = (phase + f / SampleRate) % 1.0;
        }
        return new AudioClip(samples, SampleRate, 1, $"{wave} {frequency:0}Hz");
    }

    /// <summary>A burst of white noise shaped by the envelope; the seed makes it repeatable.</summary>
    public static AudioClip Noise(float seconds, Envelope envelope, float volume = 0.5f, int seed = 1)
    {
        var frames = Frames(seconds);
        var samples = new float[frames];
        var state = (uint)seed * 2654435761u | 1;
        for (var i = 0; i < frames; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            samples[i] = (state / (float)uint.MaxValue * 2 - 1) * envelope.LevelAt(i / (float)SampleRate, seconds) * volume;
        }
        return new AudioClip(samples, SampleRate, 1, "noise");
    }

    /// <summary>One-pole low-pass: keeps what is below <paramref name="cutoffHz"/>, softens what is above.</summary>
    public static AudioClip LowPass(AudioClip clip, float cutoffHz)
    {
        var a = Coefficient(clip.SampleRate, cutoffHz);
        var output = new float[clip.Samples.Length];
        for (var c = 0; c < clip.Channels; c++)
        {
            var low = 0f;
            for (var i = c; i < output.Length; i += clip.Channels) output[i] = low += a * (clip.Samples[i] - low);
        }
        return new AudioClip(output, clip.SampleRate, clip.Channels, clip.Name + " low-pass");
    }

    /// <summary>One-pole high-pass: the input less its low-passed part.</summary>
    public static AudioClip HighPass(AudioClip clip, float cutoffHz)
    {
        var low = LowPass(clip, cutoffHz).Samples;
        var output = new float[low.Length];
        for (var i = 0; i < output.Length; i++) output[i] = clip.Samples[i] - low[i];
        return new AudioClip(output, clip.SampleRate, clip.Channels, clip.Name + " high-pass");
    }

    public static AudioClip Gain(AudioClip clip, float factor) =>
        new(Array.ConvertAll(clip.Samples, s => s * factor), clip.SampleRate, clip.Channels, clip.Name);

    /// <summary>The clip after <paramref name="seconds"/> of silence.</summary>
    public static AudioClip Delay(AudioClip clip, float seconds)
    {
        var pad = (int)MathF.Round(seconds * clip.SampleRate) * clip.Channels;
        var samples = new float[pad + clip.Samples.Length];
        clip.Samples.CopyTo(samples, pad);
        return new AudioClip(samples, clip.SampleRate, clip.Channels, clip.Name);
    }

    /// <summary>Clips played one after another (mono clips at <see cref="SampleRate"/>).</summary>
    public static AudioClip Join(params AudioClip[] clips)
    {
        var samples = new float[clips.Sum(c => c.Frames)];
        var at = 0;
        foreach (var c in clips)
        {
            for (var i = 0; i < c.Frames; i++) samples[at + i] = c.SampleAt(i, 0);
            at += c.Frames;
        }
        return new AudioClip(samples, SampleRate, 1, "joined");
    }

    /// <summary>Clips started together and summed into one mono clip, softly limited so loud mixes do not clip.</summary>
    public static AudioClip Mix(params AudioClip[] clips)
    {
        var samples = new float[clips.Length == 0 ? 0 : clips.Max(c => c.Frames)];
        foreach (var c in clips)
            for (var i = 0; i < c.Frames; i++) samples[i] += c.SampleAt(i, 0);
        for (var i = 0; i < samples.Length; i++) samples[i] = SoftLimit(samples[i]);
        return new AudioClip(samples, SampleRate, 1, "mix");
    }

    /// <summary>Leaves quiet samples alone and bends loud ones smoothly towards ±1.</summary>
    public static float SoftLimit(float x) => MathF.Abs(x) <= 0.8f ? x : MathF.Sign(x) * (0.8f + 0.2f * MathF.Tanh((MathF.Abs(x) - 0.8f) / 0.2f));

    private static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1 : -1,
        Waveform.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
        Waveform.Sawtooth => 2 * phase - 1,
        _ => MathF.Sin(phase * MathF.Tau),
    };

    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SampleRate));

    private static float Coefficient(int rate, float cutoffHz)
    {
        var rc = 1 / (MathF.Tau * Math.Max(1, cutoffHz));
        var dt = 1f / rate;
        return dt / (rc + dt);
    }
}
