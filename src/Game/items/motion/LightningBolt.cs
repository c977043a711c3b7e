using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// One bolt of a lightning chain, drawn by line renderers: several jagged strands and one straight glow between two
/// points. Made with its segment length and its place in the chain, then <c>Init</c> makes its renderers;
/// <see cref="DrawLightning"/> jitters the strands anew each time it is called.
/// </summary>
public sealed class LightningBolt : ILightningBolt
{
    /// <summary>Largest offset of a strand's inner point on x and on y, world units.</summary>
    public const float Jitter = 0.1f;

    /// <summary>Points of a strand between two points no farther apart than <see cref="SegmentLength"/>.</summary>
    public const int ShortBoltPoints = 4;

    /// <summary>Most points of one strand, so a bolt across the map stays a bounded line; and the shortest segment, world units.</summary>
    public const int MaxPoints = 400;

    public const float MinSegmentLength = 0.01f;

    /// <summary>Colour of the glow; its alpha is drawn anew, from 0.2 to 1, at every drawing.</summary>
    public static readonly Color GlowColor = new(0.5647f, 0.58823f, 1);

    public const float GlowAlphaMin = 0.2f, GlowAlphaMax = 1;

    public LightningBolt(float segmentLength, int index)
    {
        SegmentLength = Math.Max(MinSegmentLength, segmentLength);
        Index = index;
    }

    /// <summary>The jagged strands, in the order they were made.</summary>
    public LineRenderer[] lineRenderer = [];

    /// <summary>The glow, a straight line under the strands.</summary>
    public LineRenderer? lightRenderer;

    public float SegmentLength { get; }

    /// <summary>Its place in the chain.</summary>
    public int Index { get; }

    public bool IsActive { get; private set; }

    /// <summary>Makes the strands and the glow at the world origin with no parent; see <see cref="Init(int, GameObject?, GameObject?, Transform?)"/>.</summary>
    public void Init(int lineRendererCount, GameObject? lineRendererPrefab, GameObject? lightRendererPrefab) =>
        Init(lineRendererCount, lineRendererPrefab, lightRendererPrefab, null);

    /// <summary>
    /// Makes <paramref name="lineRendererCount"/> copies of the strand template, each switched off, and one copy of the
    /// glow template, under <paramref name="parent"/> (so they go with it); a missing template gives a plain line.
    /// </summary>
    public void Init(int lineRendererCount, GameObject? lineRendererPrefab, GameObject? lightRendererPrefab, Transform? parent)
    {
        lineRenderer = new LineRenderer[Math.Max(0, lineRendererCount)];
        for (var i = 0; i < lineRenderer.Length; i++)
        {
            lineRenderer[i] = Copy(lineRendererPrefab, $"strand {Index}.{i}", parent);
            lineRenderer[i].Enabled = false;
        }
        lightRenderer = Copy(lightRendererPrefab, $"glow {Index}", parent);
        IsActive = false;
    }

    /// <summary>Switches every strand on, then the glow.</summary>
    public void Activate()
    {
        foreach (var strand in lineRenderer) strand.Enabled = true;
        if (lightRenderer != null) lightRenderer.Enabled = true;
        IsActive = true;
    }

    /// <summary>
    /// Draws the bolt from <paramref name="source"/> to <paramref name="target"/>: every strand gets
    /// <see cref="PointCount"/> points, its inner point k at k / n of the way, each moved by up to
    /// <see cref="Jitter"/> on x and y; the glow runs straight between the two with a random alpha.
    /// </summary>
    public void DrawLightning(Vector2 source, Vector2 target)
    {
        var n = PointCount(Vector2.Distance(source, target));
        var random = Runtime.Current.Random;
        foreach (var strand in lineRenderer)
        {
            if (!strand.Exists()) continue;
            strand.PositionCount = n;
            strand.SetPosition(0, source.ToVector3());
            for (var k = 1; k < n - 1; k++)
            {
                var along = source + (target - source) * Mathf.Clamp01(k / (float)n);
                strand.SetPosition(k, new Vector3(along.X + random.Range(-Jitter, Jitter), along.Y + random.Range(-Jitter, Jitter), 0));
            }
            strand.SetPosition(n - 1, target.ToVector3());
        }
        if (!lightRenderer.Exists()) return;
        lightRenderer.PositionCount = 2;
        lightRenderer.SetPosition(0, source.ToVector3());
        lightRenderer.SetPosition(1, target.ToVector3());
        var glow = GlowColor.WithAlpha(random.Range(GlowAlphaMin, GlowAlphaMax));
        lightRenderer.StartColor = glow;
        lightRenderer.EndColor = glow;
    }

    /// <summary>Points of a strand over <paramref name="distance"/>: floor(d / segment) + 2 when longer than one segment, else 4; at most <see cref="MaxPoints"/>.</summary>
    public int PointCount(float distance) =>
        distance > SegmentLength ? (int)MathF.Min(MathF.Floor(distance / SegmentLength) + 2, MaxPoints) : ShortBoltPoints;

    private static LineRenderer Copy(GameObject? template, string name, Transform? parent)
    {
        var copy = template != null ? EngineObject.Instantiate(template, parent) : new GameObject(name, parent);
        copy.Name = name;
        return copy.GetComponent<LineRenderer>() ?? copy.AddComponent<LineRenderer>();
    }
}
