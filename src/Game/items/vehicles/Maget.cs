using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The magnet: it changes phase every 5 s. In the first phase (<see cref="isPush"/> clear) it stands upright, pushes
/// the bodies of <see cref="mask2"/> away and pulls those of <see cref="mask"/>; in the second it pulls both, and
/// turns on its side when the last body of <see cref="mask2"/> it saw is within 3 units. A body within
/// <see cref="gravityRadius"/> of it is pulled or pushed at its centre by <see cref="gravityForce"/> × (1 − distance /
/// radius), measured from its object's position. The name keeps its spelling.
/// </summary>
public class Maget : Component, IUpdatable, ICollisionHandler
{
    /// <summary>Seconds a phase lasts.</summary>
    public const float PhaseSeconds = 5f;

    /// <summary>Distance to the noted body within which the magnet turns on its side, units.</summary>
    public const float TurnDistance = 3f;

    /// <summary>Seconds left in this phase; default 5.</summary>
    public float timeCd = PhaseSeconds;

    /// <summary>The phase: set while both groups are pulled; default clear.</summary>
    public bool isPush;

    /// <summary>Reach, world units; default 20.</summary>
    public float gravityRadius = 20f;

    /// <summary>Force at the magnet's centre; default 10.</summary>
    public float gravityForce = 10f;

    /// <summary>The first group, always pulled.</summary>
    public LayerMask mask;

    /// <summary>The second group, pushed and pulled by turns.</summary>
    public LayerMask mask2;

    /// <summary>Where the last body of the second group seen in the pull of both groups was.</summary>
    [NoCopy] public Vector3 pos;

    [NoCopy] private readonly List<Collider2D> found = [];

    public void Update()
    {
        if (isPush)
        {
            Sweep(mask, pull: true, note: false);
            Sweep(mask2, pull: true, note: true);
            if (Vector3.Distance(Transform.Position, pos) < TurnDistance) Transform.Rotation = Euler.FromAngle(90);
        }
        else
        {
            Transform.Rotation = Quaternion.Identity;
            Sweep(mask2, pull: false, note: false);
            Sweep(mask, pull: true, note: false);
        }
        timeCd -= Time.DeltaTime;
        if (timeCd >= 0) return;
        timeCd = PhaseSeconds;
        isPush = !isPush;
    }

    /// <summary>The force on a body whose object lies at <paramref name="at"/>: towards the magnet for a pull, away for a push.</summary>
    public Vector2 ForceAt(Vector3 at, bool pull)
    {
        var centre = Transform.Position;
        var towards = pull ? centre - at : at - centre;
        var length = towards.Length();
        var direction = length > 0.00001f ? towards / length : Vector3.Zero;
        var d = Vector2.Distance(at.ToVector2(), centre.ToVector2());
        var share = gravityRadius == 0 ? 0 : Math.Clamp(1 - d / gravityRadius, 0, 1);
        var size = gravityForce * share;
        return new Vector2(direction.X * size, direction.Y * size);
    }

    private void Sweep(LayerMask layers, bool pull, bool note)
    {
        Physics2D.OverlapCircle(Transform.Position.ToVector2(), gravityRadius, found, layers);
        foreach (var collider in found)
        {
            if (!collider.Exists() || collider.GameObject.GetComponent<Rigidbody2D>() is not { } body) continue;
            var at = collider.Transform.Position;
            if (note && collider.GameObject != GameObject) pos = at;
            body.AddForce(ForceAt(at, pull));
        }
    }

    /// <summary>A developer's trace: touching the marker walls of a map is logged.</summary>
    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag(Bullet.GroundTag) && other.Name is "ground (2)" or "ground (3)") Log.Debug("Zov");
    }
}
