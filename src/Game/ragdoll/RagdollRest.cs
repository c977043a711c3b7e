using Engine;

namespace Game.Ragdoll;

/// <summary>
/// On a ragdoll's root: a living character whose every limb has been nearly still for <see cref="StillSeconds"/>,
/// standing or lying, comes to rest: all its bodies go to sleep at once, and its balances leave sleeping limbs be
/// (<see cref="Balance"/>), so the heap it lies in can sleep too. Anything that moves it wakes it in the same step (a
/// touch by an awake body, a hit, a push, a grab, a new balance target), and its balance drives again at the force it had.
/// Nothing rests while held, under direct control, or while a balance is still ramping back up.
/// </summary>
public class RagdollRest : Component, IUpdatable
{
    /// <summary>Seconds every limb must stay nearly still before the character rests.</summary>
    public const float StillSeconds = 1f;

    /// <summary>Fastest a limb may move and still count as nearly still, m/s.</summary>
    public const float StillSpeed = 0.05f;

    /// <summary>Fastest a limb may turn and still count as nearly still, degrees per second (a hanging arm's last sway).</summary>
    public const float StillSpin = 10f;

    [NoCopy] private RagdollController? ragdoll;
    [NoCopy] private readonly List<Rigidbody2D> bodies = [];
    [NoCopy] private readonly List<Balance> balances = [];
    [NoCopy] private float still;

    protected override void Start() => ragdoll = GetComponent<RagdollController>();

    public void Update()
    {
        if (!MayRest())
        {
            still = 0;
            return;
        }
        GameObject.GetComponentsInChildren(bodies);
        var awake = false;
        foreach (var body in bodies)
        {
            if (!body.IsAwake || body.BodyType != RigidbodyType2D.Dynamic) continue;
            awake = true;
            if (body.Velocity.LengthSquared() > StillSpeed * StillSpeed || MathF.Abs(body.AngularVelocity) > StillSpin)
            {
                still = 0;
                return;
            }
        }
        if (!awake)
        {
            still = 0;
            return;
        }
        still += Time.DeltaTime;
        if (still < StillSeconds) return;
        still = 0;
        foreach (var body in bodies) body.Sleep();
    }

    private bool MayRest()
    {
        if (!ragdoll.Exists() || !ragdoll.isAlive || ragdoll.isHolding || ragdoll.isControll) return false;
        GameObject.GetComponentsInChildren(balances);
        foreach (var balance in balances)
            if (balance.waitingForPlayBalance) return false;
        return true;
    }
}
