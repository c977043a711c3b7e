using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The spring glove: when it starts, its glove punches out once along the spring from its base, the spring's length
/// growing by <see cref="slashCurve"/> each frame from 0.5 to 2 units, both bodies turned along the spring. The drawn
/// spring runs from the base to the glove, during the punch and after it.
/// </summary>
public class SpringGlove : Component, ILateUpdatable
{
    /// <summary>Shortest and longest spring, world units.</summary>
    public const float MinLength = 0.5f, MaxLength = 2f;

    /// <summary>The glove's body.</summary>
    public Rigidbody2D? slasherRb;

    /// <summary>The spring between base and glove.</summary>
    public DistanceJoint2D? dis;

    /// <summary>The drawn spring.</summary>
    public LineRenderer? r;

    /// <summary>The base's body.</summary>
    public Rigidbody2D? rb;

    /// <summary>The glove's striking point.</summary>
    public Transform? hitPoint;

    /// <summary>How much the spring grows in one frame, by the punch's progress (0 to 1 over half a second).</summary>
    public AnimationCurve? slashCurve;

    /// <summary>Push of the gift box's blast at the fist; the plain glove has none.</summary>
    public float force;

    /// <summary>What the gift box's last blast reached.</summary>
    [NoCopy] public Collider2D[] cols = [];

    public AudioClip? punchClip;

    /// <summary>A punch is due; cleared by the punch.</summary>
    public bool isTest = true;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody2D>();
        dis ??= GetComponent<DistanceJoint2D>();
        r ??= GetComponent<LineRenderer>();
    }

    protected override void Start() => StartRoutine(Process());

    /// <summary>The punch: once per start, while a punch is due and the glove exists.</summary>
    public virtual IEnumerator Process()
    {
        while (isTest && slasherRb.Exists() && hitPoint != null && slashCurve != null)
        {
            var t = 0f;
            var u = 0f;
            if (punchClip != null) SoundPlayer.Instance?.PlayFXSound(punchClip);
            while (t < MaxLength)
            {
                u += 2 * Time.DeltaTime;
                t += slashCurve.Evaluate(u);
                if (dis.Exists()) dis.Distance = Math.Clamp(t, MinLength, MaxLength);
                if (!slasherRb.Exists()) yield break;
                TurnAlongSpring(baseFirst: true);
                yield return WaitForEndOfFrame.Instance;
                isTest = false;
            }
        }
    }

    public void LateUpdate() => DrawSpring();

    /// <summary>Turns base and glove along the spring, base first.</summary>
    protected void TurnAlongSpring(bool baseFirst)
    {
        if (!slasherRb.Exists()) return;
        var angle = RangedWeapon.AimAngle(Base, slasherRb.Position);
        if (baseFirst && rb.Exists()) rb.Rotation = angle;
        slasherRb.Rotation = angle;
        if (!baseFirst && rb.Exists()) rb.Rotation = angle;
        DrawSpring();
    }

    private System.Numerics.Vector2 Base => rb.Exists() ? rb.Position : Transform.Position.ToVector2();

    protected void DrawSpring()
    {
        if (!r.Exists() || !slasherRb.Exists()) return;
        r.PositionCount = 2;
        r.SetPosition(0, Base.ToVector3());
        r.SetPosition(1, slasherRb.Position.ToVector3());
    }
}
