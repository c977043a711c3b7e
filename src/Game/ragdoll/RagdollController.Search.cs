using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Ragdoll;

public partial class RagdollController
{
    /// <summary>
    /// The nearest living character of the HUD's list (the registry of live ragdolls) whose head is closer than
    /// <see cref="attackRange"/> to this head; ties go to the earlier one.
    /// </summary>
    public RagdollController? GetEnemy()
    {
        ragdollControllers.Clear();
        var hud = UIController.Instance;
        if (!isAlive || hud == null || !ragdollHead) return null;
        RagdollController? best = null;
        var bestDistance = float.MaxValue;
        foreach (var other in hud.currentCharacter)
        {
            if (!other || other == this || !other.isAlive || !other.ragdollHead) continue;
            var distance = HeadDistance(other);
            if (distance >= attackRange) continue;
            ragdollControllers.Add(other);
            if (distance >= bestDistance) continue;
            best = other;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>
    /// The nearest free weapon of the scene (not held, not a character's own, without a parent) within
    /// <see cref="attackRange"/> of the head; ties go to the one enabled first. It reads the registry of enabled
    /// weapons (<see cref="RagdollWeapone.Registered"/>), not the scene.
    /// </summary>
    public RagdollWeapone? GetWeapone()
    {
        avaiableWeapones.Clear();
        if (!isAlive || !ragdollHead) return null;
        var own = HeadPoint();
        RagdollWeapone? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in RagdollWeapone.Registered)
        {
            if (!candidate || candidate.hasPicked || candidate.isBelongCharacter || candidate.Transform.Parent != null) continue;
            var distance = Vector2.Distance(own, candidate.Transform.Position.ToVector2());
            if (distance >= attackRange) continue;
            avaiableWeapones.Add(candidate);
            if (distance >= bestDistance) continue;
            best = candidate;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>Distance between this head and <paramref name="other"/>'s, x and y only.</summary>
    public float HeadDistance(RagdollController other) => Vector2.Distance(HeadPoint(), other.HeadPoint());

    /// <summary>Sets exactly one walking flag towards the target (left when it is not right of the head); no target stops.</summary>
    public void MoveToTarget(Transform? targetTransform)
    {
        moveLeft = false;
        moveRight = false;
        if (targetTransform == null) return;
        if (targetTransform.Position.X > HeadPoint().X) moveRight = true;
        else moveLeft = true;
    }

    /// <summary>+1 when the target is right of the head, else -1.</summary>
    public int TargetDirection(Transform target) => target.Position.X > HeadPoint().X ? 1 : -1;

    /// <summary>+1 when the vector points right, else -1.</summary>
    public int TargetDirectionByJoystick(Vector2 vector) => vector.X > 0 ? 1 : -1;

    public bool LeftHandValid() => ArmValid(leftHands);

    public bool RightHandValid() => ArmValid(rightHands);

    public bool LeftLegValid() => AllExist(leftFoots);

    public bool RightLegValid() => AllExist(rightFoots);

    /// <summary>Every collider in the character's children.</summary>
    public List<Collider2D> GetCollider2Ds() => GetComponentsInChildren<Collider2D>();

    /// <summary>Whether the character has an own weapon.</summary>
    public bool GetCheckWeapon() => weapon;

    /// <summary>Shows (applying it to this character first) or hides the own weapon.</summary>
    public void SetActiveWeapon(bool isActive)
    {
        if (!weapon.Exists()) return;
        if (isActive) weapon.GetComponent<RagdollWeapone>()?.ApplyToRagdoll(this);
        weapon.SetActive(isActive);
    }

    /// <summary>Releases the own weapon while it is shown.</summary>
    public void DisConnectWeapon()
    {
        if (weapon.Exists() && weapon.ActiveSelf) weapon.GetComponent<RagdollWeapone>()?.RealseWeapone();
    }

    private Vector2 HeadPoint() => ragdollHead!.Transform.Position.ToVector2();

    private static bool ArmValid(HingeJoint2D?[]? arm) => arm is { Length: > 0 } && AllExist(arm);

    private static bool AllExist(HingeJoint2D?[]? joints)
    {
        if (joints == null) return true;
        foreach (var joint in joints)
            if (!joint) return false;
        return true;
    }
}
