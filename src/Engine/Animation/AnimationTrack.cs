/*
 * Stores what a clip keys on one object and writes it to that object's transform, renderer and
 * components. Curves sit in an array indexed by AnimatedProperty, and the helpers read
 * neighbouring slots as the axes or channels of one value. Apply evaluates them at a clip time; an
 * axis or channel without a curve keeps the target's current value.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The keyed values of one object in a clip, addressed by a path of child names from the playing object
/// ("" is the object itself, "arm/hand" a grandchild).
/// </summary>
public sealed class AnimationTrack
{
    /// <summary>
    /// Active must stay the last enum member: its value 13 plus 1 gives the 14 slots.
    /// </summary>
    private const int PropertyCount = (int)AnimatedProperty.Active + 1;
    private readonly AnimationCurve?[] curves = new AnimationCurve?[PropertyCount];
    private readonly List<(Type Component, AnimationCurve Curve)> enabledCurves = [];
    private SpriteKeyframe[] sprites = [];

    internal AnimationTrack(string path) => Path = path;

    public string Path { get; }

    public AnimationCurve? GetCurve(AnimatedProperty property) => curves[(int)property];

    /// <summary>The last time any key of this track sits at, in seconds.</summary>
    public float EndTime
    {
        get
        {
            // Starts at 0, so a track with no keys, or only negative times, ends at 0.
            var end = 0f;
            foreach (var c in curves)
                if (c != null) end = MathF.Max(end, c.EndTime);
            foreach (var (_, c) in enabledCurves) end = MathF.Max(end, c.EndTime);
            foreach (var s in sprites) end = MathF.Max(end, s.Time);
            return end;
        }
    }

    internal void SetCurve(AnimatedProperty property, AnimationCurve? curve) => curves[(int)property] = curve;

    internal void SetEnabledCurve(Type component, AnimationCurve curve)
    {
        // Keeps one curve per exact type. SetEnabled also matches derived types, so where two
        // entries cover the same component, the one added later decides.
        enabledCurves.RemoveAll(e => e.Component == component);
        enabledCurves.Add((component, curve));
    }

    internal void SetSprites(SpriteKeyframe[] keys)
    {
        // Sorts a copy, leaving the caller's array in its own order. SpriteAt needs ascending
        // times.
        sprites = (SpriteKeyframe[])keys.Clone();
        Array.Sort(sprites, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>Writes the values at <paramref name="time"/> (seconds into the clip) onto <paramref name="target"/>.</summary>
    internal void Apply(Transform target, float time, IPoseWriter poseWriter)
    {
        var go = target.GameObject;
        // Exactly 0.5 counts as off.
        if (curves[(int)AnimatedProperty.Active] is { } active) go.SetActive(active.Evaluate(time) > 0.5f);

        var moves = HasAny(AnimatedProperty.PositionX, AnimatedProperty.PositionZ);
        var turns = HasAny(AnimatedProperty.RotationX, AnimatedProperty.RotationZ);
        if (moves || turns)
        {
            var position = Keyed(target.LocalPosition, AnimatedProperty.PositionX, time);
            var euler = Keyed(target.LocalEulerAngles, AnimatedProperty.RotationX, time);
            // Position and rotation go to the writer in one call, with null for the one that has
            // no curve.
            poseWriter.WriteLocalPose(target, moves ? position : null, turns ? euler : null);
        }
        if (HasAny(AnimatedProperty.ScaleX, AnimatedProperty.ScaleZ)) target.LocalScale = Keyed(target.LocalScale, AnimatedProperty.ScaleX, time);

        if (sprites.Length > 0 || HasAny(AnimatedProperty.ColorR, AnimatedProperty.ColorA)) ApplyToRenderer(go, time);
        foreach (var (type, curve) in enabledCurves) SetEnabled(go, type, curve.Evaluate(time) > 0.5f);
    }

    /// <summary>
    /// Tests an inclusive range of enum values, so the members of a group must stay consecutive.
    /// </summary>
    private bool HasAny(AnimatedProperty first, AnimatedProperty last)
    {
        for (var p = (int)first; p <= (int)last; p++)
            if (curves[p] != null) return true;
        return false;
    }

    /// <summary>
    /// For RotationX (3) it reads slots 3, 4 and 5. With only RotationY keyed, X and Z come back as
    /// they were.
    /// </summary>
    private Vector3 Keyed(Vector3 current, AnimatedProperty firstAxis, float time)
    {
        var i = (int)firstAxis;
        return new Vector3(
            curves[i]?.Evaluate(time) ?? current.X,
            curves[i + 1]?.Evaluate(time) ?? current.Y,
            curves[i + 2]?.Evaluate(time) ?? current.Z);
    }

    private void ApplyToRenderer(GameObject go, float time)
    {
        var renderer = go.GetComponent<SpriteRenderer>();
        // Sprite and colour keys are dropped when the object has no sprite renderer.
        if (renderer == null) return;
        if (sprites.Length > 0) renderer.Sprite = SpriteAt(time);
        var c = renderer.Color;
        var i = (int)AnimatedProperty.ColorR;
        renderer.Color = new Color(
            curves[i]?.Evaluate(time) ?? c.R,
            curves[i + 1]?.Evaluate(time) ?? c.G,
            curves[i + 2]?.Evaluate(time) ?? c.B,
            curves[i + 3]?.Evaluate(time) ?? c.A);
    }

    /// <summary>
    /// Holds each sprite until the next key: with keys at 0.1, 0.2 and 0.5, time 0.3 shows the
    /// second. A time before the first key shows the first sprite. The list must not be empty,
    /// which the caller checks.
    /// </summary>
    private Sprite? SpriteAt(float time)
    {
        var shown = sprites[0].Sprite;
        foreach (var k in sprites)
        {
            if (k.Time > time) break;
            shown = k.Sprite;
        }
        return shown;
    }

    private static void SetEnabled(GameObject go, Type type, bool enabled)
    {
        foreach (var c in go.Components)
            if (c.IsAlive && type.IsInstanceOfType(c)) c.Enabled = enabled;
    }
}
