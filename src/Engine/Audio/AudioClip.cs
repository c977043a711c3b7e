namespace Engine;

/// <summary>A sound as PCM samples: floats from -1 to 1, interleaved by channel (1 or 2), at a sample rate in Hz.</summary>
public sealed class AudioClip
{
    public AudioClip(float[] samples, int sampleRate, int channels = 1, string name = "")
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Clips have one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        if (samples.Length % channels != 0) throw new ArgumentException("The sample count must be a multiple of the channel count.", nameof(samples));
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Name = name;
    }

    /// <summary>Interleaved samples, -1 to 1.</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }
    public int Channels { get; }
    public string Name { get; set; }

    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The sample of <paramref name="channel"/> at a fractional frame, linearly interpolated (0 outside the clip).</summary>
    public float SampleAt(double frame, int channel)
    {
        if (frame < 0) return 0;
        var i = (int)frame;
        if (i >= Frames) return 0;
        var c = Math.Min(channel, Channels - 1);
        var a = Samples[i * Channels + c];
        var b = i + 1 < Frames ? Samples[(i + 1) * Channels + c] : 0;
        return a + (b - a) * (float)(frame - i);
    }
}
