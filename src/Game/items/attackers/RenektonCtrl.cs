using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The slasher: whenever it is idle and a living ragdoll's limb is within <see cref="WatchingFigure.radius"/> of
/// <see cref="WatchingFigure.point"/>, its kinematic blade turns from the rest angle <see cref="idlePos"/>.y to the
/// strike angle <see cref="endPos"/>.y along <see cref="slashCurve"/> (a step per frame, not scaled by the frame time),
/// holds <see cref="HoldSeconds"/> and turns back in <see cref="BackSeconds"/>. The blade's own components do the hurting.
/// </summary>
public class RenektonCtrl : WatchingFigure
{
    public const string RenektonAttack = "Attack";
    public const string Resolve = "Resolve";

    public const float HoldSeconds = 2f, BackSeconds = 2f;

    [NoCopy] public Animator? animator;
    public bool isAttack;
    public float delay;

    public Rigidbody2D? slasherRb;

    /// <summary>The running slash cycle, or null.</summary>
    [NoCopy] public Routine? slash;

    /// <summary>The strike angle in y, degrees.</summary>
    public Vector2 endPos = new(0, 50);

    /// <summary>The rest angle in y, degrees.</summary>
    public Vector2 idlePos = Vector2.Zero;

    public AnimationCurve slashCurve = new();

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        KinematicPath.MakeKinematic(slasherRb);
    }

    /// <summary>A target was found: the slash cycle starts; the prepared strike is never run and only marks the slasher busy.</summary>
    protected override void Strike() => Slash();

    /// <summary>Starts the slash cycle unless one runs.</summary>
    public void Slash()
    {
        if (slash != null) return;
        slash = StartRoutine(SlashCycle());
    }

    private IEnumerator SlashCycle()
    {
        float t = 0, elapsed = 0;
        do
        {
            elapsed += Time.DeltaTime;
            t += slashCurve.Evaluate(elapsed);
            KinematicPath.TurnBetween(slasherRb, idlePos.Y, endPos.Y, t);
            yield return WaitForEndOfFrame.Instance;
        }
        while (t < 1);
        yield return new WaitForSeconds(HoldSeconds);
        while (t > 0)
        {
            t -= Time.DeltaTime / BackSeconds;
            KinematicPath.TurnBetween(slasherRb, idlePos.Y, endPos.Y, t);
            yield return WaitForEndOfFrame.Instance;
        }
        slash = null;
        attack = null;
    }

    /// <summary>The prepared strike, which the slasher never runs: it only marks the slasher busy.</summary>
    protected override IEnumerator PrepareStrike()
    {
        yield break;
    }
}
