using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The bamboo flyer's flight. It starts from its anchor (a limb body of the ragdoll it carries) and for ever picks a
/// target (x anywhere from <see cref="MinX"/> to <see cref="MaxX"/> in world coordinates, the height at most 2 from the
/// current one and kept within <see cref="minYLimit"/>..<see cref="maxYLimit"/>) and flies towards it for
/// <see cref="LegSeconds"/>. Until the player first grabs its ragdoll, the flyer removes itself when its anchor goes
/// or its ragdoll dies; after that it keeps flying, and it lets go of an anchor or ragdoll that is destroyed. It flies
/// as a kinematic body, so the ragdoll hangs from it; while what it carries is caught on something, it waits.
/// </summary>
public class BambooAction : Component, IUpdatable
{
    public const float MinX = -5f, MaxX = 5f;

    /// <summary>Largest change of height from one target to the next.</summary>
    public const float Climb = 2f;

    public const float LegSeconds = 2f;

    /// <summary>Seconds over which a leg's pull towards its target grows to full.</summary>
    public const float EaseSeconds = 10f;

    /// <summary>How far past its length a joint of the flyer may be pulled before the flyer waits for its load, world units.</summary>
    public const float MaxStretch = 0.25f;

    [NoCopy] public Rigidbody2D? rb;
    [NoCopy] public RagdollController? ragdoll;

    /// <summary>Carrying: the player has not grabbed the ragdoll yet.</summary>
    public bool isHolding = true;

    /// <summary>The anchor: the body of the ragdoll the flyer sits on.</summary>
    public Rigidbody2D? startPosition;

    public Vector2 startPositionPos;
    public Vector2 endPosition;
    public int valueRand;
    public float valueRandx;
    [NoCopy] public Routine? move;
    public Vector2 currentPosition;
    public float maxYLimit = 6f;
    public float minYLimit = 2f;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        if (rb.Exists()) rb.BodyType = RigidbodyType2D.Kinematic;
        if (startPosition.Exists())
        {
            startPositionPos = startPosition.Position;
            ragdoll = startPosition.GetComponentInParent<RagdollController>();
        }
        StartRoutine(Flight());
    }

    public void Update()
    {
        if (!ragdoll.Exists() || !startPosition.Exists())
        {
            if (isHolding) Destroy(GameObject);
            else ForgetTheCarried();
            return;
        }
        if (InteractorController.InstanceIfAny is { holding: true, holdingObject: { } held } && held.Exists()
            && held.GetComponent<BodyPath>() != null && held.GetComponentInParent<RagdollController>() == ragdoll && ragdoll.isAlive)
        {
            isHolding = false;
        }
        else if (isHolding && !ragdoll.isAlive)
        {
            Destroy(GameObject);
        }
    }

    /// <summary>The next target's height: within 2 of <paramref name="current"/>, and within the limits once it is inside them.</summary>
    public float NextHeight(float current) =>
        Runtime.Current.Random.Range(MathF.Max(minYLimit, current - Climb), MathF.Min(current + Climb, maxYLimit));

    private IEnumerator Flight()
    {
        if (!startPosition.Exists()) yield break;
        var current = startPosition.Position;
        while (!isHolding) yield return null;
        while (true)
        {
            var target = new Vector2(Runtime.Current.Random.Range(MinX, MaxX), NextHeight(current.Y));
            for (var elapsed = 0f; elapsed < LegSeconds; elapsed += Time.DeltaTime)
            {
                if (!LoadHeldBack()) current += (target - current) * Mathf.Clamp01(elapsed / EaseSeconds);
                if (rb.Exists()) rb.MovePosition(current);
                yield return null;
            }
            if (!LoadHeldBack()) current = target;
        }
    }

    /// <summary>
    /// Whether a joint of the flyer is pulled more than <see cref="MaxStretch"/> past the length it allows: what it
    /// carries is caught on something, and the flyer waits where it is. A kinematic flyer that flew on regardless would
    /// stretch its rigid joints without bound until the physics step gave out, and its ragdoll with it.
    /// </summary>
    public bool LoadHeldBack()
    {
        foreach (var joint in GameObject.GetComponents<Joint2D>())
        {
            if (!joint.IsConnected || joint.ConnectedBody is not { } carried) continue;
            var own = Transform.TransformPoint(joint.Anchor.ToVector3());
            var distance = Vector3.Distance(own, carried.Transform.TransformPoint(joint.ConnectedAnchor.ToVector3()));
            var allowed = joint is DistanceJoint2D line ? line.Distance : 0;
            if (distance - allowed > MaxStretch) return true;
        }
        return false;
    }

    /// <summary>The carried ragdoll or its anchor was destroyed after the player grabbed it: the flyer lets go of both and flies on alone.</summary>
    private void ForgetTheCarried()
    {
        ragdoll = null;
        startPosition = null;
        foreach (var joint in GameObject.GetComponents<Joint2D>()) joint.Enabled = false;
    }
}
