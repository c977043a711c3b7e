using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// A wavy line between <see cref="pointA"/> and <see cref="pointB"/>: every frame point i of <see cref="numPoints"/>
/// sits at the fraction u = i / (n − 1) of the way, raised in world y by
/// <see cref="waveAmplitude"/> × sin(game time × <see cref="waveSpeed"/> + u × 2π × <see cref="waveFrequency"/>),
/// whatever the line's direction. A hose or a cable between two parts.
/// </summary>
public sealed class WaveLineRenderer : Component, IUpdatable
{
    public Transform? pointA, pointB;

    /// <summary>Points of the line; default 50.</summary>
    public int numPoints = 50;

    /// <summary>Height of the wave, world units; default 0.5.</summary>
    public float waveAmplitude = 0.5f;

    /// <summary>Waves along the line; default 1.</summary>
    public float waveFrequency = 1;

    /// <summary>Radians of phase per second; default 1.</summary>
    public float waveSpeed = 1;

    /// <summary>Its own line renderer, taken when it starts.</summary>
    [NoCopy] public LineRenderer? lineRenderer;

    public void Update() => UpdateWave();

    /// <summary>Places the line's points along the wave; nothing without both ends or the line.</summary>
    public void UpdateWave()
    {
        if (lineRenderer == null || pointA == null || pointB == null) return;
        var a = pointA.Position;
        var b = pointB.Position;
        var n = lineRenderer.PositionCount;
        for (var i = 0; i < n; i++)
        {
            var u = n > 1 ? i / (float)(n - 1) : 0;
            var w = MathF.Sin(Time.Now * waveSpeed + u * 2 * MathF.PI * waveFrequency);
            lineRenderer.SetPosition(i, Vector3.Lerp(a, b, u) + new Vector3(0, waveAmplitude * w, 0));
        }
    }

    protected override void Start()
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer != null) lineRenderer.PositionCount = numPoints;
    }
}
