using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// A motorised vehicle driven from its pedal: held, the charge <see cref="deltaHold"/> fills in 2 s while the
/// indicator grows from <see cref="minScale"/> to <see cref="maxScale"/> (no indicator animator, no charge); released,
/// the wheels run for the charge's seconds at a speed from <see cref="MinTorque"/> to <see cref="maxTorque"/> and the
/// body is pushed by <see cref="pushScale"/> × that speed, both towards the vehicle's front along its −right axis.
/// The guide shows at the first three starts of each vehicle kind (stored under its template name).
/// </summary>
public class VehicleAddTorque : Component, IUpdatable
{
    /// <summary>Charge gained per second held: full after 2 s.</summary>
    public const float ChargeRate = 0.5f;

    /// <summary>Most torque the wheel motors use while driving, N·m: enough to bring a 20 to 35 kg vehicle up to speed in about a second without tipping it onto its tail.</summary>
    public const float DriveTorque = 60f;

    /// <summary>Starts of a vehicle kind that show its guide.</summary>
    public const int GuideStarts = 3;

    /// <summary>Scale of the charge indicator at no charge and at full charge.</summary>
    public Vector3 minScale, maxScale;

    /// <summary>The body pushed when the pedal is released.</summary>
    public Rigidbody2D? body;

    /// <summary>The charge indicator's animator; without it the vehicle never charges.</summary>
    public Animator? m_anim;

    /// <summary>Push per unit of motor speed; default 0.</summary>
    public float pushScale;

    /// <summary>The first-use guide.</summary>
    public GameObject? guide;

    /// <summary>The charge, 0 to 1.</summary>
    [NoCopy] public float deltaHold;

    [NoCopy] protected bool isHolding;

    /// <summary>The driven wheels.</summary>
    public WheelJoint2D?[] joints = [];

    /// <summary>Wheel speed at no charge and at full charge, degrees per second.</summary>
    public int MinTorque, maxTorque;

    /// <summary>The pedal is held.</summary>
    public bool IsHolding => isHolding;

    /// <summary>The speed the charge gives: <see cref="MinTorque"/> to <see cref="maxTorque"/>.</summary>
    protected float ChargedSpeed => MinTorque + (maxTorque - MinTorque) * Math.Clamp(deltaHold, 0, 1);

    public virtual void TouchDown() => isHolding = true;

    public void Update()
    {
        if (!m_anim.Exists()) return;
        if (!isHolding)
        {
            deltaHold = 0;
            m_anim.Enabled = true;
            return;
        }
        deltaHold = MathF.Min(deltaHold + Time.DeltaTime * ChargeRate, 1);
        m_anim.Enabled = false;
        m_anim.Transform.LocalScale = minScale + (maxScale - minScale) * deltaHold;
    }

    /// <summary>The release: the wheels drive and the body is pushed frontwards, until <see cref="ShtopMotor"/> after the charge's seconds.</summary>
    public virtual void TouchUp()
    {
        isHolding = false;
        var speed = ChargedSpeed;
        foreach (var wheel in joints)
            if (wheel.Exists()) WheelMotors.Run(wheel, -speed, DriveTorque);
        guide?.SetActive(false);
        if (body.Exists()) body.AddForce(-(pushScale * speed) * Transform.Right.ToVector2());
        Invoke(nameof(ShtopMotor), deltaHold);
    }

    /// <summary>Every wheel's motor off.</summary>
    public virtual void ShtopMotor() => WheelMotors.StopAll(joints);

    protected override void Start() => FirstUseGuide.ShowForStarts(guide, GameObject.Name, GuideStarts);

    protected override void OnDestroy() => CancelInvoke(nameof(ShtopMotor));
}
