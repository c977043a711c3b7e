using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

public partial class RopeController
{
    /// <summary>The rope template of <paramref name="kind"/>; none for a kind that is no joint rope.</summary>
    public GameObject? TemplateOf(RopeType kind) => kind switch
    {
        RopeType.Wire => wiredRopePrefap,
        RopeType.Steel => steelPrefap,
        RopeType.Spring => springPrefap,
        RopeType.Bandage => elasticPrefap,
        _ => null,
    };

    /// <summary>
    /// The body at a screen point and its anchor, which lies on the collider picked: the body of the collider that the
    /// pick ray finds (or the nearest body among its parents, remembering the part), else the body whose collider comes
    /// nearest the point within the zoom's pick radius; none, at (0, 0), when there is no body.
    /// </summary>
    public (Rigidbody2D? Body, Vector2 Anchor) PickBody(Vector2 screen)
    {
        var p = WorldPick.ToWorld(screen);
        var hit = WorldPick.Ray(p, WorldPick.RayLength, clickLayerMask);
        if (hit.Collider is { } collider)
        {
            if (collider.TryGetComponent<Rigidbody2D>(out var own)) return (own, hit.Point);
            if (isStartClick) childStart = collider;
            else childEnd = collider;
            return (collider.Transform.Parent?.GameObject.GetComponentInParent<Rigidbody2D>(), hit.Point);
        }
        var radius = WorldPick.PickRadius(cameraController, minSelectRadius, maxSelectRadius);
        var nearest = WorldPick.NearestInCircle(p, radius, clickLayerMask, out var point, static c => c.GetComponent<Rigidbody2D>() != null);
        return nearest == null ? (null, Vector2.Zero) : (nearest.GetComponent<Rigidbody2D>(), point);
    }

    /// <summary>
    /// The rope of the chosen kind from <paramref name="from"/> at the start anchor: to the end body, or, released on
    /// the start body or on no body, to a new pin at the release; a release on any other body is refused with a toast
    /// and the rope, never set up, removes itself.
    /// </summary>
    private void MakeRope(Rigidbody2D from, Vector2 screen)
    {
        var template = TemplateOf(currentSelectedRope);
        if (template == null) return;
        newRope = Instantiate(template, new Vector3(startPos, 0), Quaternion.Identity);
        if (!newRope.TryGetComponent<Rope>(out var rope)) return;
        if (endRb.Exists() && endRb != from)
        {
            rope.SetupRope(from, startPos, endRb, endPos, null);
            return;
        }
        var release = WorldPick.ToWorld(screen);
        if (WorldPick.Ray(release, WorldPick.RayLength, Physics2D.AllLayers).Rigidbody != null)
        {
            ToastMessage.Show(InvalidLocation);
            return;
        }
        TieToPin(rope, from, release);
    }

    /// <summary>A pin at <paramref name="at"/> ends the rope from <paramref name="from"/>.</summary>
    private void TieToPin(Rope rope, Rigidbody2D from, Vector2 at)
    {
        if (pinPrefap == null || newRope == null) return;
        var pin = Instantiate(pinPrefap, new Vector3(at, 0), pinPrefap.Transform.Rotation);
        if (!pin.TryGetComponent<Rigidbody2D>(out var body))
        {
            Destroy(pin);
            return;
        }
        if (pin.TryGetComponent<DragablePin>(out var dragable)) dragable.Rope = newRope;
        rope.SetupRope(from, startPos, body, at, pin);
    }
}
