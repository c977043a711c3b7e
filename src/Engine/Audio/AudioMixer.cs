namespace Engine;

/// <summary>A bus of an <see cref="AudioMixer"/>: a volume in decibels (0 dB = unchanged) under an optional parent.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>Volume in decibels; default 0; at or below <see cref="AudioMixer.SilenceDecibels"/> the group is silent.</summary>
    public float VolumeDecibels { get; set; }

    /// <summary>The linear gain of this group and all its parents.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g != null; g = g.Parent) gain *= AudioMixer.DecibelsToGain(g.VolumeDecibels);
            return gain;
        }
    }
}

/// <summary>
/// Mixer groups with volume parameters exposed by name, which settings set and read in decibels
/// (<see cref="SetFloat"/>, <see cref="GetFloat"/>). Every mixer has a <see cref="Master"/> group.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Decibels at which a group is treated as silent.</summary>
    public const float SilenceDecibels = -80f;

    private readonly List<AudioMixerGroup> groups = [];
    private readonly Dictionary<string, AudioMixerGroup> exposed = [];

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        groups.Add(Master);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Adds a group under <paramref name="parent"/> (the master by default), its volume exposed as <paramref name="exposedVolume"/> when given.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, string? exposedVolume = null)
    {
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        groups.Add(group);
        if (exposedVolume != null) Expose(exposedVolume, group);
        return group;
    }

    /// <summary>Exposes the volume of <paramref name="group"/> under <paramref name="parameter"/>.</summary>
    public void Expose(string parameter, AudioMixerGroup group) => exposed[parameter] = group;

    public AudioMixerGroup? FindGroup(string name) => groups.Find(g => g.Name == name);

    /// <summary>Sets an exposed volume in decibels; false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!exposed.TryGetValue(parameter, out var group)) return false;
        group.VolumeDecibels = decibels;
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false (and 0) when no parameter has that name.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        decibels = exposed.TryGetValue(parameter, out var group) ? group.VolumeDecibels : 0;
        return group != null;
    }

    /// <summary>Puts an exposed volume back to 0 dB.</summary>
    public bool ClearFloat(string parameter) => SetFloat(parameter, 0);

    public static float DecibelsToGain(float decibels) => decibels <= SilenceDecibels ? 0 : MathF.Pow(10, decibels / 20);

    /// <summary>Decibels of a linear volume (0..1 sliders), <see cref="SilenceDecibels"/> for 0.</summary>
    public static float GainToDecibels(float gain) => gain <= 0 ? SilenceDecibels : Math.Max(SilenceDecibels, 20 * MathF.Log10(gain));
}
