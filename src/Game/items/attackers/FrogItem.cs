using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// One tongue of the frog. Given a target limb it aims <see cref="AimSeconds"/>, then shoots: the tongue grows along an
/// arch from the mouth, one of its <see cref="TonguePoints"/> points a frame, and catches the limb with a spring to the
/// frog's body; the spring is pulled in over about a hundred frames (steps on main-thread tasks, one a frame), and
/// <see cref="TearSeconds"/> after the pull ends (or the spring broke) the limb's hinge is switched off, tearing it
/// from its ragdoll; <see cref="DropSeconds"/> later the tongue lets go and the frog searches again. A torn-off limb
/// the body needs kills its ragdoll, as a cut one does.
/// </summary>
public class FrogItem : Component, IUpdatable
{
    /// <summary>Seconds of aiming before the shot.</summary>
    public const float AimSeconds = 1f;

    /// <summary>The arch's height when a target is set.</summary>
    public const float ArchHeight = 0.5f;

    /// <summary>Points of the drawn tongue (0, 0.05, ... 0.95).</summary>
    public const int TonguePoints = 20;

    /// <summary>The catching spring: frequency, damping ratio and the force that breaks it.</summary>
    public const float SpringFrequency = 5f, SpringDamping = 1f, SpringBreakForce = 10000f;

    /// <summary>Seconds from the end of the pull to the tear, and from the tear to letting go.</summary>
    public const float TearSeconds = 2f, DropSeconds = 1f;

    [NoCopy] public LineRenderer? lineRenderer;

    /// <summary>The mouth.</summary>
    public Transform? Ta;

    /// <summary>The target limb, or null.</summary>
    [NoCopy] public Transform? Tb;

    public float h;

    /// <summary>The mouth's position when the tongue was shot.</summary>
    public Vector3 a;

    /// <summary>The target's position, each frame.</summary>
    public Vector3 b;

    public float time;
    public bool isAttack;
    public bool isAttcking;
    public Sprite? frogAttack;
    public Sprite? frogDef;
    [NoCopy] public SpriteRenderer? frog;
    [NoCopy] public List<Vector3> positions = [];
    [NoCopy] public SpringJoint2D? springJoint;

    /// <summary>The frog's body the spring pulls towards.</summary>
    public Rigidbody2D? rb;

    [NoCopy] public Routine? removeBody;

    [NoCopy] private bool shot;
    [NoCopy] private bool pulling;
    [NoCopy] private readonly Vector3[] drawn = new Vector3[TonguePoints];

    protected override void Start()
    {
        lineRenderer = GetComponentInChildren<LineRenderer>(includeInactive: true);
        if (Transform.ChildCount > 0) frog = Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
    }

    /// <summary>Aims at <paramref name="target"/> from the start.</summary>
    public void ResetData(Transform target)
    {
        Tb = target;
        isAttack = false;
        isAttcking = false;
        time = 0;
        h = ArchHeight;
    }

    public void Update()
    {
        if (Tb == null) return;
        if (!Tb.GameObject.Exists())
        {
            if (removeBody == null) removeBody = StartRoutine(RemoveBodyBath());
            return;
        }
        b = Tb.Position;
        if (isAttcking)
        {
            if (!springJoint.Exists())
            {
                if (shot && !pulling && removeBody == null) removeBody = StartRoutine(RemoveBodyBath());
                return;
            }
            MoveByTarget();
            if (pulling) return;
            pulling = true;
            _ = MoveValues();
            return;
        }
        time += Time.DeltaTime;
        if (time <= AimSeconds) return;
        isAttack = true;
        isAttcking = true;
        StartRoutine(Attack());
    }

    /// <summary>A point of the arch from <paramref name="start"/> to <paramref name="end"/>, <paramref name="height"/> high, at <paramref name="t"/>.</summary>
    public static Vector3 SampleParabola(Vector3 start, Vector3 end, float height, float t)
    {
        var lift = MathF.Sin(MathF.PI * t) * height;
        if (MathF.Abs(start.Y - end.Y) < 0.1f)
        {
            var flat = start + t * (end - start);
            return new Vector3(flat.X, flat.Y + lift, flat.Z);
        }
        var travel = end - start;
        var level = new Vector3(travel.X, 0, travel.Z);
        var right = Vector3.Cross(travel, level);
        var up = Vector3.Cross(right, travel);
        if (start.Y < end.Y) up = -up;
        var unit = up.Length() > 0.00001f ? Vector3.Normalize(up) : Vector3.Zero;
        return start + t * travel + unit * lift;
    }

