using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The golden staff: held with one finger and swung with a second like a hand blade, and while swung its stick
/// stretches with the distance between the fingers (distance / <see cref="FingerSpan"/>, from 0.5 up to
/// <see cref="maxScale"/>) and its blade hurts at the light <see cref="stretchImpulse"/>; freed, it is its own length
/// again and needs <see cref="freeImpulse"/>.
/// </summary>
public class GoldenStick : Component, IGrabableObject, IControllerWeapone, IUpdatable, ITwoFingerItem
{
    /// <summary>Finger distance, world units, that gives the stick its drawn length.</summary>
    public const float FingerSpan = 2.7f;

    /// <summary>Shortest stretch.</summary>
    public const float MinScale = 0.5f;

    [NoCopy] public Rigidbody2D? rb;

    /// <summary>The part that stretches along its x axis.</summary>
    public Transform? childStick;

    public Vector2 firstPoint;

    public Vector2 secondPoint;

    public bool firstHold;

    public bool secondHold;

    public Vector2 lastArmPoint;

    public bool isCuting;

    /// <summary>The longest stretch; default 2.</summary>
    public float maxScale = 2f;

    /// <summary>The stick's blade.</summary>
    public MeleeAttack? childAttack;

    /// <summary>The blade's threshold while the staff is swung and stretched; default 10.</summary>
    public float stretchImpulse = 10f;

    /// <summary>The blade's threshold once the staff is freed; default 30.</summary>
    public float freeImpulse = 30f;

    [NoCopy] private TouchEventManager? hub;

    public bool ISGrabbing => TwoFingerSwing.Holds(rb);

    protected override void Awake() => rb = GetComponent<Rigidbody2D>();

    protected override void Start()
    {
        hub = SceneServices.Hub;
        TwoFingerSwing.Listen(hub, this, on: true);
    }

    protected override void OnDestroy() => TwoFingerSwing.Listen(hub, this, on: false);

    public void FirstPointDown(Vector2 pos) => firstHold |= ISGrabbing;

    public void SecondPointDown(Vector2 pos) => secondHold |= ISGrabbing;

    public void FirstPointUp(Vector2 pos) => TwoFingerSwing.FirstFingerUp(rb, ref firstHold, isCuting, FreeTransform);

    public void SecondPointUp(Vector2 pos) => TwoFingerSwing.SecondFingerUp(rb, ref secondHold, ref isCuting, firstHold, FreeTransform);

    /// <summary>The body's rotation is free, the stick its own length and the blade at <see cref="freeImpulse"/>.</summary>
    public void FreeTransform()
    {
        if (rb.Exists()) rb.Constraints = RigidbodyConstraints2D.None;
        if (childStick == null) return;
        childStick.LocalScale = Vector3.One;
        if (childAttack.Exists()) childAttack.implusDamage = freeImpulse;
    }

    public virtual void BeginGrab(Vector2 pos) { }

    public virtual void EndGrab(Vector2 pos)
    {
        isCuting = false;
        FreeTransform();
    }

    public void Update()
    {
        TwoFingerSwing.ReadFingers(hub, ref firstPoint, ref secondPoint);
        var grabbed = ISGrabbing;
        if (!grabbed && childStick != null) childStick.LocalScale = Vector3.One;
        if (!grabbed || !secondHold) return;
        isCuting = true;
        var reach = TwoFingerSwing.Swing(rb, Transform, firstHold, firstPoint, secondPoint, ref lastArmPoint);
        if (childStick == null) return;
        childStick.LocalScale = new Vector3(Stretch(reach), 1, 1);
        if (childAttack.Exists()) childAttack.implusDamage = stretchImpulse;
    }

    /// <summary>The stick's stretch for fingers <paramref name="distance"/> apart: distance / 2.7, from 0.5 to <see cref="maxScale"/>.</summary>
    public float Stretch(float distance) => Math.Clamp(distance / FingerSpan, MinScale, maxScale);
}
