using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// Space casts <see cref="rayCount"/> rays evenly round the emitter, each <see cref="rayLength"/> long on the default
/// layers, and draws them all as one line: two points per ray, from the emitter to the hit point or to the ray's end.
/// </summary>
public sealed class RayEmitter : Component, IUpdatable
{
    public int rayCount = 360;

    /// <summary>World units; default 5.</summary>
    public float rayLength = 5;

    public LineRenderer? lineRenderer;

    [NoCopy] private Vector3[] points = [];

    public void Update()
    {
        if (Runtime.Current.Input.GetKeyDown(Key.Space)) Emit();
    }

    /// <summary>Casts the rays and draws them.</summary>
    public void Emit()
    {
        if (lineRenderer == null || rayCount <= 0) return;
        if (points.Length != rayCount * 2) points = new Vector3[rayCount * 2];
        var origin = Transform.Position.ToVector2();
        for (var i = 0; i < rayCount; i++)
        {
            var angle = 360f / rayCount * i * Mathf.Deg2Rad;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var hit = Physics2D.Raycast(origin, direction, rayLength);
            var end = hit.Collider != null ? hit.Point : origin + direction * rayLength;
            points[2 * i] = new Vector3(origin, 0);
            points[2 * i + 1] = new Vector3(end, 0);
        }
        lineRenderer.PositionCount = points.Length;
        lineRenderer.SetPositions(points);
    }

    protected override void Start() => lineRenderer ??= GetComponent<LineRenderer>();
}
