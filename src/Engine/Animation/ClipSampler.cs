using System.Numerics;

namespace Engine;

/// <summary>
/// Plays clips onto one rig: finds each track's object under the rig's root (once per clip), writes the sampled
/// pose and calls the events that playback passes.
/// </summary>
internal sealed class ClipSampler : IPoseWriter
{
    /// <summary>Most loop passes whose events one advance calls, so a tiny clip on a long frame cannot flood.</summary>
    private const int MaxEventPasses = 8;

    private readonly Dictionary<AnimationClip, Transform?[]> targets = [];

    /// <summary>Writes the pose of <paramref name="clip"/> at playback time <paramref name="time"/> (seconds, unwrapped).</summary>
    public void Sample(AnimationClip clip, Transform root, float time, bool loop)
    {
        var local = clip.LocalTime(time, loop);
        var resolved = Resolve(clip, root);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
            if (resolved[i] is { } t && t.GameObject.IsAlive) tracks[i].Apply(t, local, this);
    }

    /// <summary>Calls the events of every pass between playback times <paramref name="from"/> (included) and <paramref name="to"/> (excluded).</summary>
    public static void FireEvents(AnimationClip clip, float from, float to, bool loop, GameObject receiver)
    {
        var events = clip.Events;
        if (events.Count == 0 || !(to > from)) return;
        var length = clip.Length;
        if (!loop || length <= 0)
        {
            FireWindow(events, from, to, receiver);
            return;
        }
        // The pass before the one holding 'from' can still owe an event keyed at the very end of the clip.
        var first = (int)MathF.Floor(from / length) - 1;
        var last = Math.Min((int)MathF.Floor(to / length), first + MaxEventPasses);
        for (var pass = Math.Max(first, 0); pass <= last; pass++)
        {
            var offset = pass * length;
            FireWindow(events, from - offset, to - offset, receiver);
        }
    }

    public void Forget() => targets.Clear();

    /// <summary>
    /// A part with a kinematic body is moved by the body (position and z angle, as kinematic moves of the next physics
    /// step) so that it pushes what it meets; other parts take the pose on their transform at once.
    /// </summary>
    void IPoseWriter.WriteLocalPose(Transform target, Vector3? localPosition, Vector3? localEuler)
    {
        if (target.GameObject.GetComponent<Rigidbody2D>() is { IsKinematic: true, IsLive: true } body)
        {
            var parent = target.Parent;
            if (localPosition is { } lp) body.MovePosition((parent?.TransformPoint(lp) ?? lp).ToVector2());
            if (localEuler is { } le) body.MoveRotation((parent?.Angle2D ?? 0) + le.Z);
            return;
        }
        if (localPosition is { } p) target.LocalPosition = p;
        if (localEuler is { } e) target.LocalEulerAngles = e;
    }

    private static void FireWindow(IReadOnlyList<AnimationEvent> events, float from, float to, GameObject receiver)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time >= from && e.Time < to) AnimationEventCalls.Send(receiver, e);
        }
    }

    private Transform?[] Resolve(AnimationClip clip, Transform root)
    {
        var tracks = clip.Tracks;
        if (targets.TryGetValue(clip, out var found) && found.Length == tracks.Count) return found;
        found = new Transform?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++) found[i] = tracks[i].Path.Length == 0 ? root : root.Find(tracks[i].Path);
        targets[clip] = found;
        return found;
    }
}
