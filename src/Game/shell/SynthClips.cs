using Engine;

namespace Game.Shell;

/// <summary>The game's synthesised clips: each is made from its <see cref="SoundSynth"/> recipe on first use, once per process, and carries its name.</summary>
internal static class SynthClips
{
    /// <summary>A clip named <paramref name="name"/>, made by <paramref name="recipe"/> when first asked for.</summary>
    public static Lazy<AudioClip> Once(string name, Func<AudioClip> recipe) => new(() => Named(name, recipe()));

    /// <summary>Gives <paramref name="clip"/> its name and returns it.</summary>
    public static AudioClip Named(string name, AudioClip clip)
    {
        clip.Name = name;
        return clip;
    }
}
