using Engine;

namespace Game.Ragdoll;

/// <summary>
/// Keeps one limb at a target angle (degrees): every frame the body turns kinematically by
/// clamp01(<see cref="currentBalanceForce"/> × frame time) of the short way to <see cref="targetRotation"/>.
/// After <see cref="PlayBalance"/> the force ramps from 0 back to <see cref="balanceForce"/> over <see cref="time"/> (3 s).
/// A sleeping body keeps its pose until it wakes or gets a new target.
/// </summary>
public class Balance : Component, IUpdatable
{
    /// <summary>Seconds the recovery ramp takes.</summary>
    public const float RecoverySeconds = 3f;

    public float targetRotation;

    [NoCopy] public Rigidbody2D? rb;

    /// <summary>Full righting force (per second; 1/dt or more snaps to the target in one frame).</summary>
    public float balanceForce;

    public float time = RecoverySeconds;

    public bool waitingForPlayBalance;

    public float waitingDelta;

    public float currentBalanceForce;

    /// <summary>The target and force when the body fell asleep; the target is null while it is awake.</summary>
    [NoCopy] private float? sleptTarget;
    [NoCopy] private float sleptForce;

    /// <summary>
    /// The angle still to turn from <paramref name="rotation"/> to <paramref name="target"/>, in -180..180; exactly
    /// 180 turns forwards.
    /// </summary>
    public static float AngleToGo(float target, float rotation)
    {
        var x = target - rotation;
        var d = Math.Clamp(x - MathF.Floor(x / 360f) * 360f, 0f, 360f);
        return d > 180f ? d - 360f : d;
    }

    protected override void Start()
    {
        currentBalanceForce = balanceForce;
        rb = GetComponent<Rigidbody2D>();
    }

    public void Update()
    {
        var dt = Time.DeltaTime;
        var k = Mathf.Clamp01(currentBalanceForce * dt);
        if (rb.Exists() && !Resting() && k > 0)
        {
            var r = rb.Rotation;
            rb.MoveRotation(r + k * AngleToGo(targetRotation, r));
        }
        if (!waitingForPlayBalance) return;
        waitingDelta += dt;
        currentBalanceForce = balanceForce * Mathf.Clamp01(waitingDelta / time);
        if (waitingDelta > time) waitingForPlayBalance = false;
    }

    /// <summary>
    /// Whether the body sleeps with the target and force it had when it fell asleep: a limb at rest (see
    /// <see cref="RagdollRest"/>) is left be; a new target or force (an aim, a recovery), or anything that wakes the
    /// body, drives it again at once.
    /// </summary>
    private bool Resting()
    {
        if (!rb!.IsSleeping)
        {
            sleptTarget = null;
            return false;
        }
        if (sleptTarget == null)
        {
            sleptTarget = targetRotation;
            sleptForce = currentBalanceForce;
        }
        return sleptTarget == targetRotation && sleptForce == currentBalanceForce;
    }

    public void SetBalanceForce(float Force)
    {
        balanceForce = Force;
        currentBalanceForce = Force;
    }

    /// <summary>Goes limp: the force becomes 0 and a running recovery stops.</summary>
    public void StopBalance()
    {
        currentBalanceForce = 0;
        waitingForPlayBalance = false;
    }

    /// <summary>Starts the recovery ramp from 0.</summary>
    public void PlayBalance()
    {
        waitingDelta = 0;
        waitingForPlayBalance = true;
    }
}
