using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// What the slamming drill titans share (<see cref="TitanDrill"/>, <see cref="TitanDrillV3"/>): two of the flag
/// pattern's buttons (<see cref="ThreeFlagTitan"/>, whose landing they keep); a rise that crouches for 3 s (the legs' joints pulled up), straightens and lifts 10 units in 1 s
/// (divisor 180); attack 1, a slam and four jumps of 5 units (0.5 s pause, 1 s up), each slam pushed down and its first
/// ground contact (<see cref="CheckJumpAttack"/>) setting off the family's ground attack once (<see cref="Attack"/>).
/// A slam that never reaches the ground leaves its flag for the next contact.
/// </summary>
public abstract class DrillSlamTitan : ThreeFlagTitan
{
    /// <summary>The family tag of the drill titans, on every part.</summary>
    public const string FamilyTag = ChildDrillAttack.DrillTag;

    /// <summary>The rise's lift, time and easing divisor (also of each jump).</summary>
    public static readonly Vector2 RiseLift = new(0, 10);

    public const float LiftSeconds = 1, LiftDivisor = 180;

    /// <summary>Seconds the titan crouches before it lifts.</summary>
    public const float CrouchSeconds = 3;

    /// <summary>Jumps after the first slam, their pause, height and rise time.</summary>
    public const int Jumps = 4;

    public const float JumpPause = 0.5f, JumpHeight = 5, JumpSeconds = 1;

    /// <summary>Seconds after the last jump before attack 1 ends.</summary>
    public const float AfterJumps = 1;

    /// <summary>The stated push of a slam (through <see cref="TitanForces.Scale"/>; the body's speed cap holds).</summary>
    public const float SlamForce = 800000;

    /// <summary>The family's last attack.</summary>
    public const int LastAttack = 2;

    /// <summary>A slam is under way: the next ground contact of a foot sets off the ground attack.</summary>
    public bool isAttackAction1;

    /// <summary>The y of the legs' connected anchors in the normal stance (the template sets its own body's).</summary>
    public float currentHinge = -0.6175127f;

    /// <summary>The leg joints pulled up while the titan crouches.</summary>
    public HingeJoint2D?[] legs = [];

    /// <summary>Stated jump force; not read.</summary>
    public float jump = 8000;

    /// <summary>The family's ground attack, set off at the first ground contact of each slam.</summary>
    public abstract void Attack();

    /// <summary>A foot met the ground: a pending slam sets off the ground attack, once.</summary>
    public void OnGroundContact()
    {
        if (!isAttackAction1) return;
        isAttackAction1 = false;
        Attack();
    }

    public override IEnumerator MoveTitan() => Rise(new TitanRise(LiftSeconds, LiftDivisor, TitanRise.Above(RiseLift))
    {
        FlagAttacks = 2,
        Begin = () => SetActiveBtn(false),
        BeforeGoal = Crouch,
    });

    /// <summary>The slam, then four jumps, then a second; attack 2 follows in the automatic fight.</summary>
    public override IEnumerator ActionAttack1()
    {
        Slam();
        for (var i = 0; i < Jumps; i++) yield return JumpAttack();
        yield return new WaitForSeconds(AfterJumps);
        ContinueChain(1, LastAttack);
    }

    /// <summary>One jump: the pause, 5 units up in a second, then the slam.</summary>
    public IEnumerator JumpAttack()
    {
        if (!startPosition.Exists()) yield break;
        yield return new WaitForSeconds(JumpPause);
        SetActiveBtn(false);
        currentPosition = startPosition.Position;
        var goal = currentPosition + new Vector2(0, JumpHeight);
        for (var elapsed = 0f; elapsed < JumpSeconds; elapsed += Time.DeltaTime)
        {
            currentPosition = TitanRise.Ease(currentPosition, goal, elapsed, LiftDivisor);
            if (startPosition.Exists()) startPosition.MovePosition(currentPosition);
            yield return null;
        }
        Stand();
        currentPosition = goal;
        Slam();
    }

    public override void BeforeLanding()
    {
        ShowFlyEffect(false);
        base.BeforeLanding();
    }

    /// <summary>Lets go (<see cref="BeforeLanding"/>), pushes the body down and arms the next ground contact.</summary>
    private void Slam()
    {
        BeforeLanding();
        if (startPosition.Exists()) startPosition.AddForce(new Vector2(0, -TitanForces.Scaled(SlamForce)));
        isAttackAction1 = true;
    }

    /// <summary>The crouch: the legs' anchors pulled up for 3 s, then back to the stance.</summary>
    private IEnumerator Crouch()
    {
        SetLegAnchors(0);
        ShowFlyEffect(true);
        yield return new WaitForSeconds(CrouchSeconds);
        SetLegAnchors(currentHinge);
    }

    /// <summary>Shows the family's flight effect from the crouch, hides it at every slam and landing; none by default.</summary>
    protected virtual void ShowFlyEffect(bool isActive)
    {
    }

    private void SetLegAnchors(float y)
    {
        foreach (var leg in legs)
            if (leg.Exists()) leg.ConnectedAnchor = new Vector2(leg.ConnectedAnchor.X, y);
    }
}

/// <summary>
/// A drill titan's foot sensor: on a new contact with the ground it tells its titan (<see cref="DrillSlamTitan.OnGroundContact"/>),
/// which sets off the ground attack of a pending slam.
/// </summary>
public class CheckJumpAttack : Component, ICollisionHandler
{
    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.CompareTag(MapBuilder.GroundTag)) GetComponentInParent<DrillSlamTitan>()?.OnGroundContact();
    }
}

/// <summary>Drill titan V3's foot sensor, the same as the first drill titan's.</summary>
public class CheckJumpAttackV3 : CheckJumpAttack;
