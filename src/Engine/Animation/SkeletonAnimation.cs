namespace Engine;

/// <summary>
/// A looping named-animation player for a rig of child objects: setting <see cref="AnimationName"/> to another
/// animation plays that clip from its start, looping while <see cref="Loop"/> is set (default), at <see cref="TimeScale"/>.
/// Events of the clips call methods by name on this object.
/// </summary>
public sealed class SkeletonAnimation : Component, IUpdatable
{
    private readonly ClipSampler sampler = new();
    [NoCopy] private AnimationClip? playing;
    [NoCopy] private float time;

    /// <summary>The clips of the rig, found by <see cref="AnimationClip.Name"/>.</summary>
    public List<AnimationClip> Animations { get; private set; } = [];

    public bool Loop { get; set; } = true;

    /// <summary>Playback speed, at least 0; default 1.</summary>
    public float TimeScale
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    /// <summary>The animation playing; an unknown name shows nothing new and is logged.</summary>
    public string? AnimationName
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            playing = Find(value);
            time = 0;
            if (playing == null)
            {
                if (value != null) Log.Warning($"'{Name}' has no animation '{value}'.");
                return;
            }
            sampler.Sample(playing, Transform, 0, Loop);
        }
    }

    /// <summary>Seconds played of the current animation.</summary>
    public float Time => time;

    public SkeletonAnimation AddAnimation(AnimationClip clip)
    {
        Animations.Add(clip);
        return this;
    }

    public void Update()
    {
        if (playing == null) return;
        var from = time;
        time += Runtime.Current.Time.DeltaTime * TimeScale;
        sampler.Sample(playing, Transform, time, Loop);
        ClipSampler.FireEvents(playing, from, time, Loop, GameObject);
    }

    protected override void Start()
    {
        // A name set on a template is copied as a plain value; find its clip on the live copy.
        if (playing == null && AnimationName != null) playing = Find(AnimationName);
    }

    private AnimationClip? Find(string? name)
    {
        if (name == null) return null;
        foreach (var c in Animations)
            if (c.Name == name) return c;
        return null;
    }
}
