using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// A laser emitter of a laser room. Counting only time in which its room is occupied, each 6 s cycle holds
/// <see cref="RestSeconds"/> at rest and then glides along its track (PingPong between <see cref="startPos"/> and
/// <see cref="endPos"/>, one pass in <see cref="speed"/> seconds) until <see cref="CycleSeconds"/>, when it fires:
/// <see cref="AimSeconds"/> later a ray from <see cref="shotPoint"/> along its right axis hurts every limb it crosses as
/// a laser (cutting it off) and cuts every breakable body, and the beam shows to the farthest hit for
/// <see cref="BeamSeconds"/>. Leaving the room stops the count without resetting it. Each emitter counts itself in
/// the live-item table as "LazerController". A limb knows this class as a laser.
/// </summary>
public class LazerController : TakeDamageBehavior, IUpdatable
{
    /// <summary>The emitter's id in the live-item table: its class name.</summary>
    public const string LiveItemId = nameof(LazerController);

    public const float RestSeconds = 3f, CycleSeconds = 6f, AimSeconds = 2f, BeamSeconds = 0.2f;

    public LazerRoom? room;
    public Transform? startPos;
    public Transform? endPos;

    /// <summary>Position on the track: PingPong(t, 1) of the way from start to end.</summary>
    public float t;

    /// <summary>Seconds of gliding for one pass from one end of the track to the other.</summary>
    public float speed = 1f;

    public AudioClip? slashSound;

    /// <summary>Occupied seconds counted in the current cycle.</summary>
    public float deltaMove;

    public Transform? shotPoint;
    public LineRenderer? lineRenderer;

    [NoCopy] private bool counted;
    [NoCopy] private readonly List<RaycastHit2D> hits = [];

    protected override void Start()
    {
        Place();
        ItemBarController.AddItem(LiveItemId, 1);
        counted = true;
    }

    protected override void OnDestroy()
    {
        if (counted) ItemBarController.AddItem(LiveItemId, -1);
    }

    public void Update()
    {
        if (room == null || !room.isActive) return;
        var before = deltaMove;
        deltaMove += Time.DeltaTime;
        if (before <= RestSeconds) return;
        t += Time.DeltaTime / speed;
        Place();
        if (deltaMove <= CycleSeconds) return;
        deltaMove = 0;
        StartRoutine(Shot());
    }

    /// <summary>PingPong(t, 1): from 0 up to 1 and back every 2 units of t.</summary>
    public static float PingPong(float t) => 1 - MathF.Abs(t - 2 * MathF.Floor(t / 2) - 1);

    private void Place()
    {
        if (startPos == null || endPos == null) return;
        var at = Vector3.Lerp(startPos.Position, endPos.Position, PingPong(t));
        Transform.Position = new Vector3(at.X, at.Y, 0);
    }

    private IEnumerator Shot()
    {
        yield return new WaitForSeconds(AimSeconds);
        if (shotPoint == null) yield break;
        var from = shotPoint.Position.ToVector2();
        var along = shotPoint.Right.ToVector2();
        Physics2D.RaycastAll(from, along, hits);
        foreach (var hit in hits)
        {
            if (!hit.Collider.Exists()) continue;
            var struck = hit.Collider.GameObject;
            if (struck.TryGetComponent<BodyPath>(out var limb)) limb.currentState.TakeDamageToBodyPath(this, [hit.Point, hit.Normal]);
            if (lineRenderer.Exists())
            {
                lineRenderer.PositionCount = 2;
                lineRenderer.SetPosition(0, shotPoint.Position);
                lineRenderer.SetPosition(1, new Vector3(hit.Point, 0));
            }
            if (struck.TryGetComponent<ObjectBodyBase>(out var body)) body.AttackToBody(hit.Point, along, damage);
        }
        if (lineRenderer.Exists()) lineRenderer.Enabled = true;
        SoundPlayer.Instance?.PlayFXSound(slashSound);
        yield return new WaitForSeconds(BeamSeconds);
        if (lineRenderer.Exists()) lineRenderer.Enabled = false;
    }
}
