using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// A one-hand melee weapon: held in the first hand's grip with no gravity, the upper weapon arm raised by its
/// balance and free of its angle limits. <see cref="Attack(Transform)"/> and <see cref="Attack(Vector2)"/>
/// swing the arm towards the target's side: up over <see cref="attackTime"/>, then down again; one swing at a time.
/// </summary>
public class RagdollSingleHandWeapone : RagdollWeapone
{
    /// <summary>Turn of the weapon from its grip's right axis, degrees.</summary>
    public const float GripTurn = 90f;

    /// <summary>Upper-arm angles of a swing (held-weapon degrees): raised from the first to the second, then lowered from the third to the fourth.</summary>
    public static readonly (float From, float To, float LowerFrom, float LowerTo) RightSwing = (160, 360, 45, 360), LeftSwing = (90, -90, 45, -90);

    [NoCopy] public Rigidbody2D? rb;

    /// <summary>The hinge joint of the holder's upper weapon arm, whose limits are off while the weapon is held.</summary>
    [NoCopy] public HingeJoint2D? upperHingeJoint;

    /// <summary>Seconds of each half of a swing; default 0.5.</summary>
    public float attackTime = 0.5f;

    /// <summary>A swing is running.</summary>
    public bool isOnAttack;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    /// <summary>Refused for a character without both weapon-arm balances.</summary>
    public override void ApplyToRagdoll(RagdollController targetController)
    {
        if (!targetController.upperRigtHand.Exists() || !targetController.lowerRightHand.Exists()) return;
        base.ApplyToRagdoll(targetController);
        targetController.upperRigtHand.SetBalanceForce(WeaponArm.HoldForce);
        upperHingeJoint = targetController.upperRigtHand.GetComponent<HingeJoint2D>();
        if (upperHingeJoint.Exists()) upperHingeJoint.UseLimits = false;
        Body?.GravityScale = 0;
    }

    public override void RealseWeapone()
    {
        if (Holder is { } holder)
        {
            holder.LimitHand();
            WeaponArm.SetForce(holder, 0);
        }
        base.RealseWeapone();
        Body?.GravityScale = 1;
    }

    public override void UpdateController() => HoldInHand();

    public override void UpdateWeaponStateControll() => HoldInHand();

    public override void Attack(Transform targetTransform)
    {
        if (isOnAttack || Holder is not { } holder) return;
        StartSwing(targetTransform.Position.X > holder.ragdollHead!.Transform.Position.X);
    }

    public override void Attack(Vector2 dir)
    {
        if (isOnAttack || Holder == null) return;
        StartSwing(dir.X > 0);
    }

    private Rigidbody2D? Body => rb ??= GetComponent<Rigidbody2D>();

    /// <summary>Keeps the weapon at the first hand's grip, turned along it.</summary>
    private void HoldInHand()
    {
        var holder = Holder;
        var body = Body;
        if (holder == null || !holder.firstHand || !WeaponArm.Present(holder.firstHandGrabTransform) || !body.Exists()) return;
        var grip = holder.firstHandGrabTransform;
        body.MovePosition(grip.Position.ToVector2());
        body.MoveRotation(Mathf.AngleOf(grip.Right.ToVector2()) + GripTurn);
    }

    private void StartSwing(bool right) => StartRoutine(Swing(right ? RightSwing : LeftSwing));

    private IEnumerator Swing((float From, float To, float LowerFrom, float LowerTo) angles)
    {
        isOnAttack = true;
        Holder!.Jump();
        if (!Holder!.RightHandValid())
        {
            isOnAttack = false;
            yield break;
        }
        var t = 0f;
        while (t < 1 && ArmHeld() is { } raising)
        {
            t += Time.DeltaTime / attackTime;
            WeaponArm.Aim(raising, angles.From + (angles.To - angles.From) * Math.Min(t, 1), upperOnly: true);
            yield return WaitForEndOfFrame.Instance;
        }
        while (t > 0 && ArmHeld() is { } lowering)
        {
            t = Mathf.Clamp01(t - Time.DeltaTime / attackTime);
            WeaponArm.Aim(lowering, angles.LowerTo + (angles.LowerFrom - angles.LowerTo) * t, upperOnly: true);
            yield return WaitForEndOfFrame.Instance;
        }
        isOnAttack = false;
    }

    /// <summary>The holder while it and its upper weapon arm are there.</summary>
    private RagdollController? ArmHeld() => Holder is { } holder && holder.upperRigtHand ? holder : null;
}
