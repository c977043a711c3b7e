using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The washing machine: switched on (<see cref="active"/>), it washes for <see cref="WashSeconds"/>; its spin level
/// rises and falls over 5 s, and while it is above <see cref="SwirlLevel"/> every body overlapping the drum's circle is
/// pushed towards a point on its own circle round <see cref="rotateCenter"/>, at an angle that advances by
/// <see cref="speed"/> × frame time for each body, and the drum turns. The machine never swirls its own parts.
/// </summary>
public class WashingMachine : Component, IUpdatable
{
    /// <summary>Stored once the washing machine has been used: its guide stays hidden.</summary>
    public const string GuideKey = "maygiat";

    /// <summary>Seconds of one wash.</summary>
    public const float WashSeconds = 60f;

    /// <summary>Seconds the spin level takes from 0 to 1, and back.</summary>
    public const float SpinSeconds = 5f;

    /// <summary>The spin level at and below which nothing swirls.</summary>
    public const float SwirlLevel = 0.1f;

    public Transform? rotateCenter;

    /// <summary>Degrees per second of the swirl angle; the drum turns by spin level × this many degrees a frame.</summary>
    public float speed = 100f;

    public float radius;
    public float force;

    /// <summary>The drum.</summary>
    public Transform? longGiat;

    public GameObject? guide;

    /// <summary>Spin level: 0 at rest, about 1 at full spin (not clamped).</summary>
    public float deltaSpeed;

    /// <summary>The swirl angle, degrees.</summary>
    public float angle;

    /// <summary>A wash runs.</summary>
    public bool isActive;

    [NoCopy] private readonly List<Collider2D> inDrum = [];

    protected override void Start() => MachineGuide.ShowUnlessUsed(guide, GuideKey);

    /// <summary>Clears the item bar's selection (also while washing) and starts a wash unless one runs.</summary>
    public void active()
    {
        ItemBarController.InstanceIfAny?.ClearSelected();
        if (isActive) return;
        isActive = true;
        StartRoutine(Wash());
        MachineGuide.Used(guide, GuideKey);
    }

    private IEnumerator Wash()
    {
        yield return new WaitForSeconds(WashSeconds);
        isActive = false;
    }

    public void Update()
    {
        if (isActive && deltaSpeed < 1) deltaSpeed += Time.DeltaTime / SpinSeconds;
        else if (!isActive && deltaSpeed > 0) deltaSpeed -= Time.DeltaTime / SpinSeconds;
        if (deltaSpeed <= SwirlLevel || rotateCenter == null) return;
        var own = GetComponent<Rigidbody2D>();
        Physics2D.OverlapCircle(rotateCenter.Position.ToVector2(), radius, inDrum);
        foreach (var collider in inDrum)
        {
            if (!collider.TryGetComponent<Rigidbody2D>(out var body) || (own != null && body == own)) continue;
            var target = moveInCircle(collider);
            var toTarget = target - collider.Transform.Position;
            var direction = toTarget.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(toTarget);
            body.AddForce(direction.ToVector2() * force * deltaSpeed);
        }
        if (longGiat != null) longGiat.Rotate2D(deltaSpeed * speed);
    }

    /// <summary>Advances the swirl angle, then gives the point at that angle on the collider's own circle round the centre.</summary>
    public Vector3 moveInCircle(Collider2D collider)
    {
        angle += speed * Time.DeltaTime;
        var centre = rotateCenter!.Position.ToVector2();
        var distance = Vector2.Distance(collider.Transform.Position.ToVector2(), centre);
        var radians = angle * Mathf.Deg2Rad;
        return new Vector3(centre.X + distance * MathF.Cos(radians), centre.Y + distance * MathF.Sin(radians), 0);
    }
}
