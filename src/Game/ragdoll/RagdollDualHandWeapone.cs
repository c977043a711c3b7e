using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// A two-hand melee weapon: its grips <see cref="firstGrab"/> and <see cref="secondGrab"/> are pinned to the
/// holder's hands. <see cref="Attack(Transform)"/> turns it in one stroke towards the target's side over
/// <see cref="attackTime"/>; it has no stroke along the attack stick. Released, it is lifted 2 units so it does not
/// touch the same character again at once.
/// </summary>
public class RagdollDualHandWeapone : RagdollWeapone
{
    /// <summary>Weapon angles of a stroke at a target on the right, degrees: from the first down to the second (the reverse on the left).</summary>
    public const float HighAngle = 150f, LowAngle = -45f;

    public Transform? firstGrab;

    public Transform? secondGrab;

    [NoCopy] public DistanceJoint2D? firstJoint;

    [NoCopy] public DistanceJoint2D? secondJoint;

    /// <summary>Seconds of a stroke; default 0.5.</summary>
    public float attackTime = 0.5f;

    /// <summary>A stroke is running.</summary>
    public bool isOnAttack;

    public override void ApplyToRagdoll(RagdollController targetController)
    {
        base.ApplyToRagdoll(targetController);
        if (targetController.firstHand) firstJoint = WeaponArm.Join(this, firstGrab, targetController.firstHand!, WeaponArm.FirstHandAnchor);
        if (targetController.secondHand) secondJoint = WeaponArm.Join(this, secondGrab, targetController.secondHand!, WeaponArm.SecondHandAnchor);
        hasPicked = true;
    }

    public override void RealseWeapone()
    {
        WeaponArm.LetGo(ref firstJoint, ref secondJoint);
        base.RealseWeapone();
        WeaponArm.Lift(Transform);
    }

    public override void Attack(Transform targetTransform)
    {
        if (isOnAttack || Holder == null) return;
        StartRoutine(Stroke(targetTransform));
    }

    private IEnumerator Stroke(Transform target)
    {
        var aim = target.GameObject.GetComponentInParent<RagdollController>()?.ragdollHead;
        isOnAttack = true;
        var t = 0f;
        var right = Holder!.TargetDirection(aim.Exists() ? aim.Transform : target) > 0;
        var body = GetComponent<Rigidbody2D>();
        while (t < 1)
        {
            t = Mathf.Clamp01(t + Time.DeltaTime / attackTime);
            var angle = right ? HighAngle + (LowAngle - HighAngle) * t : LowAngle + (HighAngle - LowAngle) * t;
            body?.MoveRotation(angle);
            yield return WaitForEndOfFrame.Instance;
        }
        isOnAttack = false;
    }
}
