using System.Numerics;

namespace Engine;

/// <summary>
/// A jagged lightning bolt from <see cref="StartObject"/> along <see cref="Direction"/>, at most
/// <see cref="MaxDistance"/> world units long and cut short by the first collider on <see cref="HitMask"/> layers.
/// <see cref="Cast"/> shows it (casting again takes the new direction and distance), <see cref="Stop"/> hides it.
/// While shown the bolt follows its start object and is re-jittered every frame.
/// </summary>
public sealed partial class LightningEffect : Component, IUpdatable, IWorldDrawable
{
    [NoCopy] private Vector2[] points = [];
    [NoCopy] private int pointCount;
    [NoCopy] private Vector2 castDirection;
    [NoCopy] private float castDistance;

    /// <summary>The object whose position is the bolt's origin; this object when unset.</summary>
    public GameObject? StartObject { get; set; }

    /// <summary>Which way the bolt goes (x and y are used); read when <see cref="Cast"/> is called.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitX;

    /// <summary>Longest reach of the bolt, world units; read when <see cref="Cast"/> is called. Default 5.</summary>
    public float MaxDistance { get; set; } = 5;

    /// <summary>World units between kinks; default 0.25.</summary>
    public float SegmentLength
    {
        get;
        set => field = Math.Max(0.01f, value);
    } = 0.25f;

    /// <summary>Largest sideways offset of a kink, world units; default 0.15.</summary>
    public float Jitter { get; set; } = 0.15f;

    /// <summary>Width of the core stroke, world units; default 0.05.</summary>
    public float Width { get; set; } = 0.05f;

    public Color CoreColor { get; set; } = new(0.95f, 0.97f, 1f);

    /// <summary>Colour of the wide stroke drawn under the core; alpha 0 draws none.</summary>
    public Color GlowColor { get; set; } = new(0.45f, 0.65f, 1f, 0.45f);

    /// <summary>Width of the glow stroke, world units; default 0.18.</summary>
    public float GlowWidth { get; set; } = 0.18f;

    /// <summary>Bit mask of layers that stop the bolt; default all.</summary>
    public int HitMask { get; set; } = ~0;

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    public bool IsCasting { get; private set; }

    /// <summary>Where the bolt ends this frame (world).</summary>
    public Vector2 EndPoint { get; private set; }

    /// <summary>The kinks of this frame's bolt, from start to end.</summary>
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, pointCount);

    /// <summary>Shows the bolt along the current <see cref="Direction"/> and <see cref="MaxDistance"/>.</summary>
    public void Cast()
    {
        castDirection = Direction.ToVector2().NormalizedOrZero();
        if (castDirection == Vector2.Zero) castDirection = Vector2.UnitX;
        castDistance = Math.Max(0, MaxDistance);
        IsCasting = true;
        Rebuild();
    }

    public void Stop()
    {
        IsCasting = false;
        pointCount = 0;
    }

    public void Update()
    {
        if (IsCasting) Rebuild();
    }

    public void Draw(IWorldPainter painter)
    {
        if (!IsCasting || pointCount < 2) return;
        if (GlowColor.A > 0) DrawStroke(painter, GlowWidth, GlowColor);
        DrawStroke(painter, Width, CoreColor);
    }

    protected override void OnDisable() => Stop();

    private void DrawStroke(IWorldPainter painter, float width, Color color)
    {
        for (var i = 1; i < pointCount; i++) painter.DrawLine(points[i - 1], points[i], width, color, color);
    }

    private void Rebuild()
    {
        var start = (StartObject.Exists() ? StartObject.Transform : Transform).Position.ToVector2();
        var length = Reach(start, castDirection, castDistance);
        EndPoint = start + castDirection * length;
        var segments = Math.Max(1, (int)MathF.Ceiling(length / SegmentLength));
        if (points.Length < segments + 1) points = new Vector2[segments + 1];
        pointCount = segments + 1;
        var side = new Vector2(-castDirection.Y, castDirection.X);
        var random = Runtime.Current.Random;
        points[0] = start;
        points[segments] = EndPoint;
        for (var i = 1; i < segments; i++)
        {
            var along = start + castDirection * (length * i / segments);
            points[i] = along + side * random.Range(-Jitter, Jitter);
        }
    }
}
