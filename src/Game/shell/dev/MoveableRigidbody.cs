using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// A bare grab tool for developer scenes: a press of the first mouse button on a collider of <see cref="clickLayerMask"/>
/// moves this kinematic body to the pointer and hinges the collider's body to it; while held the body follows the
/// pointer and its line runs from it to the pointer; the release lets go. Its log lines are in Vietnamese, as written.
/// </summary>
public sealed class MoveableRigidbody : Component, IUpdatable
{
    public LineRenderer? lineRenderer;
    public Rigidbody2D? rb;
    public HingeJoint2D? hinge;
    public int clickLayerMask = Physics2D.DefaultRaycastLayers;
    public bool holding;

    public const string WorldPointLine = "Vị trí trong không gian thế giới: ";
    public const string ClickedLine = "Đã click vào collider: ";

    public void Update()
    {
        var input = Runtime.Current.Input;
        var point = WorldPick.ToWorld(input.PointerPosition);
        if (input.GetMouseButtonDown(0)) Press(point);
        if (input.GetMouseButtonUp(0)) Release();
        if (holding)
        {
            rb?.MovePosition(point);
            Log.Debug(WorldPointLine + point);
        }
        if (lineRenderer == null) return;
        lineRenderer.Enabled = holding;
        if (!holding) return;
        lineRenderer.PositionCount = 2;
        lineRenderer.SetPosition(0, Transform.Position);
        lineRenderer.SetPosition(1, new Vector3(point, 0));
    }

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        hinge ??= GetComponent<HingeJoint2D>();
    }

    private void Press(Vector2 point)
    {
        Log.Info("check");
        var hit = WorldPick.Ray(point, WorldPick.RayLength, clickLayerMask).Collider;
        if (hit == null || holding) return;
        holding = true;
        Transform.Position = new Vector3(point, Transform.Position.Z);
        if (rb != null) rb.Position = point;
        Log.Info(WorldPointLine + point);
        if (hinge != null)
        {
            hinge.ConnectedBody = hit.AttachedRigidbody;
            hinge.Enabled = true;
        }
        Log.Info(ClickedLine + hit.GameObject.Name);
    }

    private void Release()
    {
        holding = false;
        if (hinge == null) return;
        hinge.Enabled = false;
        hinge.ConnectedBody = null;
    }
}
