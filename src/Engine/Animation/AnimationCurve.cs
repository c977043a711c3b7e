namespace Engine;

/// <summary>
/// A keyframed curve evaluated with cubic Hermite segments between keys (each key's out tangent and the next key's
/// in tangent). Before the first and after the last key it follows <see cref="PreWrapMode"/> and <see cref="PostWrapMode"/>
/// (default clamp). An empty curve reads 0, a single key reads its value everywhere.
/// </summary>
public sealed class AnimationCurve : ICopyByValue
{
    private Keyframe[] keys;

    public AnimationCurve() => keys = [];

    /// <summary>A curve through these keys; they are sorted by time.</summary>
    public AnimationCurve(params Keyframe[] keys) => this.keys = Sorted(keys);

    public WrapMode PreWrapMode { get; set; } = WrapMode.Clamp;
    public WrapMode PostWrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>The keys in time order (a copy is not made: do not change the array).</summary>
    public ReadOnlySpan<Keyframe> Keys => keys;

    public int Length => keys.Length;

    public Keyframe this[int index] => keys[index];

    /// <summary>Time of the first key, or 0 for an empty curve.</summary>
    public float StartTime => keys.Length == 0 ? 0 : keys[0].Time;

    /// <summary>Time of the last key, or 0 for an empty curve.</summary>
    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0 : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>An S-shaped ease between two keys: flat tangents at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>A flat curve of <paramref name="value"/> between two times.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>A curve that holds each key's value until the next key (a step curve).</summary>
    public static AnimationCurve Stepped(params (float Time, float Value)[] steps)
    {
        var k = new Keyframe[steps.Length];
        for (var i = 0; i < steps.Length; i++) k[i] = new Keyframe(steps[i].Time, steps[i].Value, float.PositiveInfinity, float.PositiveInfinity);
        return new AnimationCurve(k);
    }

    /// <summary>Adds a key (replacing one at the same time) and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        var list = new List<Keyframe>(keys);
        list.RemoveAll(k => k.Time == key.Time);
        list.Add(key);
        keys = Sorted([.. list]);
        return Array.IndexOf(keys, key);
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void SetKeys(params Keyframe[] newKeys) => keys = Sorted(newKeys);

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        var n = keys.Length;
        if (n == 0) return 0;
        if (n == 1) return keys[0].Value;
        var start = keys[0].Time;
        var end = keys[^1].Time;
        if (time < start) time = Wrap(time, start, end, PreWrapMode);
        else if (time > end) time = Wrap(time, start, end, PostWrapMode);
        var i = SegmentIndex(time);
        return Hermite(keys[i], keys[i + 1], time);
    }

    /// <summary>Maps <paramref name="time"/> into [start, end] by the wrap mode.</summary>
    public static float Wrap(float time, float start, float end, WrapMode mode)
    {
        var length = end - start;
        if (length <= 0) return start;
        var local = time - start;
        switch (mode)
        {
            case WrapMode.Loop:
                local %= length;
                if (local < 0) local += length;
                return start + local;
            case WrapMode.PingPong:
                var period = length * 2;
                local %= period;
                if (local < 0) local += period;
                return start + (local <= length ? local : period - local);
            default:
                return Math.Clamp(time, start, end);
        }
    }

    private int SegmentIndex(float time)
    {
        int lo = 0, hi = keys.Length - 2;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    private static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        var dt = b.Time - a.Time;
        if (dt <= 0 || float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return time >= b.Time ? b.Value : a.Value;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2 * s3 - 3 * s2 + 1;
        var h10 = s3 - 2 * s2 + s;
        var h01 = -2 * s3 + 3 * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * a.OutTangent * dt + h01 * b.Value + h11 * b.InTangent * dt;
    }

    private static Keyframe[] Sorted(Keyframe[] source)
    {
        var copy = (Keyframe[])source.Clone();
        Array.Sort(copy, static (x, y) => x.Time.CompareTo(y.Time));
        return copy;
    }
}
