using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The free-hand drawer of the bending steel line. It lives for one press: made at the press, it begins its stroke at
/// once, then adds the finger's point every frame. The stroke ends when the pen touches a collider on
/// <see cref="cantDrawOverLayer"/> (other than the line itself), when it has drawn more than <see cref="MaxLength"/>
/// units, or when the finger lifts; then the line falls under physics, or goes when it has fewer than two points.
/// </summary>
public class LinesDrawer : Component, IUpdatable
{
    /// <summary>Longest stroke, world units.</summary>
    public const float MaxLength = 33;

    /// <summary>The template of the drawn line (a <see cref="Line"/>).</summary>
    public GameObject? linePrefab;

    /// <summary>Layers the pen may not touch.</summary>
    public int cantDrawOverLayer;

    /// <summary>Colours along the drawn line.</summary>
    public Gradient lineColor = new();

    /// <summary>Points closer than this to the last one are skipped, world units.</summary>
    public float linePointsMinDistance = 0.1f;

    /// <summary>Width of the drawn line, world units.</summary>
    public float lineWidth = 0.1f;

    /// <summary>The line being drawn; none between strokes.</summary>
    [NoCopy] public Line? currentLine;

    /// <summary>The main camera, taken when the drawer starts.</summary>
    [NoCopy] public Camera? cam;

    /// <summary>Length drawn so far in this stroke, world units.</summary>
    [NoCopy] public float _distanceAmount;

    [NoCopy] private TouchEventManager? hub;
    [NoCopy] private readonly List<Collider2D> touching = [];

    protected override void Start()
    {
        cam = Camera.Main;
        hub = TouchEventManager.InstanceIfAny;
        BeginDraw();
    }

    /// <summary>A line left unfinished when the drawer goes ends as a finished stroke would.</summary>
    protected override void OnDestroy() => EndDraw();

    /// <summary>The drawer goes once the bending steel is no longer chosen; the stroke follows the finger and ends when it lifts.</summary>
    public void Update()
    {
        if (NewItemRopeCtrl.InstanceIfAny?.currentSelectedRope != RopeType.BendingSteel) Destroy(GameObject);
        if (currentLine.Exists()) Draw(currentLine);
        if (hub is not { firstPointIsTouchDown: true }) EndDraw();
    }

    /// <summary>A new kinematic line from <see cref="linePrefab"/> with the drawer's colours, spacing and width.</summary>
    public void BeginDraw()
    {
        if (linePrefab == null || currentLine.Exists()) return;
        var made = Instantiate(linePrefab, Vector3.Zero, Quaternion.Identity);
        if (!made.TryGetComponent<Line>(out var line))
        {
            Destroy(made);
            return;
        }
        currentLine = line;
        line.UsePhysics(false);
        line.SetLineColor(lineColor);
        line.SetPointsMinDistance(linePointsMinDistance);
        line.SetLineWidth(lineWidth);
    }

    /// <summary>Ends the stroke: a line of fewer than two points goes, a longer one falls under physics.</summary>
    public void EndDraw()
    {
        var line = currentLine;
        currentLine = null;
        if (!line.Exists()) return;
        if (line.pointsCount < 2) Destroy(line.GameObject);
        else line.UsePhysics(true);
    }

    private void Draw(Line line)
    {
        var pen = hub?.firstPointInWorldPoint.ToVector2() ?? Vector2.Zero;
        if (TouchesForbidden(line, pen))
        {
            EndDraw();
            return;
        }
        line.AddPoint(pen);
        if (line.pointsCount < 3 || !line.isPointAdd) return;
        _distanceAmount += Vector2.Distance(line.points[^1], line.points[^2]);
        if (_distanceAmount > MaxLength) EndDraw();
    }

    /// <summary>Whether a circle a third of the width round the pen touches a forbidden collider that is not the line's own.</summary>
    private bool TouchesForbidden(Line line, Vector2 pen)
    {
        touching.Clear();
        Physics2D.OverlapCircle(pen, lineWidth / 3, touching, cantDrawOverLayer);
        foreach (var collider in touching)
            if (collider.GetComponentInParent<Line>() != line) return true;
        return false;
    }
}
