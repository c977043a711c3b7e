using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Ragdoll;

/// <summary>
/// A one-hand gun: held in the first hand's grip with no gravity and the elbow locked straight; while it has a live
/// target it aims (the weapon arm raised and free) with the arm pointing the muzzle at the target's head, mirrored to
/// the target's side. It fires only while aiming, so the first <see cref="Attack(RagdollController)"/> after a new
/// target only names it. It equips itself on a limb that touches it while the fight is on.
/// </summary>
public class RagdollRangedSingleHand : RagdollWeapone, ICollisionHandler
{
    /// <summary>Turn of the gun from its grip's angle, degrees.</summary>
    public const float GripTurn = 180f;

    /// <summary>The gun.</summary>
    public RangedWeapon? currentRanged;

    [NoCopy] public Rigidbody2D? rb;

    /// <summary>Angle limits of the holder's elbow before the weapon locked it.</summary>
    public JointAngleLimits2D lastJoint;

    /// <summary>Aiming: the weapon arm is raised and free of its limits.</summary>
    public bool handLock;

    /// <summary>Refused for a character without both weapon-arm balances.</summary>
    public override void ApplyToRagdoll(RagdollController targetController)
    {
        if (!targetController.upperRigtHand.Exists() || !targetController.lowerRightHand.Exists()) return;
        base.ApplyToRagdoll(targetController);
        WeaponArm.SetForce(targetController, WeaponArm.HoldForce);
        rb = GetComponent<Rigidbody2D>();
        if (rb.Exists()) rb.GravityScale = 0;
        if (!targetController.RightHandValid() || Elbow(targetController) is not { } elbow) return;
        lastJoint = elbow.Limits;
        elbow.Limits = new JointAngleLimits2D(0, 0);
    }

    public override void RealseWeapone()
    {
        if (Holder is { } holder)
        {
            holder.LimitHand();
            WeaponArm.SetForce(holder, 0);
            if (holder.RightHandValid() && Elbow(holder) is { } elbow) elbow.Limits = lastJoint;
        }
        base.RealseWeapone();
        if (rb.Exists()) rb.GravityScale = 1;
    }

    /// <summary>Aiming on: the upper weapon arm raised, the arm joints free.</summary>
    public void HasAttack()
    {
        if (Holder is not { } holder) return;
        WeaponArm.SetForce(holder, WeaponArm.HoldForce, upperOnly: true);
        holder.FreeHand();
        handLock = true;
    }

    /// <summary>Aiming off: the upper weapon arm hangs, the arm joints keep their limits.</summary>
    public void FreeAttack()
    {
        if (Holder is not { } holder) return;
        WeaponArm.SetForce(holder, 0, upperOnly: true);
        holder.LimitHand();
        handLock = false;
    }

    public override void UpdateController()
    {
        if (Holder is not { } holder) return;
        if (!holder.RightHandValid())
        {
            RealseWeapone();
            return;
        }
        var target = currentTargetController.Exists() && currentTargetController.isAlive ? currentTargetController : null;
        if (target != null)
        {
            if (!handLock) HasAttack();
            WeaponArm.FaceLeft(Transform, target.head.Exists() && holder.TargetDirection(target.head.Transform) < 0);
        }
        else if (handLock)
        {
            FreeAttack();
        }
        HoldInGrip();
        if (target != null && target.ragdollHead.Exists() && Muzzle is { } muzzle)
            WeaponArm.Aim(holder, Mathf.AngleOf(muzzle.Position.ToVector2() - target.ragdollHead.Transform.Position.ToVector2()));
    }

    public override void UpdateWeaponStateControll()
    {
        if (Holder is not { } holder) return;
        if (!holder.RightHandValid())
        {
            RealseWeapone();
            return;
        }
        if (!handLock) HasAttack();
        WeaponArm.FaceLeft(Transform, holder.dir.X < 0);
        HoldInGrip();
        if (Muzzle != null) WeaponArm.Aim(holder, Mathf.AngleOf(-holder.dir));
    }

    public override void Attack(RagdollController controller)
    {
        currentTargetController = controller;
        Shoot();
    }

    public override void Attack(Vector2 dir) => Shoot();

    public void OnCollisionEnter2D(Collision2D collision) => EquipOnContact(collision.GameObject);

    public void OnCollisionStay2D(Collision2D collision) => EquipOnContact(collision.GameObject);

    private Transform? Muzzle => currentRanged.Exists() && WeaponArm.Present(currentRanged.shootPoint) ? currentRanged.shootPoint : null;

    /// <summary>One shot of the gun for the holder, only while aiming.</summary>
    private void Shoot()
    {
        if (!handLock || !currentRanged.Exists()) return;
        currentRanged.controller = Holder;
        currentRanged.SingleShoot();
    }

    /// <summary>Keeps the gun at the first hand's grip, turned along it.</summary>
    private void HoldInGrip()
    {
        var holder = Holder;
        if (holder == null || !WeaponArm.Present(holder.firstHandGrabTransform) || !rb.Exists()) return;
        var grip = holder.firstHandGrabTransform;
        rb.MovePosition(grip.Position.ToVector2());
        rb.MoveRotation(grip.Angle2D + GripTurn);
    }

    /// <summary>A limb of a living, unarmed character with its weapon arm touches the loose gun while the fight is on: the character takes it and fights.</summary>
    private void EquipOnContact(GameObject touched)
    {
        if (hasPicked || isBelongCharacter || !AutoAttackManager.IsOn) return;
        if (!touched.TryGetComponent<BodyPath>(out var limb)) return;
        var character = limb.GetComponentInParent<RagdollController>();
        if (character == null || !character.isAlive || character.currentWeapone || !character.RightHandValid()) return;
        ApplyToRagdoll(character);
        if (hasPicked) character.ChangeState(new RagdollAttackState());
    }

    private static HingeJoint2D? Elbow(RagdollController holder) => holder.firstHand.Exists() ? holder.firstHand.GetComponent<HingeJoint2D>() : null;
}
