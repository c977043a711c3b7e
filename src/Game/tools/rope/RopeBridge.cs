using System.Numerics;
using System.Runtime.InteropServices;
using Engine;

namespace Game.Tools;

/// <summary>
/// The look of a joint rope: a short chain of points that falls under its own gravity and is held between the two
/// anchors by <see cref="constanceCount"/> constraint passes a frame, drawn through the rope object's line renderer.
/// A fresh rope hangs straight down from its start anchor and swings into place. The rope object removes itself when
/// its keeper is gone (also when it was never set up), and a pass that finds the rope broken ends the frame's work.
/// </summary>
public class RopeBridge : Component, IUpdatable, IFixedUpdatable
{
    /// <summary>Points of a set-up rope.</summary>
    public const int PointCount = 10;

    /// <summary>Points closer than this, world units, do not push each other apart (they have no direction).</summary>
    public const float MinPointDistance = 0.00001f;

    /// <summary>The rope's joint keeper; set by <see cref="StartInit"/>.</summary>
    [NoCopy] public RopeConnectJoint? StartPoint;

    /// <summary>The rope object's line, taken by <see cref="StartInit"/>.</summary>
    [NoCopy] public LineRenderer? lineRenderer;

    /// <summary>The simulated points, start to end.</summary>
    [NoCopy] public List<RopeSegment> ropeSegments = [];

    /// <summary>Rest length between neighbouring points, world units; default 0.25.</summary>
    public float ropeSegLen = 0.25f;

    /// <summary>The rest length fixed by <see cref="StartInit"/>.</summary>
    public float startRopeSglen;

    /// <summary>Number of points; default 35, <see cref="StartInit"/> sets <see cref="PointCount"/>.</summary>
    public int segmentLength = 35;

    /// <summary>Drawn width, world units; default 0.1.</summary>
    public float lineWidth = 0.1f;

    /// <summary>Constraint passes a frame; default 50.</summary>
    public int constanceCount = 50;

    /// <summary>The rest length follows the anchors' distance while it is longer than at the start.</summary>
    public bool followDistance;

    /// <summary>The anchors' distance at <see cref="StartInit"/>.</summary>
    public float startDistance;

    /// <summary>With <see cref="followDistance"/>, the rest length follows a shorter distance too (the rope never sags).</summary>
    public bool keepStartDistance;

    /// <summary>Gravity of the simulated points, per physics step; default (0, -1).</summary>
    public Vector2 forceGravity = new(0, -1);

    [NoCopy] private Vector3[] drawn = [];

    /// <summary>Starts the look of the rope kept by <paramref name="start"/>: the points hang straight down from its start anchor.</summary>
    public void StartInit(RopeConnectJoint start)
    {
        var from = start.StartPosition;
        startDistance = Vector2.Distance(from, start.EndPosition);
        StartPoint = start;
        lineRenderer = GetComponent<LineRenderer>();
        ropeSegments.Clear();
        segmentLength = PointCount;
        ropeSegLen = startDistance / segmentLength;
        for (var i = 0; i < segmentLength; i++) ropeSegments.Add(new RopeSegment(from - new Vector2(0, ropeSegLen * i)));
        startRopeSglen = ropeSegLen;
        drawn = new Vector3[segmentLength];
    }

    public void Update()
    {
        if (!StartPoint.Exists())
        {
            Destroy(GameObject);
            return;
        }
        var points = CollectionsMarshal.AsSpan(ropeSegments);
        if (points.Length < 2) return;
        Fall(points);
        for (var pass = 0; pass < constanceCount; pass++)
        {
            var start = StartPoint.StartPosition;
            var end = StartPoint.EndPosition;
            if (IsDestroying) return;
            points[0].posNow = start;
            points[^1].posNow = end;
            Constrain(points);
        }
        Draw(points);
    }

    public void FixedUpdate()
    {
        if (!followDistance || !StartPoint.Exists()) return;
        var d = Vector2.Distance(StartPoint.StartPosition, StartPoint.EndPosition);
        ropeSegLen = keepStartDistance || d > startDistance ? d / segmentLength : startRopeSglen;
    }

    /// <summary>Every point but the first keeps its speed and falls by <see cref="forceGravity"/> over one physics step.</summary>
    private void Fall(Span<RopeSegment> points)
    {
        var fall = forceGravity * Time.FixedDeltaTime;
        for (var i = 1; i < points.Length; i++)
        {
            ref var p = ref points[i];
            var velocity = p.posNow - p.posOld;
            p.posOld = p.posNow;
            p.posNow += velocity + fall;
        }
    }

    /// <summary>One pass from the start: each pair moves towards its rest length, the first pair by its second point only.</summary>
    private void Constrain(Span<RopeSegment> points)
    {
        for (var i = 0; i < points.Length - 1; i++)
        {
            ref var a = ref points[i];
            ref var b = ref points[i + 1];
            var dist = Vector2.Distance(a.posNow, b.posNow);
            if (dist <= MinPointDistance || dist == ropeSegLen) continue;
            var direction = dist > ropeSegLen ? (a.posNow - b.posNow) / dist : (b.posNow - a.posNow) / dist;
            var change = direction * MathF.Abs(dist - ropeSegLen);
            if (i == 0)
            {
                b.posNow += change;
                continue;
            }
            a.posNow -= change * 0.5f;
            b.posNow += change * 0.5f;
        }
    }

    private void Draw(Span<RopeSegment> points)
    {
        if (lineRenderer == null) return;
        lineRenderer.StartWidth = lineRenderer.EndWidth = lineWidth;
        if (drawn.Length != points.Length) drawn = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++) drawn[i] = new Vector3(points[i].posNow, 0);
        lineRenderer.SetPositions(drawn);
    }
}
