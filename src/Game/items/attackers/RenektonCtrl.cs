using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The slasher: whenever it is idle and a living ragdoll's limb is within <see cref="radius"/> of <see cref="point"/>,
/// its kinematic blade turns from the rest angle <see cref="idlePos"/>.y to the strike angle <see cref="endPos"/>.y along
/// <see cref="slashCurve"/> (a step per frame, not scaled by the frame time), holds <see cref="HoldSeconds"/> and turns
/// back in <see cref="BackSeconds"/>. The blade's own components do the hurting.
/// </summary>
public class RenektonCtrl : Component, IUpdatable
{
    public const string RenektonAttack = "Attack";
    public const string Resolve = "Resolve";

    public const float HoldSeconds = 2f, BackSeconds = 2f;

    [NoCopy] public Animator? animator;
    public bool isAttack;
    public float delay;

    [NoCopy] public RagdollController? controller;

    /// <summary>Set from the moment a target is found until the slash cycle ends.</summary>
    [NoCopy] public IEnumerator? attack;

    public Transform? point;
    public float radius = 1f;
    public Rigidbody2D? slasherRb;

    /// <summary>The running slash cycle, or null.</summary>
    [NoCopy] public Routine? slash;

    /// <summary>The strike angle in y, degrees.</summary>
    public Vector2 endPos = new(0, 50);

    /// <summary>The rest angle in y, degrees.</summary>
    public Vector2 idlePos = Vector2.Zero;

    public AnimationCurve slashCurve = new();

    [NoCopy] private readonly List<Collider2D> inReach = [];

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        KinematicPath.MakeKinematic(slasherRb);
    }

    public void Update()
    {
        if (attack == null && IsCharacter()) Slash();
    }

    /// <summary>The range test; when it passes, <see cref="attack"/> marks the slasher busy.</summary>
    public bool IsCharacter()
    {
        if (!LivingRagdollInReach.Find((point ?? Transform).Position.ToVector2(), radius, inReach, ref controller)) return false;
        attack = Busy();
        return true;
    }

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

    /// <summary>The prepared strike of the range test, which the slasher never runs: it only marks it busy.</summary>
    private static IEnumerator Busy()
    {
        yield break;
    }
}
