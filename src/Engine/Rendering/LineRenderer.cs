using System.Numerics;

namespace Engine;

/// <summary>
/// A polyline drawn as a strip with mitred joins: widths and colours (with alpha) blend from start to end along its
/// length, or follow a curve and a gradient given as functions of the fraction of the length. Points are in world units, or in the object's local space when <see cref="UseWorldSpace"/> is false.
/// </summary>
public sealed class LineRenderer : Component, IWorldDrawable
{
    /// <summary>Longest a mitre may reach, as a multiple of the half width, before the join is flattened.</summary>
    private const float MiterLimit = 3f;

    private Vector3[] points = [];
    private int count;

    /// <summary>Points are world positions (default) or local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Width at the first point in world units; default 0.1.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width at the last point in world units; default 0.1.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Scales both widths; default 1.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Colour at a fraction (0..1) of the length, in place of the start-to-end blend (a colour gradient's evaluate).</summary>
    public Func<float, Color>? ColorOverLength { get; set; }

    /// <summary>Width in world units at a fraction (0..1) of the length, in place of start and end widths (a curve's evaluate).</summary>
    public Func<float, float>? WidthOverLength { get; set; }

    /// <summary>Optional texture stretched along the line (u along, v across); null draws solid colour.</summary>
    public Texture2D? Texture { get; set; }

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    Texture2D? IWorldDrawable.BatchTexture => Texture;

    public int PositionCount
    {
        get => count;
        set
        {
            var n = Math.Max(0, value);
            if (n > points.Length) Array.Resize(ref points, Math.Max(n, points.Length * 2));
            for (var i = count; i < n; i++) points[i] = Vector3.Zero;
            count = n;
        }
    }

    public Vector3 GetPosition(int index) => (uint)index < count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= count) throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = position;
    }

    /// <summary>Replaces every point (the count becomes the span's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    /// <summary>The point's world position (local points go through the transform).</summary>
    public Vector2 WorldPoint(int index)
    {
        var p = points[index];
        return UseWorldSpace ? p.ToVector2() : Transform.TransformPoint(p).ToVector2();
    }

    public void Draw(IWorldPainter painter)
    {
        var segments = Loop && count > 2 ? count : count - 1;
        if (segments < 1) return;
        var total = 0f;
        for (var s = 0; s < segments; s++) total += Vector2.Distance(WorldPoint(s), WorldPoint((s + 1) % count));
        var along = 0f;
        var texture = Texture;
        for (var s = 0; s < segments; s++)
        {
            var i = s;
            var j = (s + 1) % count;
            var a = WorldPoint(i);
            var b = WorldPoint(j);
            var length = Vector2.Distance(a, b);
            var t0 = total <= 0 ? 0 : along / total;
            along += length;
            var t1 = total <= 0 ? 1 : along / total;
            var oa = JoinOffset(i, segments) * HalfWidth(t0);
            var ob = JoinOffset(j, segments) * HalfWidth(t1);
            Color32 ca = ColorAt(t0);
            Color32 cb = ColorAt(t1);
            painter.DrawQuad(texture,
                new WorldVertex(a - oa, new Vector2(t0, 0), ca),
                new WorldVertex(b - ob, new Vector2(t1, 0), cb),
                new WorldVertex(b + ob, new Vector2(t1, 1), cb),
                new WorldVertex(a + oa, new Vector2(t0, 1), ca));
        }
    }

    private float HalfWidth(float t) => (WidthOverLength?.Invoke(t) ?? Mathf.LerpUnclamped(StartWidth, EndWidth, t)) * WidthMultiplier / 2;

    private Color ColorAt(float t) => ColorOverLength?.Invoke(t) ?? Color.Lerp(StartColor, EndColor, t);

    /// <summary>The unit-width offset at point i: the left normal of its segments, mitred where two meet.</summary>
    private Vector2 JoinOffset(int i, int segments)
    {
        var closed = segments == count;
        var hasPrev = closed || i > 0;
        var hasNext = closed || i < count - 1;
        var prev = hasPrev ? Normal(WorldPoint((i - 1 + count) % count), WorldPoint(i)) : Vector2.Zero;
        var next = hasNext ? Normal(WorldPoint(i), WorldPoint((i + 1) % count)) : Vector2.Zero;
        if (!hasPrev) return next;
        if (!hasNext) return prev;
        var mid = (prev + next).NormalizedOrZero();
        if (mid == Vector2.Zero) return next;
        var cos = Vector2.Dot(mid, next);
        return mid / Math.Max(cos, 1 / MiterLimit);
    }

    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = (b - a).NormalizedOrZero();
        return new Vector2(-d.Y, d.X);
    }
}
