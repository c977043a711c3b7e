namespace Engine;

/// <summary>
/// Keyed values of a rig of objects over time (seconds), plus events. <see cref="Length"/> is the last key or event
/// time unless set. A looping clip repeats; a clip that does not loop holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];
    private float? length;

    public AnimationClip(string name = "", bool loop = true)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; set; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Seconds of one pass; set it to pad the clip past its last key.</summary>
    public float Length
    {
        get
        {
            if (length is { } l) return l;
            var end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.EndTime);
            foreach (var e in events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => length = Math.Max(0, value);
    }

    /// <summary>Keys <paramref name="property"/> of the object at <paramref name="path"/>; a null curve removes it.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve? curve)
    {
        Track(path).SetCurve(property, curve);
        return this;
    }

    /// <summary>Swaps the sprite of the object at <paramref name="path"/> at each key's time.</summary>
    public AnimationClip SetSprites(string path, params SpriteKeyframe[] keys)
    {
        Track(path).SetSprites(keys);
        return this;
    }

    /// <summary>Switches components of type <typeparamref name="T"/> on the object at <paramref name="path"/> on (above 0.5) and off.</summary>
    public AnimationClip SetEnabledCurve<T>(string path, AnimationCurve curve) where T : Component
    {
        Track(path).SetEnabledCurve(typeof(T), curve);
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        var i = 0;
        while (i < events.Count && events[i].Time <= animationEvent.Time) i++;
        events.Insert(i, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    /// <summary>The time inside one pass for a playback time: wrapped when looping, held at the end otherwise.</summary>
    public float LocalTime(float playbackTime, bool loop)
    {
        var l = Length;
        if (l <= 0) return 0;
        return loop ? AnimationCurve.Wrap(playbackTime, 0, l, WrapMode.Loop) : Math.Clamp(playbackTime, 0, l);
    }

    private AnimationTrack Track(string path)
    {
        foreach (var t in tracks)
            if (t.Path == path) return t;
        var track = new AnimationTrack(path);
        tracks.Add(track);
        return track;
    }
}
