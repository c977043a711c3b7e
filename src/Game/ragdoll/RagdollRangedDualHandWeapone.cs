using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Ragdoll;

/// <summary>
/// A two-hand gun: its grips are pinned to the holder's hands (the arms hang free) and it turns towards its target's
/// middle body, swapping the hands when the target is on the left. Every <see cref="Attack(RagdollController)"/>
/// fires one shot. It equips itself on a character one of whose limbs starts touching it while the fight is on.
/// Released, it is lifted 2 units.
/// </summary>
public class RagdollRangedDualHandWeapone : RagdollWeapone, ICollisionHandler
{
    /// <summary>Below this length a direction counts as none.</summary>
    public const float MinDirectionLength = 0.00001f;

    /// <summary>The gun.</summary>
    public RangedWeapon? currentWeapone;

    public Transform? firstGrab;

    public Transform? secondGrab;

    [NoCopy] public DistanceJoint2D? firstJoint;

    [NoCopy] public DistanceJoint2D? secondJoint;

    [NoCopy] public Rigidbody2D? rb;

    /// <summary>The hands are swapped for aiming left.</summary>
    public bool armLeft;

    public override void ApplyToRagdoll(RagdollController targetController)
    {
        rb = GetComponent<Rigidbody2D>();
        targetController.FreeHand();
        if (targetController.firstHand) firstJoint = WeaponArm.Join(this, firstGrab, targetController.firstHand!, WeaponArm.FirstHandAnchor);
        if (targetController.secondHand) secondJoint = WeaponArm.Join(this, secondGrab, targetController.secondHand!, WeaponArm.SecondHandAnchor);
        base.ApplyToRagdoll(targetController);
    }

    public override void RealseWeapone()
    {
        Holder?.LimitHand();
        WeaponArm.LetGo(ref firstJoint, ref secondJoint);
        WeaponArm.Lift(Transform);
        base.RealseWeapone();
    }

    /// <summary>
    /// Swaps the hands for aiming left: the second grip goes to the first hand and the first grip to the second. The
    /// gun turns upside down with them, so it shows upright pointing left and its grips stay under the barrel.
    /// </summary>
    public void ArmLeft()
    {
        armLeft = true;
        WeaponArm.FaceLeft(Transform, true);
        Grip(secondJoint, firstJoint);
    }

    /// <summary>The hands back in their places, each grip to its own hand, and the gun the right way up.</summary>
    public void ArmRight()
    {
        armLeft = false;
        WeaponArm.FaceLeft(Transform, false);
        Grip(firstJoint, secondJoint);
    }

    public override void UpdateController()
    {
        if (Holder is not { } holder || currentTargetController is not { } target) return;
        if (target && target.isAlive && target.bodys is [_, { } middle, ..] && middle && WeaponArm.Present(holder.secondHandGrabTransfom))
        {
            TurnTowards(middle.Transform.Position.ToVector2() - holder.secondHandGrabTransfom.Position.ToVector2());
            var targetOnRight = holder.TargetDirection(target.ragdollHead.Exists() ? target.ragdollHead.Transform : middle.Transform) > 0;
            if (!targetOnRight && !armLeft) ArmLeft();
            else if (targetOnRight && armLeft) ArmRight();
        }
        if (!holder.LeftHandValid() || !holder.RightHandValid()) RealseWeapone();
    }

    public override void UpdateWeaponStateControll()
    {
        if (Holder is not { } holder) return;
        if (WeaponArm.Present(holder.secondHandGrabTransfom))
        {
            TurnTowards(holder.dir);
            if (holder.dir.X > 0)
            {
                if (armLeft) ArmRight();
            }
            else if (!armLeft)
            {
                ArmLeft();
            }
        }
        if (!holder.LeftHandValid() || !holder.RightHandValid()) RealseWeapone();
    }

    public override void Attack(RagdollController controller)
    {
        currentTargetController = controller;
        Shoot();
    }

    public override void Attack(Vector2 dir) => Shoot();

    /// <summary>A limb of a living, unarmed, uncontrolled character with both arms starts touching the loose gun while the fight is on: the character takes it and fights.</summary>
    public void OnCollisionEnter2D(Collision2D collision)
    {
        var touched = collision.GameObject;
        if (hasPicked || touched.CompareTag(BulletGatling.WeaponTag) || touched.CompareTag(Bullet.GroundTag) || !AutoAttackManager.IsOn) return;
        var character = touched.Transform.Parent?.GameObject.GetComponent<RagdollController>();
        if (character == null || character.currentWeapone || !character.isAlive) return;
        if (!character.LeftHandValid() || !character.RightHandValid() || character.isControll) return;
        ApplyToRagdoll(character);
        character.ChangeState(new RagdollAttackState());
    }

    private void Shoot()
    {
        if (!currentWeapone.Exists()) return;
        currentWeapone.controller = Holder;
        currentWeapone.SingleShoot();
    }

    /// <summary>Turns the gun kinematically along <paramref name="direction"/> (to 0° for a direction of no length).</summary>
    private void TurnTowards(Vector2 direction)
    {
        var unit = direction.Length() <= MinDirectionLength ? Vector2.Zero : Vector2.Normalize(direction);
        if (rb.Exists()) rb.MoveRotation(Mathf.AngleOf(unit));
    }

    /// <summary>Re-points the grip joints: <paramref name="toFirst"/> to the first hand, <paramref name="toSecond"/> to the second.</summary>
    private void Grip(DistanceJoint2D? toFirst, DistanceJoint2D? toSecond)
    {
        if (Holder is not { } holder || !holder.firstHand || !holder.secondHand || !toFirst || !toSecond) return;
        WeaponArm.Connect(toFirst!, holder.firstHand!, WeaponArm.FirstHandAnchor);
        WeaponArm.Connect(toSecond!, holder.secondHand!, WeaponArm.SecondHandAnchor);
    }
}