    /// <summary>Redraws the whole tongue from <see cref="a"/> to <see cref="b"/>.</summary>
    public void MoveByTarget()
    {
        if (!lineRenderer.Exists()) return;
        var n = 0;
        for (var x = 0f; x <= 1 && n < drawn.Length; x += 0.05f) drawn[n++] = SampleParabola(a, b, h, Mathf.Clamp01(x));
        lineRenderer.PositionCount = n;
        lineRenderer.SetPositions(drawn.AsSpan(0, n));
    }

    /// <summary>The shot: the mouth opens, the tongue grows a point a frame, then a spring catches the limb.</summary>
    public IEnumerator Attack()
    {
        if (frog.Exists()) frog.Sprite = frogAttack;
        a = Ta?.Position ?? Transform.Position;
        positions.Clear();
        shot = false;
        for (var x = 0f; x <= 1; x += 0.05f)
        {
            SetPos(x);
            yield return null;
        }
        shot = true;
        if (Tb == null || !Tb.GameObject.Exists()) yield break;
        var limb = Tb.GameObject;
        springJoint = limb.AddComponent<SpringJoint2D>();
        springJoint.ConnectedBody = rb;
        springJoint.Anchor = Vector2.Zero;
        springJoint.ConnectedAnchor = Vector2.Zero;
        springJoint.Distance = Vector2.Distance(limb.Transform.Position.ToVector2(), a.ToVector2());
        springJoint.Frequency = SpringFrequency;
        springJoint.DampingRatio = SpringDamping;
        springJoint.BreakForce = SpringBreakForce;
    }

    /// <summary>Adds the point at <paramref name="t"/> to the growing tongue and shows it.</summary>
    public void SetPos(float t)
    {
        positions.Add(SampleParabola(a, b, h, Mathf.Clamp01(t)));
        if (!lineRenderer.Exists()) return;
        lineRenderer.Enabled = true;
        lineRenderer.PositionCount = positions.Count;
        lineRenderer.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions));
    }

    /// <summary>
    /// The pull: over about a hundred frames the arch flattens and the spring's length shrinks to nothing; it stops
    /// at once when the spring breaks. Then the release begins, also when there was no spring to pull.
    /// </summary>
    public async Task MoveValues()
    {
        try
        {
            const float duration = 1f;
            var elapsed = 0f;
            while (h > 0 && springJoint.Exists() && elapsed < duration)
            {
                var c = Mathf.Clamp01(elapsed / duration);
                h += c * (0 - h);
                springJoint.Distance += c * (0 - springJoint.Distance);
                await Frames.Next();
                if (!this.Exists()) return;
                elapsed += 0.01f;
            }
            if (removeBody == null) removeBody = StartRoutine(RemoveBodyBath());
        }
        catch (Exception e)
        {
            Log.Exception(e, $"frog tongue {Name}");
        }
    }

    /// <summary>The release: the limb is torn off, then dropped, and the frog searches again.</summary>
    public IEnumerator RemoveBodyBath()
    {
        yield return new WaitForSeconds(TearSeconds);
        if (Tb != null && Tb.GameObject.Exists() && Tb.GameObject.GetComponent<HingeJoint2D>() is { } hinge)
        {
            hinge.Enabled = false;
            if (Tb.GameObject.GetComponent<BodyPath>() is { requireForAlive: true } needed) needed.GetComponentInParent<RagdollController>()?.Dead();
        }
        yield return new WaitForSeconds(DropSeconds);
        if (springJoint.Exists()) springJoint.Enabled = false;
        Tb = null;
        shot = false;
        pulling = false;
        if (lineRenderer.Exists())
        {
            lineRenderer.Enabled = false;
            var mouth = Ta?.Position ?? Transform.Position;
            lineRenderer.PositionCount = 2;
            lineRenderer.SetPosition(0, mouth);
            lineRenderer.SetPosition(1, mouth);
        }
        positions.Clear();
        removeBody = null;
        if (frog.Exists()) frog.Sprite = frogDef;
        GetComponentInParent<FrogCtrl>()?.ResetObj();
    }
}
